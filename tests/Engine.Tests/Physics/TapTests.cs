/*
 * Checks which entity hears a press, release and click, and how that follows from drawing order,
 * enabled state and capture by the UI. Target builds an entity with a unit box, an optional sprite
 * and a TapLog. Touch turns a world point into canvas coordinates, feeds the pointer and runs one
 * frame, so the events are in the logs when it returns. Tap is a pressed frame followed by a
 * released one, and two pressed frames in a row mean a held pointer.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class TapTests
{
    private sealed class TapLog : Component, IPointerHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown() => Events.Add("down");
        public void OnPointerUp() => Events.Add("up");
        public void OnPointerClick() => Events.Add("click");
    }

    /// <summary>
    /// Draws nothing; it only gives an entity the sorting layer, order and visibility that tap
    /// picking compares.
    /// </summary>
    private sealed class Sprite : Renderer
    {
        protected override void Draw(DrawList list) { }
    }

    /// <summary>Stands in for the UI system, whose input step runs first and claims every press.</summary>
    private sealed class GreedyUi : IWorldSystem
    {
        private World? world;
        public void Attach(World w) => world = w;
        public void OnInput()
        {
            // Reflection can set the property even if its setter is not public. The world field is
            // filled by Attach, so the system must be added to a world before input runs.
            if (world!.Pointer.Pressed)
                typeof(Pointer).GetProperty(nameof(Pointer.CapturedByUi))!.SetValue(world.Pointer, true);
        }
    }

    private static TapLog Target(World w, string name, Vector2 position, string? layer = null, int order = 0, bool hidden = false)
    {
        var e = w.CreateEntity(name);
        e.Transform.LocalPosition = position;
        e.AddComponent<BoxCollider>();
        // Without a layer no sprite is added at all, so order and hidden have no effect.
        if (layer != null)
        {
            var s = e.AddComponent<Sprite>();
            s.SortingLayerName = layer;
            s.Order = order;
            s.Visible = !hidden;
        }
        return e.AddComponent<TapLog>();
    }

    private static void Touch(World w, Vector2 worldPosition, bool down)
    {
        w.Pointer.Feed(w.Camera.WorldToCanvas(worldPosition), down);
        w.Step(1f / 60);
    }

    private static void Tap(World w, Vector2 at) { Touch(w, at, true); Touch(w, at, false); }

    [Theory]
    [InlineData("Character", 0, "Ground", 9, false, "first")]
    [InlineData("Character", 1, "Character", 2, false, "second")]
    [InlineData("Character", 3, "Character", 3, false, "second")]
    [InlineData("Background", 0, null, 0, false, "first")]
    [InlineData(null, 0, null, 0, false, "second")]
    [InlineData(null, 0, "Effect", 0, true, "second")]
    [InlineData("Default", -5, "Effect", 0, true, "first")]
    public void Tap_goes_to_the_topmost_collider_under_the_pointer(
        string? firstLayer, int firstOrder, string? secondLayer, int secondOrder, bool secondHidden, string winner)
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var first = Target(w, "first", Vector2.Zero, firstLayer, firstOrder);
        var second = Target(w, "second", new Vector2(0.3f, 0.3f), secondLayer, secondOrder, secondHidden);
        // Inside both boxes: the first reaches 0.5 and the second starts at -0.2. The rows show
        // that layer beats order, that equal ranks go to the later entity, and that a collider
        // with no sprite or a hidden one ranks below even a Background sprite.
        var point = new Vector2(0.2f, 0.2f);

        Tap(w, point);
        var (win, lose) = winner == "first" ? (first, second) : (second, first);
        Assert.Equal(new[] { "down", "up", "click" }, win.Events);
        Assert.Empty(lose.Events);
        Assert.Same(win.Entity, physics.TopmostAt(point)!.Entity);
    }

    [Fact]
    public void A_collider_that_takes_no_taps_does_not_swallow_a_tap_on_a_target_under_it()
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var hero = Target(w, "hero", Vector2.Zero);
        // A range sensor made later, drawn on top, covering the hero: it has no pointer handler.
        var sensor = w.CreateEntity("sensor");
        sensor.AddComponent<BoxCollider>().Size = new Vector2(3, 3);
        var drawn = sensor.AddComponent<Sprite>();
        drawn.SortingLayerName = "Effect";

        // This point lies inside both colliders, so the sensor would win if handlers were not
        // considered.
        Tap(w, new Vector2(0.1f, 0.1f));

        Assert.Equal(new[] { "down", "up", "click" }, hero.Events);
        // TopmostAt ignores whether an entity handles taps, so it names the sensor although the
        // tap went to the hero.
        Assert.Same(sensor, physics.TopmostAt(new Vector2(0.1f, 0.1f))!.Entity);
    }

    [Theory]
    [InlineData(0.4f, 0.0f, "down,up,click")]
    [InlineData(3.0f, 0.0f, "down,up")]
    [InlineData(1.5f, 0.0f, "down,up")]
    public void Release_tells_the_pressed_target_and_clicks_only_over_it(float releaseX, float releaseY, string pressedHears)
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var pressed = Target(w, "pressed", Vector2.Zero);
        var other = Target(w, "other", new Vector2(1.5f, 0));

        Touch(w, new Vector2(0.1f, 0), true);
        // The pointer is still down, so this is a drag; the expected lists hold a single "down".
        Touch(w, new Vector2(0.2f, 0.1f), true);
        // The pressed box ends at x = 0.5, so 0.4 clicks; 3.0 is over nothing, and 1.5 is over the
        // other target, which hears nothing because the press did not start there.
        Touch(w, new Vector2(releaseX, releaseY), false);
        Assert.Equal(pressedHears, string.Join(",", pressed.Events));
        Assert.Empty(other.Events);
    }

    [Fact]
    public void Press_off_every_collider_or_taken_by_the_ui_reaches_no_handler()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var target = Target(w, "target", Vector2.Zero);
        // The press picks the target. Having started over nothing, the release on top of the
        // target must not reach it.
        Touch(w, new Vector2(2, 2), true);
        Touch(w, Vector2.Zero, false);
        Assert.Empty(target.Events);

        var ui = new World();
        World.Current = ui;
        // Added before the physics system so that the press is already marked as captured when
        // physics handles input.
        ui.AddSystem(new GreedyUi());
        ui.AddSystem(new PhysicsSystem());
        var covered = Target(ui, "covered", Vector2.Zero);
        Tap(ui, Vector2.Zero);
        Assert.Empty(covered.Events);
    }

    [Fact]
    public void Every_enabled_handler_of_the_entity_hears_and_disabled_targets_are_passed_over()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var below = Target(w, "below", Vector2.Zero);
        var above = Target(w, "above", Vector2.Zero);
        var second = above.Entity.AddComponent<TapLog>();
        var muted = above.Entity.AddComponent<TapLog>();
        muted.Enabled = false;

        Tap(w, Vector2.Zero);
        Assert.Equal(new[] { "down", "up", "click" }, above.Events);
        Assert.Equal(new[] { "down", "up", "click" }, second.Events);
        Assert.Empty(muted.Events);

        // Only the collider goes off; its logs stay enabled, yet the tap now passes to the entity
        // below.
        above.Entity.GetComponent<BoxCollider>()!.Enabled = false;
        Tap(w, Vector2.Zero);
        Assert.Equal(new[] { "down", "up", "click" }, below.Events);
    }

    [Fact]
    public void Target_switched_off_while_held_hears_no_click()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var target = Target(w, "target", Vector2.Zero);
        Touch(w, Vector2.Zero, true);
        // The held target is remembered and still gets its "up", but the release no longer finds
        // its collider, so there is no click.
        target.Entity.GetComponent<BoxCollider>()!.Enabled = false;
        Touch(w, Vector2.Zero, false);
        Assert.Equal(new[] { "down", "up" }, target.Events);
    }

    [Fact]
    public void Overlap_point_lists_registered_colliders_containing_it_edges_included()
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var a = Target(w, "a", Vector2.Zero).Entity.GetComponent<Collider>()!;
        var b = w.CreateEntity("b").AddComponent<CircleCollider>();
        b.Transform.LocalPosition = new Vector2(1, 0);
        var c = Target(w, "c", new Vector2(0.25f, 0)).Entity.GetComponent<Collider>()!;
        Target(w, "far", new Vector2(5, 5));

        // Starting with c in the list shows that old contents are cleared; otherwise c would
        // appear twice.
        var into = new List<Collider> { c };
        // The point is on the right edge of a and the left edge of the circle b, and inside c.
        // Edges count here, although shapes that share only an edge are not in contact.
        Assert.Equal(3, physics.OverlapPoint(new Vector2(0.5f, 0), into));
        Assert.Equal(new[] { a, b, c }, into);

        a.Enabled = false;
        // The circle drops out because this point is about 0.71 from its centre; c still matches
        // on its upper edge.
        Assert.Equal(1, physics.OverlapPoint(new Vector2(0.5f, 0.5f), into));
        Assert.Equal(new[] { c }, into);
    }
}
