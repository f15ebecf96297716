/*
 * These tests check when a StateMachine changes state: triggers, integer and boolean conditions,
 * exit times and any-state transitions. Each sets parameters on a machine from MachineFixture and
 * steps frames, because a set parameter has no effect until the next update. Many run to one frame
 * before the expected change and then one more, so they pin the exact frame.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// Neither state has a clip, and Closed is added first, so the door starts closed.
    /// </summary>
    private static StateGraph Door()
    {
        var g = new StateGraph().AddTrigger("open").AddTrigger("close");
        var closed = g.AddState("Closed");
        var open = g.AddState("Open");
        closed.To(open).WhenTrigger("open");
        open.To(closed).WhenTrigger("close");
        return g;
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_takes_it()
    {
        var f = new MachineFixture();
        var m = f.Use(Door());
        Assert.True(m.IsInState("Closed"));
        m.SetTrigger("open");
        Assert.True(m.IsInState("Closed")); // transitions happen in the animation phase
        f.Run(1);
        Assert.True(m.IsInState("Open"));
        Assert.False(m.IsTriggerSet("open"));
        f.Run(5);
        Assert.True(m.IsInState("Open"));
    }

    [Fact]
    public void An_unused_trigger_waits_until_a_state_can_take_it_and_reset_drops_it()
    {
        var f = new MachineFixture();
        var m = f.Use(Door());
        m.SetTrigger("close");
        // Closed has no transition on this trigger, so it stays set across frames instead of being
        // dropped.
        f.Run(3);
        Assert.True(m.IsInState("Closed"));
        Assert.True(m.IsTriggerSet("close"));
        m.SetTrigger("open");
        f.Run(1);
        Assert.True(m.IsInState("Open"));
        f.Run(1); // one transition per update: the waiting trigger fires now
        Assert.True(m.IsInState("Closed"));
        Assert.False(m.IsTriggerSet("close"));

        m.SetTrigger("close");
        // Without the reset, the second of the three frames below would take the door from Open
        // back to Closed.
        m.ResetTrigger("close");
        m.SetTrigger("open");
        f.Run(3);
        Assert.True(m.IsInState("Open"));
    }

    [Fact]
    public void An_any_state_trigger_does_not_restart_its_own_state_unless_allowed()
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddTrigger("OnHit");
        var idle = g.AddState("Idle");
        // The clip has no tracks; its length alone gives the exit time a scale, 0.5 s or 30
        // frames.
        var hit = g.AddState("ZombieOnHit", new AnimationClip("flash") { Length = 0.5f });
        g.FromAny(hit).WhenTrigger("OnHit");
        hit.To(idle).AfterExitTime(1f);
        var m = f.Use(g);
        m.SetTrigger("OnHit");
        f.Run(1);
        Assert.True(m.IsInState("ZombieOnHit"));
        Assert.Equal(0f, m.StateTime);
        f.Run(10);
        m.SetTrigger("OnHit");
        f.Run(1);
        Assert.Equal(11 * MachineFixture.Dt, m.StateTime, 5); // not restarted
        Assert.True(m.IsTriggerSet("OnHit"));
        // The entry frame counts as time 0, so this makes 11 + 18 = 29 frames, one short of the
        // exit.
        f.Run(18);
        Assert.True(m.IsInState("ZombieOnHit"));
        f.Run(1);
        Assert.True(m.IsInState("Idle"));
        f.Run(1); // the trigger that waited takes the machine back
        Assert.True(m.IsInState("ZombieOnHit"));
        Assert.False(m.IsTriggerSet("OnHit"));
    }

    [Fact]
    public void An_any_state_transition_allowed_to_restart_its_state_does()
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddTrigger("Show");
        var show = g.AddState("Show", new AnimationClip("show") { Length = 1f });
        // AllowSelf is the difference from the test above: the trigger is consumed and the state's
        // time goes back to 0.
        g.FromAny(show).WhenTrigger("Show").AllowSelf();
        var m = f.Use(g);
        f.Run(20);
        m.SetTrigger("Show");
        f.Run(1);
        Assert.Equal(0f, m.StateTime);
        Assert.False(m.IsTriggerSet("Show"));
    }

    /// <summary>
    /// The parameter's value stands on the left of the comparison: Greater with operand 2 moves for
    /// 3 (3 &gt; 2) but not for 2.
    /// </summary>
    [Theory]
    [InlineData(IntTest.Equal, 2, 2, true)]
    [InlineData(IntTest.Equal, 2, 3, false)]
    [InlineData(IntTest.NotEqual, 2, 3, true)]
    [InlineData(IntTest.NotEqual, 2, 2, false)]
    [InlineData(IntTest.Greater, 2, 3, true)]
    [InlineData(IntTest.Greater, 2, 2, false)]
    [InlineData(IntTest.Less, 2, 1, true)]
    [InlineData(IntTest.Less, 2, 2, false)]
    public void Integer_conditions_compare_with_their_operand(IntTest test, int operand, int value, bool moves)
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddInt("State");
        var a = g.AddState("A");
        a.To(g.AddState("B")).WhenInt("State", test, operand);
        var m = f.Use(g);
        m.SetInteger(StateMachine.ParameterId("State"), value);
        f.Run(1);
        Assert.Equal(moves ? "B" : "A", m.CurrentStateName);
        Assert.Equal(value, m.GetInteger("State"));
    }

    [Fact]
    public void Boolean_conditions_follow_the_value_both_ways_and_need_every_condition()
    {
        var f = new MachineFixture();
        // The second argument is the starting value, so locked blocks the way until the test
        // clears it.
        var g = new StateGraph().AddBool("isActive").AddBool("locked", true);
        var off = g.AddState("Deactivate");
        var on = g.AddState("Activate");
        // Chained conditions must all hold; isActive alone leaves the machine in Deactivate.
        off.To(on).WhenBool("isActive", true).WhenBool("locked", false);
        on.To(off).WhenBool("isActive", false);
        var m = f.Use(g);
        m.SetBool("isActive", true);
        f.Run(2);
        Assert.True(m.IsInState("Deactivate"));
        m.SetBool("locked", false);
        f.Run(1);
        Assert.True(m.IsInState("Activate"));
        f.Run(3);
        Assert.True(m.IsInState("Activate")); // a boolean is not consumed
        m.SetBool("isActive", false);
        f.Run(1);
        Assert.True(m.IsInState("Deactivate"));
    }

    /// <summary>
    /// With a 0.5 s clip, 0.5 means 15 frames and 2 means 60, two full passes: exit time keeps
    /// counting through loops rather than wrapping with the keys. The default state is entered
    /// before the first frame, so that frame already counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 15)]
    [InlineData(2f, 60)]
    public void Exit_time_is_a_fraction_of_the_clip(float exitTime, int frames)
    {
        var f = new MachineFixture();
        var g = new StateGraph();
        var show = g.AddState("Show", new AnimationClip("show", loop: true) { Length = 0.5f });
        show.To(g.AddState("Hidden")).AfterExitTime(exitTime);
        var m = f.Use(g);
        f.Run(frames - 1);
        Assert.True(m.IsInState("Show"));
        f.Run(1);
        Assert.True(m.IsInState("Hidden"));
    }

    [Fact]
    public void Exit_time_and_a_condition_must_both_hold_and_seconds_serve_states_without_a_clip()
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddTrigger("go");
        var wait = g.AddState("Wait");
        var next = g.AddState("Next");
        // 0.25 s is 15 frames. The trigger is set from the start but must wait, unconsumed, until
        // the time has passed as well.
        wait.To(next).AfterSeconds(0.25f).WhenTrigger("go");
        var m = f.Use(g);
        m.SetTrigger("go");
        f.Run(14);
        Assert.True(m.IsInState("Wait"));
        f.Run(1);
        Assert.True(m.IsInState("Next"));
        Assert.False(m.IsTriggerSet("go"));
    }

    [Fact]
    public void Parameters_are_checked_by_name_and_kind()
    {
        var f = new MachineFixture();
        var g = new StateGraph().AddTrigger("PlayHit").AddBool("isActive");
        g.AddState("hpHeroSlider");
        var m = f.Use(g);
        // An unknown name and a known name of the wrong kind fail with different exceptions.
        Assert.Throws<KeyNotFoundException>(() => m.SetTrigger("PlayHitt"));
        Assert.Throws<InvalidOperationException>(() => m.SetBool("PlayHit", true));
        // A graph already in use by a machine takes no more parameters, so they have to be
        // declared before Use.
        Assert.Throws<InvalidOperationException>(() => g.AddInt("late"));
        // Names are unique across kinds: a bool and a trigger cannot share one.
        Assert.Throws<ArgumentException>(() => new StateGraph().AddBool("x").AddTrigger("x"));
        // ParameterId needs no graph, and the id it gives reaches the same trigger as the name
        // does.
        m.SetTrigger(StateMachine.ParameterId("PlayHit"));
        Assert.True(m.IsTriggerSet("PlayHit"));
    }
}
