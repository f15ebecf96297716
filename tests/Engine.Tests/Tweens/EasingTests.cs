/*
 * Checks the easing curves as plain functions from progress to value, with no world or tween
 * involved. One test runs over the whole Ease enum for the end points, and the others pin known
 * values, overshoot and monotonic rise for chosen curves.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without editing this file.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        // Compared without tolerance, since a tween has to land exactly on its goal. Input outside
        // 0 to 1 is clamped.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Continuous at the ends: no jump in the first or last hundredth.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    /// <summary>
    /// Worked by hand: InOutQuad at 0.25 is 2 × 0.25² = 0.125 and at 0.75 is 1 − 2 × 0.25² = 0.875.
    /// OutCubic at 0.5 is 1 − 0.5³ = 0.875, and InExpo is 2⁻⁵ = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    public void Known_midpoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_beyond_the_goal_on_the_way(Ease ease)
    {
        var max = 0f;
        for (var i = 1; i < 100; i++) max = MathF.Max(max, Easing.Evaluate(ease, i / 100f));
        // The margin of 0.02 keeps a mere rounding error above 1 from passing as overshoot.
        Assert.True(max > 1.02f, $"{ease} peaked at {max}");
    }

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutQuad)]
    public void Plain_eases_never_go_backwards(Ease ease)
    {
        var last = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            // Equal neighbours are allowed, so a flat stretch passes and just a fall fails.
            Assert.True(v >= last, $"{ease} fell at {i / 100f}");
            last = v;
        }
    }
}
