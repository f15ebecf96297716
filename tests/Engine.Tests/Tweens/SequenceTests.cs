/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them. Each
 * test builds a chain with Append, Join or Insert on a TweenFixture, then advances the world and
 * compares transforms or logged callbacks with the times worked out from the step lengths, at 60
 * steps per second. Later tests cover looping in both styles, refused calls, and killing a
 * sequence midway or before it has run. Most steps use Ease.Linear so that the value at a given
 * frame is simple arithmetic.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Appended_steps_run_one_after_another_and_callbacks_fire_in_timeline_order()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var log = new List<string>();
        // Shared with the callbacks, which log its value at the moment they fire. The loop below
        // must therefore reuse this variable and not declare its own.
        var frame = 0;
        f.Tweens.Sequence()
            .AppendCallback(() => log.Add($"start@{frame}"))
            .Append(f.Tweens.MoveLocal(e, new Vector2(1, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add($"moved@{frame}")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"waited@{frame}"))
            .Append(f.Tweens.MoveLocal(e, new Vector2(1, 2), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add($"done@{frame}"));

        for (frame = 1; frame <= 120; frame++)
        {
            f.World.Step(TweenFixture.Dt);
            if (frame == 15) Assert.Equal(0.5f, e.Transform.LocalPosition.X, 4);
            // Frame 40 falls in the pause between frames 30 and 45, where the entity has to rest
            // at the end of the first move.
            if (frame == 40) Assert.Equal(new Vector2(1, 0), e.Transform.LocalPosition);
        }
        // The marks add up the step lengths: 0.5 s is frame 30, plus 0.25 s is 45, plus 0.5 s is
        // 75. The leading callback sits at time 0 yet waits for the first step instead of firing
        // while the chain is built.
        Assert.Equal(new[] { "start@1", "moved@30", "waited@45", "done@75" }, log);
        Assert.Equal(new Vector2(1, 2), e.Transform.LocalPosition);
    }

    [Fact]
    public void Join_runs_with_the_previous_step_and_insert_places_at_a_time()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var alpha = 0f;
        var inserted = -1f;
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocal(e, new Vector2(2, 0), 1f).SetEase(Ease.Linear))
            .Join(f.Tweens.Scale(e, 3f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.75f, f.Tweens.Value(0, 1, 0.25f, v => alpha = v).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => inserted = e.Transform.LocalScale.X);
        // The length is the latest end among the steps, not their sum: the move ends at 1, the
        // joined scale at 0.5 and the inserted value at 0.75 + 0.25 = 1.
        Assert.Equal(1f, s.Length);
        f.Run(30);
        Assert.Equal(new Vector2(3, 3), e.Transform.LocalScale);
        // The callback shares its time, 0.5 s, with the end of the scale step and reads the
        // finished 3, so tweens are applied before callbacks at the same instant.
        Assert.Equal(3f, inserted);
        Assert.Equal(1f, e.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, alpha);
        f.Run(15);
        // 45 frames reach 0.75 s, the very start of the inserted tween, so alpha has yet to move.
        Assert.Equal(0f, alpha, 4);
        f.Run(15);
        Assert.Equal(1f, alpha);
        Assert.Equal(new Vector2(2, 0), e.Transform.LocalPosition);
    }

    [Fact]
    public void A_step_that_follows_another_on_the_same_value_starts_where_the_first_ended()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        e.Transform.LocalScale = Vector2.One;
        // The javelin's stretch: up to 1.6, then settle at 1.1.
        f.Tweens.Sequence()
            .Append(f.Tweens.ScaleY(e, 1.6f, 0.25f).SetEase(Ease.Linear))
            .Append(f.Tweens.ScaleY(e, 1.1f, 0.25f).SetEase(Ease.Linear));
        var peak = 0f;
        // Samples each frame because the peak exists only where the two steps meet, at frame 15.
        for (var i = 0; i < 40; i++) { f.World.Step(TweenFixture.Dt); peak = MathF.Max(peak, e.Transform.LocalScale.Y); }
        Assert.Equal(1.6f, peak);
        Assert.Equal(1.1f, e.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_steps_and_calls_its_callbacks_every_pass()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var calls = 0;
        var completed = 0;
        // A pass is 0.25 s or 15 frames, so frame 20 is 5 frames into the second, at 5 / 15 of the
        // way. The three passes end at frame 45, and OnComplete belongs to the whole run, not to a
        // pass.
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalX(e, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => completed++);
        f.Run(20); // 1/3 into the second pass (restarted from 0)
        Assert.Equal(1, calls);
        Assert.Equal(1f / 3, e.Transform.LocalPosition.X, 3);
        f.Run(40);
        Assert.Equal(3, calls);
        Assert.Equal(1, completed);
        Assert.Equal(1f, e.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backwards_in_reverse_order()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalX(e, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Tweens.MoveLocalY(e, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        f.Run(60);
        Assert.Equal(new Vector2(1, 1), e.Transform.LocalPosition);
        f.Run(15); // back half of the y step
        Assert.Equal(1f, e.Transform.LocalPosition.X);
        Assert.Equal(0.5f, e.Transform.LocalPosition.Y, 3);
        // 45 frames into the way back: the y step took the first 30 to return to 0, and x has used
        // 15 of its 30, which puts it at 0.5.
        f.Run(30);
        Assert.Equal(0.5f, e.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, e.Transform.LocalPosition.Y);
        f.Run(15);
        Assert.Equal(Vector2.Zero, e.Transform.LocalPosition);
    }

    [Fact]
    public void A_started_sequence_or_an_endless_step_is_refused()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var s = f.Tweens.Sequence().Append(f.Tweens.MoveLocalX(e, 1f, 1f));
        // An endless step has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Append(f.Tweens.Rotate(e, 90, 1).SetLoops(-1)));
        var owned = f.Tweens.Scale(e, 2f, 1f);
        // From here the tween belongs to this sequence, and a second one must refuse it, as two
        // owners would both drive it.
        s.Append(owned);
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Append(owned));
        // One step starts the sequence, after which its timeline is closed to additions.
        f.Run(1);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1));
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_step_and_callback()
    {
        var f = new TweenFixture();
        var e = f.Entity();
        var log = new List<string>();
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalX(e, 1f, 1f))
            .AppendCallback(() => log.Add("mid"))
            .Append(f.Tweens.MoveLocalY(e, 2f, 1f))
            .OnComplete(() => log.Add("end"));
        f.Run(10);
        // At 10 frames the first move is still under way. Completing has to carry both moves to
        // their goals and run the callbacks in timeline order, "mid" before "end".
        s.Kill(complete: true);
        Assert.Equal(new Vector2(1, 2), e.Transform.LocalPosition);
        Assert.Equal(new[] { "mid", "end" }, log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_sequence_killed_in_the_frame_it_was_made_hands_its_steps_back_once_so_later_tweens_never_share_a_body()
    {
        var f = new TweenFixture();
        var a = f.Entity();
        // SetTarget ties the sequence to the entity, so the Kill below reaches it before it has
        // ever been stepped, along with two steps that act on that same entity.
        f.Tweens.Sequence().Append(f.Tweens.Scale(a, 2f, 0.1f)).Append(f.Tweens.Scale(a, 1f, 0.1f)).SetTarget(a);
        f.Tweens.Kill(a);
        f.World.Step(TweenFixture.Dt);

        var movers = Enumerable.Range(0, 4).Select(_ => f.Entity()).ToList();
        // These tweens may reuse what the killed ones gave back. Had a step been returned twice,
        // two movers would share it and one would miss its goal, so each mover gets a different
        // target x.
        for (var i = 0; i < movers.Count; i++) f.Tweens.Sequence().Append(f.Tweens.MoveLocal(movers[i], new Vector2(i + 1, 0), 0.1f));
        for (var i = 0; i < 20; i++) f.World.Step(TweenFixture.Dt);

        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, movers.Select(m => m.Transform.LocalPosition.X));
    }
}
