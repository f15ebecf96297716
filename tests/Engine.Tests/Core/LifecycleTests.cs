/*
 * Pins the order of component hooks as entities are created, switched on and off, stepped and
 * destroyed, and the frame on which a scene load completes. Recorder logs each hook it receives,
 * so the tests compare whole sequences; its Id stays empty here, hence entries such as ":create".
 * Some hooks run directly inside AddComponent, SetActive and Destroy, the others inside
 * World.Step. Each test sets up its own World through NewWorld, which also makes it World.Current.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> log = new();
        public string Id = "";
        public Action<Recorder>? onCreate;
        /// <summary>
        /// Logs before calling onCreate, so ":create" is recorded first even when the callback
        /// destroys the entity.
        /// </summary>
        protected override void OnCreate() { log.Add(Id + ":create"); onCreate?.Invoke(this); }
        protected override void OnEnabled() => log.Add(Id + ":enable");
        protected override void OnFirstFrame() => log.Add(Id + ":first");
        protected override void OnPhysicsStep() => log.Add(Id + ":physics");
        protected override void OnFrame() => log.Add(Id + ":frame");
        protected override void OnLateFrame() => log.Add(Id + ":late");
        protected override void OnDisabled() => log.Add(Id + ":disable");
        protected override void OnDestroyed() => log.Add(Id + ":destroy");
    }

    private static World NewWorld() { var w = new World(); World.Current = w; return w; }

    [Fact]
    public void Creation_runs_inside_add_and_first_frame_before_the_first_step()
    {
        var w = NewWorld();
        var r = w.CreateEntity("a").AddComponent<Recorder>();
        Assert.Equal(new[] { ":create", ":enable" }, r.log);

        // 0.02 s is exactly one physics step, so ":physics" appears in this single frame; 1/60 s
        // on a new clock would be too short for it.
        w.Step(0.02f);
        Assert.Equal(new[] { ":create", ":enable", ":first", ":physics", ":frame", ":late" }, r.log);
    }

    [Fact]
    public void Inactive_entity_defers_creation_until_activated_and_deactivation_disables()
    {
        var w = NewWorld();
        var e = w.CreateEntity("a");
        e.SetActive(false);
        var r = e.AddComponent<Recorder>();
        Assert.Empty(r.log);
        // A frame passing over an inactive entity must neither create the component nor run its
        // frame hooks.
        w.Step(1f / 60);
        Assert.Empty(r.log);

        e.SetActive(true);
        Assert.Equal(new[] { ":create", ":enable" }, r.log);
        // Creation is not repeated on the second activation; the component only goes through
        // disable and enable.
        e.SetActive(false);
        e.SetActive(true);
        Assert.Equal(new[] { ":create", ":enable", ":disable", ":enable" }, r.log);
    }

    [Fact]
    public void Child_of_inactive_parent_is_inactive_in_hierarchy()
    {
        var w = NewWorld();
        var parent = w.CreateEntity("p");
        var child = w.CreateEntity("c", parent);
        var r = child.AddComponent<Recorder>();
        // Only the parent is switched off, yet the child's component must get its disable hook and
        // no frames.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(":disable", r.log[^1]);
        w.Step(1f / 60);
        Assert.DoesNotContain(":frame", r.log);
    }

    [Fact]
    public void Destroyed_entity_reads_as_empty_and_hooks_run_once()
    {
        var w = NewWorld();
        var e = w.CreateEntity("a");
        var child = w.CreateEntity("b", e);
        var r = e.AddComponent<Recorder>();
        var rc = child.AddComponent<Recorder>();
        // Keeps a reference across the destruction: the variable is still not null, so IsAlive has
        // to answer from the component's state.
        Component? slot = r;

        e.Destroy();
        // A repeated Destroy must add nothing to either log.
        e.Destroy();
        Assert.False(slot.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Equal(new[] { ":create", ":enable", ":disable", ":destroy" }, r.log);
        Assert.Equal(new[] { ":create", ":enable", ":disable", ":destroy" }, rc.log);
        Assert.Null(w.FindFirst<Recorder>());
        w.Step(1f / 60);
        // Still the four entries from before, so a destroyed component gets no hooks from a later
        // step.
        Assert.Equal(4, r.log.Count);
    }

    [Fact]
    public void Component_added_during_a_frame_hook_starts_next_phase_not_inside_the_walk()
    {
        var w = NewWorld();
        var a = w.CreateEntity("a").AddComponent<Spawner>();
        w.Step(1f / 60);
        Assert.NotNull(a.spawned);
        // Create and enable ran at once inside AddComponent, but the rest of that frame, its late
        // phase included, passed the new component by.
        Assert.Equal(new[] { ":create", ":enable" }, a.spawned!.log);
        w.Step(1f / 60);
        // Index 2 follows create and enable, so the first-frame hook is the first thing the second
        // step brings.
        Assert.Equal(":first", a.spawned.log[2]);
        Assert.Contains(":frame", a.spawned.log);
    }

    private sealed class Spawner : Component
    {
        public Recorder? spawned;
        protected override void OnFrame()
        {
            // The null check in ??= limits this to one spawn, so the second step works on the same
            // recorder.
            spawned ??= World.CreateEntity("late").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Destroy_inside_creation_of_the_same_component_stops_its_enable()
    {
        var w = NewWorld();
        var e = w.CreateEntity("a");
        // The instance is built by hand because onCreate must be set before AddComponent runs the
        // creation hook.
        var r = new Recorder { onCreate = self => self.Entity.Destroy() };
        e.AddComponent(r);
        // The component was never enabled, so there is no ":disable" before ":destroy" either.
        Assert.Equal(new[] { ":create", ":destroy" }, r.log);
        Assert.False(e.IsAlive());
    }

    [Fact]
    public void Scene_load_completes_on_a_later_frame_and_keeps_persistent_roots()
    {
        var w = NewWorld();
        var built = 0;
        w.Scenes.Register(0, "Splash", world => world.CreateEntity("splash"));
        w.Scenes.Register(1, "Home", world => { built++; world.CreateEntity("home"); });
        w.Scenes.LoadNow(0);
        // Created after the splash scene was loaded, so without the next call it would be a plain
        // root when that scene is replaced.
        var kept = w.CreateEntity("kept");
        w.KeepAcrossScenes(kept);
        // Only requests the load: the old scene stays in place until the next Step, which does the
        // swap and builds the new one.
        var op = w.Scenes.LoadAsync(1);
        Assert.False(op.IsDone);
        Assert.NotNull(w.FindByName("splash"));

        w.Step(1f / 60);
        Assert.True(op.IsDone);
        Assert.Equal(1, built);
        Assert.Null(w.FindByName("splash"));
        Assert.True(kept.IsAlive());
        Assert.NotNull(w.FindByName("home"));
        Assert.Equal("Home", w.Scenes.CurrentName);
    }
}
