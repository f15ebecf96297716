/*
 * Pins down the curves that RigEasing.Apply puts between two rig keys, and the names that Parse
 * and Name turn into eases and back. Rig files hold these names as text, so a changed spelling
 * would make existing files unreadable.
 */
namespace YardSiege.Engine.Tests.Rig;

public class RigEasingTests
{
    /// <summary>
    /// In is t cubed, so 0.5 gives 0.125. Out is 1 - (1 - t) cubed, so 0.25 gives 1 - 0.421875 =
    /// 0.578125. InOut is 4 * t cubed up to the middle and the mirror of that after it: 0.25 gives
    /// 0.0625 and 0.75 gives 0.9375.
    /// </summary>
    [Theory]
    [InlineData(RigEase.Linear, 0.25f, 0.25f)]
    [InlineData(RigEase.Linear, 0.75f, 0.75f)]
    [InlineData(RigEase.Stepped, 0.99f, 0f)]
    [InlineData(RigEase.In, 0.5f, 0.125f)]
    [InlineData(RigEase.In, 0.25f, 0.015625f)]
    [InlineData(RigEase.Out, 0.5f, 0.875f)]
    [InlineData(RigEase.Out, 0.25f, 0.578125f)]
    [InlineData(RigEase.InOut, 0.25f, 0.0625f)]
    [InlineData(RigEase.InOut, 0.5f, 0.5f)]
    [InlineData(RigEase.InOut, 0.75f, 0.9375f)]
    public void Each_ease_shapes_the_way_between_two_keys(RigEase ease, float t, float expected)
    {
        Assert.Equal(expected, RigEasing.Apply(ease, t), 5);
    }

    /// <summary>
    /// Stepped is not listed, since it holds its first value instead of moving evenly towards the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(RigEase.Linear)]
    [InlineData(RigEase.In)]
    [InlineData(RigEase.Out)]
    [InlineData(RigEase.InOut)]
    public void Every_smooth_ease_starts_at_the_first_key_ends_at_the_next_and_never_turns_back(RigEase ease)
    {
        Assert.Equal(0f, RigEasing.Apply(ease, 0f), 5);
        Assert.Equal(1f, RigEasing.Apply(ease, 1f), 5);
        var last = 0f;
        // Neighbouring samples 0.05 apart are compared, and equal values are allowed.
        for (var i = 1; i <= 20; i++)
        {
            var v = RigEasing.Apply(ease, i / 20f);
            Assert.True(v >= last, $"{ease} falls back at {i / 20f}");
            last = v;
        }
    }

    [Theory]
    [InlineData("linear", RigEase.Linear)]
    [InlineData("stepped", RigEase.Stepped)]
    [InlineData("in", RigEase.In)]
    [InlineData("out", RigEase.Out)]
    [InlineData("inout", RigEase.InOut)]
    public void Ease_names_read_back_as_they_are_written(string name, RigEase ease)
    {
        Assert.Equal(ease, RigEasing.Parse(name));
        Assert.Equal(name, RigEasing.Name(ease));
    }

    /// <summary>
    /// This is also what a key in a rig file gets when it leaves the ease out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_key_without_an_ease_is_linear(string? name) => Assert.Equal(RigEase.Linear, RigEasing.Parse(name));

    /// <summary>
    /// Names are matched exactly, case included: "linear" is read but "Linear" throws.
    /// </summary>
    [Theory]
    [InlineData("Linear")]
    [InlineData("bounce")]
    [InlineData("in-out")]
    public void An_unknown_ease_name_is_refused(string name) => Assert.Throws<FormatException>(() => RigEasing.Parse(name));
}
