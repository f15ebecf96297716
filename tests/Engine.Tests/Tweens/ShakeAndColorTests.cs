/*
 * Checks tweens whose effect must leave no trace, such as camera shakes, punches and position
 * shakes, and tweens that change a colour. Each test starts the effect on a TweenFixture, steps
 * past or partway through its duration, then compares the camera offset, transform or colour with
 * the expected end state. Several tests also look at whether the tween is still active, since
 * being replaced, killed or losing its component has to end it.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class ShakeAndColorTests
{
    /// <summary>
    /// The least a colour tween needs: a colour to read and write, on a component whose entity can
    /// be destroyed.
    /// </summary>
    private sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void A_camera_shake_stays_within_its_strength_fades_and_leaves_no_offset()
    {
        var f = new TweenFixture();
        f.Tweens.ShakeCamera(1f, 0.1f, 50, 90, fadeOut: true);
        float early = 0, late = 0, max = 0;
        for (var i = 1; i <= 60; i++)
        {
            f.World.Step(TweenFixture.Dt);
            var len = f.World.Camera.ShakeOffset.Length();
            max = MathF.Max(max, len);
            // Peaks are compared over windows because a single frame of a shake may happen to lie
            // near zero. The early window is the first third, the late one begins at three
            // quarters.
            if (i <= 20) early = MathF.Max(early, len);
            if (i >= 45 && i < 60) late = MathF.Max(late, len);
        }
        // The small allowance covers float rounding in the vector length.
        Assert.True(max <= 0.1f + 1e-5f, $"peak {max}");
        Assert.True(early > 0.05f, $"early peak {early}");
        Assert.True(late < early * 0.5f, $"late {late} vs early {early}");
        Assert.Equal(Vector2.Zero, f.World.Camera.ShakeOffset);
    }

    [Fact]
    public void A_new_camera_shake_replaces_the_running_one_and_a_killed_shake_clears_the_offset()
    {
        var f = new TweenFixture();
        var first = f.Tweens.ShakeCamera(1f, 0.5f);
        f.Run(10);
        var second = f.Tweens.ShakeCamera(1f, 0.1f);
        Assert.False(first.IsActive);
        // Checked before any further step: starting the new shake must itself end the old one and
        // clear its offset.
        Assert.Equal(Vector2.Zero, f.World.Camera.ShakeOffset);
        f.Run(10);
        // Bounded by the new strength of 0.1, so anything left from the 0.5 shake would show.
        Assert.InRange(f.World.Camera.ShakeOffset.Length(), 0f, 0.1f + 1e-5f);
        // Camera shakes are registered with the camera as their target, which is how this call
        // finds them.
        f.Tweens.Kill(f.World.Camera);
        Assert.False(second.IsActive);
        Assert.Equal(Vector2.Zero, f.World.Camera.ShakeOffset);
    }

    [Fact]
    public void A_camera_shake_follows_the_time_scale()
    {
        var f = new TweenFixture();
        var t = f.Tweens.ShakeCamera(0.5f, 0.1f);
        f.World.Clock.TimeScale = 0;
        f.Run(60);
        // 60 steps would be twice the shake's 0.5 s, but none of that time counts while the clock
        // is stopped. The 30 steps that follow are exactly its length.
        Assert.True(t.IsActive);
        f.World.Clock.TimeScale = 1;
        f.Run(30);
        Assert.False(t.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Punches_and_shakes_return_exactly_to_the_start(bool punch)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        // Uneven start values, so a reset to 1 or 0 in place of the real start would be caught.
        e.Transform.LocalScale = new Vector2(0.8f, 1.3f);
        e.Transform.LocalPosition = new Vector2(0.3f, -0.7f);
        var moved = false;
        if (punch) f.Tweens.PunchScale(e, new Vector2(0.2f, 0.2f), 0.4f);
        else f.Tweens.ShakePosition(e, 0.3f, 0.4f, vibrato: 30);
        for (var i = 0; i < 30; i++)
        {
            f.World.Step(TweenFixture.Dt);
            // Proves that the effect did something; without it, a tween that never ran would pass
            // the checks below.
            moved |= e.Transform.LocalScale != new Vector2(0.8f, 1.3f) || e.Transform.LocalPosition != new Vector2(0.3f, -0.7f);
        }
        Assert.True(moved);
        Assert.Equal(new Vector2(0.8f, 1.3f), e.Transform.LocalScale);
        Assert.Equal(new Vector2(0.3f, -0.7f), e.Transform.LocalPosition);
    }

    [Fact]
    public void A_colour_tween_ends_on_its_colour_and_a_fade_changes_only_alpha()
    {
        var f = new TweenFixture();
        var tint = f.Entity().AddComponent<Tint>();
        var red = new Color(0.9f, 0.1f, 0.2f, 1f);
        f.Tweens.Color(tint, red, 0.25f).SetEase(Ease.Linear);
        f.Run(15);
        Assert.Equal(red, tint.Color);

        tint.Color = red;
        f.Tweens.Fade(tint, 0.3f, 0.25f);
        f.Run(15);
        // Red, green and blue must match exactly, so a fade may not disturb them even by rounding.
        Assert.Equal(red with { A = 0.3f }, tint.Color);
    }

    [Fact]
    public void A_colour_tween_dies_with_the_component_it_tints()
    {
        var f = new TweenFixture();
        var tint = f.Entity().AddComponent<Tint>();
        var t = f.Tweens.Color(tint, Color.Black, 1f);
        f.Run(5);
        // With 5 of 60 frames played the tween is far from its end, so only the loss of its
        // component can explain why it is inactive one step later.
        tint.Entity.Destroy();
        f.Run(1);
        Assert.False(t.IsActive);
    }
}
