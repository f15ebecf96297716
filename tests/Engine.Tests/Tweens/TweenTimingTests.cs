/*
 * Pins down when tweens start, how far they are at a given frame and where they end, across
 * delays, loops, time scales and transform hierarchies. Each test builds a TweenFixture, starts
 * tweens, steps frames of 1/60 s and compares values at hand-computed frames. Goals are often
 * compared without tolerance, because a finished tween must land on its goal itself and not on a
 * rounded neighbour; points along the way mostly allow a few decimals.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void A_move_ends_exactly_at_its_goal_on_time_and_completes_once(Ease ease)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        e.Transform.Position = new Vector2(0.1f, -0.3f);
        var goal = new Vector2(0.7f, 1.9f);
        var completed = 0;
        var t = f.Tweens.Move(e, goal, 0.3f).SetEase(ease).OnComplete(() => completed++);

        // 0.3 s is 18 frames, so frame 17 must still be short of the goal and frame 18 must reach
        // it. Rounding in the summed frame times must not cost an extra frame.
        f.Run(17);
        Assert.NotEqual(goal, e.Transform.Position);
        Assert.Equal(0, completed);
        f.Run(1);
        Assert.Equal(goal, e.Transform.Position);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);

        // Runs on past the end to show that completion does not fire again and nothing moves the
        // entity any more.
        f.Run(30);
        Assert.Equal(1, completed);
        Assert.Equal(goal, e.Transform.Position);
    }

    [Fact]
    public void A_tween_starts_from_the_value_its_target_has_when_it_starts_counting()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        // The delay takes 15 frames and the move 30. Starting from -1, the linear path to 1 passes
        // 0 at frame 30; had the start been read when the tween was created, X would be 0.5 there.
        f.Tweens.MoveLocal(e, new Vector2(1, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);
        e.Transform.LocalPosition = new Vector2(-1, 0); // moved during the delay: this is the start
        f.Run(15);
        Assert.Equal(new Vector2(-1, 0), e.Transform.LocalPosition);
        f.Run(15);
        Assert.Equal(0f, e.Transform.LocalPosition.X, 3);
        f.Run(15);
        Assert.Equal(new Vector2(1, 0), e.Transform.LocalPosition);
    }

    [Fact]
    public void A_delayed_tween_holds_still_then_runs_its_full_length()
    {
        var f = new TweenFixture();
        var value = 5f;
        var doneAt = -1;
        // Declared outside the loop because the completion callback captures it and stores the
        // frame in which it ran.
        var frame = 0;
        f.Tweens.Value(() => value, v => value = v, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => doneAt = frame);
        for (frame = 1; frame <= 100; frame++)
        {
            f.World.Step(TweenFixture.Dt);
            if (frame <= 30) Assert.Equal(5f, value);
        }
        // 30 frames of delay plus 30 of movement: the delay does not eat into the duration.
        Assert.Equal(60, doneAt);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_end_on_the_last_cycle_direction()
    {
        var f = new TweenFixture();
        var value = 0f;
        var completed = 0;
        f.Tweens.Value(0, 1, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnComplete(() => completed++);
        // One cycle is 30 frames, so these steps of 15 sample the middle and the end of the first
        // two cycles.
        f.Run(15);
        Assert.Equal(0.5f, value, 4);
        f.Run(15);
        Assert.Equal(1f, value, 4);
        f.Run(15);
        Assert.Equal(0.5f, value, 4); // on its way back
        f.Run(15);
        Assert.Equal(0f, value, 4);
        // Completion belongs to the whole set of loops, so the end of a single cycle must not
        // raise it.
        Assert.Equal(0, completed);
        f.Run(30);
        Assert.Equal(1f, value); // three cycles: out, back, out
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Incremental, 1.25f)]
    public void Restart_loops_jump_back_and_incremental_loops_keep_adding(LoopType type, float afterOneAndAQuarter)
    {
        var f = new TweenFixture();
        var e = f.Entity();
        f.Tweens.Rotate(e, 360, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, type);
        // 75 frames are 1.25 turns. Restart begins again from 0 and shows 90 degrees, while
        // Incremental adds to the finished turn and shows 450.
        f.Run(75);
        Assert.Equal(afterOneAndAQuarter * 360, e.Transform.LocalRotation, 2);
        Assert.Equal(1, f.Tweens.ActiveCount);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_tweens_but_not_unscaled_ones()
    {
        var f = new TweenFixture();
        var game = f.Entity("game");
        var ui = f.Entity("ui");
        f.Tweens.MoveLocal(game, new Vector2(1, 0), 0.5f).SetEase(Ease.Linear);
        f.Tweens.MoveLocal(ui, new Vector2(1, 0), 0.5f).SetEase(Ease.Linear).SetUnscaledTime();
        // Set before the first step, so the game-time tween gets no time at all while the unscaled
        // one finishes in its 30 frames.
        f.World.Clock.TimeScale = 0;
        f.Run(30);
        Assert.Equal(Vector2.Zero, game.Transform.LocalPosition);
        Assert.Equal(new Vector2(1, 0), ui.Transform.LocalPosition);
        f.World.Clock.TimeScale = 0.5f;
        // At half speed 30 frames give 0.25 s of game time, which is half of the 0.5 s move.
        f.Run(30);
        Assert.Equal(0.5f, game.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axis_to_whoever_else_moves_it()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        e.Transform.LocalScale = new Vector2(1, 1);
        f.Tweens.ScaleY(e, 1.6f, 0.2f).SetEase(Ease.Linear);
        f.Run(6);
        // X changes halfway through the 12-frame tween. If ScaleY wrote back a whole vector
        // remembered from its start, X would return to 1.
        e.Transform.LocalScale = e.Transform.LocalScale with { X = -1 };
        f.Run(6);
        Assert.Equal(new Vector2(-1, 1.6f), e.Transform.LocalScale);
    }

    [Fact]
    public void A_world_move_of_a_child_reaches_the_world_goal_under_a_scaled_parent()
    {
        var f = new TweenFixture();
        var parent = f.Entity("p");
        parent.Transform.LocalPosition = new Vector2(2, 1);
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = f.World.CreateEntity("c", parent);
        f.Tweens.Move(child, new Vector2(-1, -1), 0.1f);
        f.Run(6);
        Assert.Equal(-1f, child.Transform.Position.X, 5);
        Assert.Equal(-1f, child.Transform.Position.Y, 5);
        // The local value undoes the parent's offset and scale: (-1 - 2) / 2 = -1.5 and (-1 - 1) /
        // 2 = -1.
        Assert.Equal(new Vector2(-1.5f, -1f), child.Transform.LocalPosition);
    }
}
