/*
 * Checks the ways a tween can end before its natural finish: by handle, by target, by completion
 * on request, by destruction or deactivation of its entity, and next to a callback that throws.
 * Each test builds its own TweenFixture, starts tweens, steps whole frames of 1/60 s and then
 * reads transforms, handles and ActiveCount. Durations are picked so that frame counts land on
 * known points, for example 30 frames for 0.5 s.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class TweenKillTests
{
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletions)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var completed = 0;
        var t = f.Tweens.MoveLocalX(e, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Thirty frames are half of the one-second linear move, so a plain kill leaves X at 0.5,
        // while Kill(true) jumps to 1 and runs the completion callback once.
        f.Run(30);
        t.Kill(complete);
        f.Run(60);
        Assert.Equal(expectedX, e.Transform.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completed);
        Assert.False(t.IsActive);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 40, 1f)]
    [InlineData(LoopType.Yoyo, 40, 0f)]
    [InlineData(LoopType.Yoyo, 70, 1f)]
    public void Completing_an_endless_tween_ends_the_cycle_it_is_in(LoopType type, int frames, float expectedX)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var completed = 0;
        var t = f.Tweens.MoveLocalX(e, 1f, 0.5f).SetLoops(-1, type).OnComplete(() => completed++);
        // A cycle lasts 30 frames. Frame 40 is in the second cycle, which for Yoyo heads back to
        // 0; frame 70 is in the third, heading out to 1 again. Restart cycles end at 1.
        f.Run(frames);
        t.Complete();
        Assert.Equal(expectedX, e.Transform.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_by_target_ends_only_that_targets_tweens()
    {
        var f = new TweenFixture();
        var a = f.Entity("a");
        var b = f.Entity("b");
        f.Tweens.MoveLocalX(a, 1f, 1f);
        f.Tweens.Scale(a, 2f, 1f);
        var keep = f.Tweens.MoveLocalX(b, 1f, 1f);
        Assert.True(f.Tweens.IsTweening(a));
        Assert.Equal(2, f.Tweens.Kill(a));
        Assert.False(f.Tweens.IsTweening(a));
        // The kill came before the first step, so a must still have its initial position and scale
        // after 60 frames, while b's one-second move has just finished.
        f.Run(60);
        Assert.Equal(Vector2.Zero, a.Transform.LocalPosition);
        Assert.Equal(Vector2.One, a.Transform.LocalScale);
        Assert.Equal(1f, b.Transform.LocalPosition.X);
        Assert.False(keep.IsActive);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_and_sequences_without_completing_them()
    {
        var f = new TweenFixture();
        var errors = new List<string>();
        // Collects error lines, so the test also fails if an exception is caught and logged
        // instead of reaching it.
        f.World.Log.Line += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        var parent = f.Entity("p");
        var child = f.World.CreateEntity("c", parent);
        var completed = 0;
        var move = f.Tweens.MoveLocalX(child, 1f, 1f).OnComplete(() => completed++);
        var seq = f.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(f.Tweens.Scale(child, 2f, 1f))
            .AppendCallback(() => completed++)
            .OnComplete(() => completed++);
        // Has no entity as target, so the destruction must not reach it. It lasts 30 frames: still
        // active at frame 11, and finished long before the final ActiveCount check.
        var other = f.Tweens.Value(0, 1, 0.5f, _ => { });
        f.Run(10);
        // Destroys the parent although the tweens target the child, so the kill has to follow
        // destruction down the hierarchy.
        parent.Destroy();
        f.Run(1);
        Assert.False(move.IsActive);
        Assert.False(seq.IsActive);
        Assert.True(other.IsActive);
        f.Run(120);
        Assert.Equal(0, completed);
        Assert.Empty(errors);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void A_kept_handle_to_a_finished_tween_cannot_touch_the_tween_that_reuses_its_body()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var old = f.Tweens.MoveLocalX(e, 1f, 0.1f);
        // The first move takes 6 frames, so it has ended before the next tween is created and its
        // body is free for reuse.
        f.Run(10);
        Assert.False(old.IsActive);
        var fresh = f.Tweens.MoveLocalY(e, 1f, 0.5f).SetEase(Ease.Linear);
        // Had this stale handle reached the new tween, Y would stay at 0 instead of arriving at 1
        // after 30 frames.
        old.Kill();
        old.SetEase(Ease.OutBounce);
        f.Run(30);
        Assert.Equal(new Vector2(1, 1), e.Transform.LocalPosition);
        Assert.False(fresh.IsActive);
    }

    [Theory]
    [InlineData(TweenLink.KillOnInactive, 0.25f, false)]
    [InlineData(TweenLink.PauseOnInactive, 0.5f, true)]
    [InlineData(TweenLink.KillOnDestroy, 1f, false)]
    public void Links_decide_what_deactivation_does(TweenLink link, float expectedX, bool stillActive)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var t = f.Tweens.MoveLocalX(e, 1f, 1f).SetEase(Ease.Linear).Link(e, link);
        // X is 0.25 when the entity goes inactive. A killed tween stays there; a paused one gains
        // 15 more frames after reactivation and reaches 0.5; with KillOnDestroy it runs on and
        // ends at frame 60 of 75.
        f.Run(15);
        e.SetActive(false);
        f.Run(45);
        e.SetActive(true);
        f.Run(15);
        Assert.Equal(expectedX, e.Transform.LocalPosition.X, 3);
        Assert.Equal(stillActive, t.IsActive);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        var f = new TweenFixture();
        var errors = 0;
        f.World.Log.Line += (level, _) => { if (level == LogLevel.Error) errors++; };
        var e = f.Entity();
        f.Tweens.Call(0.1f, () => throw new InvalidOperationException("boom"));
        f.Tweens.MoveLocalX(e, 1f, 0.5f);
        // The callback throws after about 6 frames and the move needs 30, so the move has to
        // survive the failure to reach 1.
        f.Run(40);
        Assert.Equal(1, errors);
        Assert.Equal(1f, e.Transform.LocalPosition.X);
    }
}
