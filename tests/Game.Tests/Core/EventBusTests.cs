/*
 * Exercises the event bus with small components whose marked methods write to one shared list, so
 * the order and number of calls can be compared. Each test calls Fresh for a new current world, an
 * empty list and a collector of logged errors, then adds components, publishes through
 * EventManage.Instance and compares. Adding a component subscribes its marked methods, and
 * destroying its entity ends that. The tests destroy what they made at the end, because the bus is
 * reached through a static instance and a leftover subscriber could hear a later test's event.
 */
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Core;

namespace YardSiege.Game.Tests.Core;

[Collection("world")]
public class EventBusTests
{
    /// <summary>
    /// Static because the nested components must all reach it. Fresh empties it, and the "world"
    /// collection keeps these tests from running beside others that share static state.
    /// </summary>
    private static readonly List<string> calls = new();

    /// <summary>
    /// One private and one public handler for the same key, so both kinds must be found and run in
    /// the order declared.
    /// </summary>
    private sealed class TwoHandlers : EventBehaviour
    {
        public string id = "";
        [Event(EventAttribute.Key.RedNodeUpdate)] private void First(int _) => calls.Add(id + ".first");
        [Event(EventAttribute.Key.RedNodeUpdate)] public void Second(int _) => calls.Add(id + ".second");
    }

    /// <summary>
    /// Two ways to fail on an event that carries one int: a method that takes two strings, and one
    /// that accepts the value but throws.
    /// </summary>
    private sealed class Mismatched : EventBehaviour
    {
        [Event(EventAttribute.Key.RedNodeUpdate)] private void Wrong(string a, string b) => calls.Add("wrong");
        [Event(EventAttribute.Key.RedNodeUpdate)] private void Throws(int _) => throw new InvalidOperationException("boom");
    }

    private sealed class SelfRemover : EventBehaviour
    {
        public Entity? victim;
        [Event(EventAttribute.Key.MenuTabClick)]
        private void OnTab(int i)
        {
            calls.Add("remover");
            // Changes the subscribers while the bus is walking them: it removes itself, then one
            // that has not been called yet, and adds a new one for the same key.
            Entity.Destroy();
            victim?.Destroy();
            World.CreateEntity("late").AddComponent<Listener>();
        }
    }

    private sealed class Listener : EventBehaviour
    {
        [Event(EventAttribute.Key.MenuTabClick)] private void OnTab(int i) => calls.Add("listener" + i);
    }

    private class BaseMarked : EventBehaviour
    {
        [Event(EventAttribute.Key.UpdateCash)] protected virtual void Cash() => calls.Add("base");
    }

    /// <summary>
    /// Overrides a marked method without repeating the mark, to show that the mark is not
    /// inherited.
    /// </summary>
    private sealed class OverrideUnmarked : BaseMarked
    {
        protected override void Cash() => calls.Add("override");
    }

    private static (World, List<string>) Fresh()
    {
        var w = new World();
        World.Current = w;
        var errors = new List<string>();
        // Keeps error lines only, so an empty list means no errors and not an empty log.
        w.Log.Line += (lvl, m) => { if (lvl == LogLevel.Error) errors.Add(m); };
        calls.Clear();
        return (w, errors);
    }

    [Fact]
    public void Handlers_run_per_subscriber_in_registration_order()
    {
        var (w, _) = Fresh();
        var a = w.CreateEntity("a").AddComponent<TwoHandlers>(); a.id = "a";
        var b = w.CreateEntity("b").AddComponent<TwoHandlers>(); b.id = "b";
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, 1);
        Assert.Equal(new[] { "a.first", "a.second", "b.first", "b.second" }, calls);
        a.Entity.Destroy(); b.Entity.Destroy();
    }

    [Fact]
    public void Mismatched_or_failing_handler_logs_once_per_dispatch_and_others_still_run()
    {
        var (w, errors) = Fresh();
        var bad = w.CreateEntity("bad").AddComponent<Mismatched>();
        var good = w.CreateEntity("good").AddComponent<TwoHandlers>(); good.id = "g";
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, 3);
        Assert.Equal(new[] { "g.first", "g.second" }, calls);
        // One error for each failing method. The text "boom" is the handler's own message, so the
        // bus must log the exception that was thrown and not a wrapper around it. The bad
        // component registers first, so the good one is called after both failures.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Exception : ", e));
        Assert.Contains(errors, e => e == "Exception : boom");
        bad.Entity.Destroy(); good.Entity.Destroy();
    }

    [Fact]
    public void A_handler_that_destroys_subscribers_or_adds_new_ones_does_not_disturb_the_walk()
    {
        var (w, errors) = Fresh();
        var remover = w.CreateEntity("r").AddComponent<SelfRemover>();
        var victim = w.CreateEntity("v").AddComponent<Listener>();
        var survivor = w.CreateEntity("s").AddComponent<Listener>();
        remover.victim = victim.Entity;
        EventManage.Instance.Execute(EventAttribute.Key.MenuTabClick, 2);
        // Only the survivor hears the first event: the victim is destroyed before its turn, and
        // the listener made during the call has to wait.
        Assert.Equal(new[] { "remover", "listener2" }, calls);
        Assert.Empty(errors);

        calls.Clear();
        EventManage.Instance.Execute(EventAttribute.Key.MenuTabClick, 5);
        // The survivor and the late listener each answer once; the remover is gone.
        Assert.Equal(new[] { "listener5", "listener5" }, calls);
        survivor.Entity.Destroy();
        // The late entity was made inside the handler, so the test can reach it only by name.
        w.FindByName("late")?.Destroy();
    }

    [Fact]
    public void Publishing_an_unsubscribed_key_is_a_no_op_and_destroyed_subscribers_hear_nothing()
    {
        var (w, errors) = Fresh();
        EventManage.Instance.Execute(EventAttribute.Key.CloseAllPopup);
        var l = w.CreateEntity("l").AddComponent<Listener>();
        l.Entity.Destroy();
        EventManage.Instance.Execute(EventAttribute.Key.MenuTabClick, 1);
        Assert.Empty(calls);
        Assert.Empty(errors);
    }

    [Fact]
    public void An_override_without_a_mark_is_not_registered()
    {
        var (w, _) = Fresh();
        var o = w.CreateEntity("o").AddComponent<OverrideUnmarked>();
        var b = w.CreateEntity("b").AddComponent<BaseMarked>();
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        // Only the plain base component answers. Had the mark been taken over, the virtual call
        // would have added "override" as well.
        Assert.Equal(new[] { "base" }, calls);
        o.Entity.Destroy(); b.Entity.Destroy();
    }
}
