/*
 * Covers the ordinary life of a contact: when two shapes overlap, in which step the begin and end
 * are reported, and in which order the logs are called. It also checks how parent transforms shape
 * the colliders, how a late-added system picks them up and which cell sizes are refused. Contact
 * tests set positions through Transform and then call StepPhysics, since moving a body reports
 * nothing until a step runs. Expected lists depend on the order in which colliders were
 * registered.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class ContactTests
{
    // Unit shapes: box side 1, circle radius 0.5. "Apart" positions sit just outside (or exactly on an edge),
    // "touch" positions just inside; the diagonal box–circle cases are inside each other's bounds but apart.
    [Theory]
    [InlineData(Shape.Box, Shape.Box, 0.95f, 0.0f, 1.05f, 0.0f)]
    [InlineData(Shape.Box, Shape.Box, 0.6f, 0.95f, 1.0f, 0.0f)]
    [InlineData(Shape.Circle, Shape.Circle, 0.95f, 0.0f, 1.05f, 0.0f)]
    [InlineData(Shape.Circle, Shape.Circle, 0.6f, 0.6f, 0.72f, 0.72f)]
    [InlineData(Shape.Box, Shape.Circle, 0.95f, 0.0f, 1.05f, 0.0f)]
    [InlineData(Shape.Box, Shape.Circle, 0.8f, 0.8f, 0.9f, 0.9f)]
    [InlineData(Shape.Circle, Shape.Box, 0.0f, -0.95f, 0.0f, -1.05f)]
    [InlineData(Shape.Circle, Shape.Box, -0.8f, 0.8f, -0.9f, 0.9f)]
    public void Contact_begins_once_while_overlapping_and_ends_once_when_apart(
        Shape a, Shape b, float touchX, float touchY, float apartX, float apartY)
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var la = w.Body("a", a, Vector2.Zero);
        // Starting apart shows that overlapping bounds are not enough. For a box and a circle at
        // (0.9, 0.9) the nearest box corner is (0.5, 0.5), about 0.57 away and beyond the radius
        // of 0.5; at (0.8, 0.8) it is about 0.42 away and they touch.
        var lb = w.Body("b", b, new Vector2(apartX, apartY));

        w.StepPhysics(3);
        Assert.Empty(la.Events);

        lb.Transform.LocalPosition = new Vector2(touchX, touchY);
        // Three steps instead of one show that a lasting overlap is not begun again.
        w.StepPhysics(3);
        Assert.Equal(new[] { "+b" }, la.Events);
        Assert.Equal(new[] { "+a" }, lb.Events);
        Assert.True(la.Collider().IsTouching(lb.Collider()));

        lb.Transform.LocalPosition = new Vector2(apartX, apartY);
        w.StepPhysics(3);
        Assert.Equal(new[] { "+b", "-b" }, la.Events);
        Assert.Equal(new[] { "+a", "-a" }, lb.Events);
        Assert.False(la.Collider().IsTouching(lb.Collider()));
    }

    [Fact]
    public void Moving_collider_touches_each_obstacle_in_turn_in_the_step_it_arrives()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var bullet = w.CreateEntity("bullet");
        bullet.Transform.LocalPosition = new Vector2(0, 0.05f);
        bullet.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.2f);
        var log = bullet.AddComponent<ContactLog>();
        // The mover acts before contacts are computed, so a touch is reported in the same step as
        // the move that causes it.
        bullet.AddComponent<StepMover>().PerStep = new Vector2(0, 0.1f);
        for (var i = 1; i <= 3; i++) w.Body("z" + i, Shape.Box, new Vector2(0, i * 1.5f)).Collider();

        // z1 spans y 1 to 2; the bullet's top, 0.15 + 0.1 per step, first passes 1 in the 9th step.
        var start = w.Clock.PhysicsStepCount;
        w.StepPhysics(8);
        Assert.Empty(log.Events);
        w.StepPhysics(1);
        Assert.Equal(new[] { "+z1" }, log.Events);
        // LastBeginStep is read inside the handler, so this also requires the step count to have
        // been raised before contacts are reported.
        Assert.Equal(start + 9, log.LastBeginStep);

        // After 59 steps the bullet's centre is at y 5.95, clear of z3, which ends at 5. The gaps
        // between obstacles are 0.5 and the bullet is 0.2 tall, so each contact ends before the
        // next begins.
        w.StepPhysics(50);
        Assert.Equal(new[] { "+z1", "-z1", "+z2", "-z2", "+z3", "-z3" }, log.Events);
    }

    [Fact]
    public void Colliders_on_one_entity_never_touch_but_each_touches_other_entities()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var hero = w.CreateEntity("hero");
        hero.AddComponent<BoxCollider>();
        hero.AddComponent<CircleCollider>();
        var heroLog = hero.AddComponent<ContactLog>();
        // A child entity is a different entity: its collider does touch the parent's.
        var sensor = w.Body("sensor", Shape.Box, new Vector2(0, 0.2f), parent: hero);
        var zombie = w.Body("zombie", Shape.Circle, new Vector2(0.3f, 0));

        w.StepPhysics(2);
        // One log hears the contacts of both hero colliders, so each name appears twice: first the
        // box's pair, then the circle's, as they were added.
        Assert.Equal(new[] { "+sensor", "+zombie", "+sensor", "+zombie" }, heroLog.Events);
        Assert.Equal(new[] { "+hero", "+hero", "+zombie" }, sensor.Events);
        Assert.Equal(new[] { "+hero", "+hero", "+sensor" }, zombie.Events);
    }

    [Fact]
    public void Calls_follow_registration_order_not_creation_order()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var shared = new List<string>();
        var logs = new Dictionary<string, ContactLog>();
        foreach (var name in new[] { "a", "b", "c" })
        {
            var e = w.CreateEntity(name);
            logs[name] = e.AddComponent<ContactLog>();
            logs[name].Shared = shared;
        }
        // The logs were added as a, b, c and the colliders as c, a, b, so the expected order can
        // only come from the colliders.
        foreach (var name in new[] { "c", "a", "b" }) logs[name].Entity.AddComponent<BoxCollider>();

        w.StepPhysics();
        // Pairs are sorted by their earlier collider, then by their later one, and within a pair
        // the earlier one is told first.
        Assert.Equal(new[] { "c+a", "a+c", "c+b", "b+c", "a+b", "b+a" }, shared);

        // Switching c off ends its contacts at once (c's own log is still enabled, so it hears them too);
        // switching it on again moves it to the back of the order, and the a–b contact carries on untouched.
        shared.Clear();
        var c = logs["c"].Collider();
        c.Enabled = false;
        Assert.Equal(new[] { "c-a", "a-c", "c-b", "b-c" }, shared);
        c.Enabled = true;
        shared.Clear();
        w.StepPhysics(2);
        Assert.Equal(new[] { "a+c", "c+a", "b+c", "c+b" }, shared);

        shared.Clear();
        // The character code spreads them out: 'a' is 97, giving x = 970, 980 and 990, so all
        // three contacts end in one step.
        foreach (var name in new[] { "a", "b", "c" }) logs[name].Transform.LocalPosition = new Vector2(name[0] * 10f, 0);
        w.StepPhysics();
        Assert.Equal(new[] { "a-b", "b-a", "a-c", "c-a", "b-c", "c-b" }, shared);
    }

    [Fact]
    public void Scaled_and_rotated_parents_size_and_place_the_shapes()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var parent = w.CreateEntity("parent");
        parent.Transform.LocalScale = new Vector2(2, 1);
        parent.Transform.LocalRotation = 90;
        var wide = w.CreateEntity("wide", parent);
        var box = wide.AddComponent<BoxCollider>();
        box.Size = new Vector2(2, 0.5f);
        box.Offset = new Vector2(1, 0);
        var round = w.CreateEntity("round", parent).AddComponent<CircleCollider>();
        // The negative scale checks that the sign is dropped: a world scale of -3 still gives a
        // radius of 1.5.
        round.Transform.LocalScale = new Vector2(0.5f, -3f);

        // Stretched along its length, then turned a quarter: the box stands 4 tall and 0.5 wide, centred 2 above the origin.
        Assert.Equal(new Vector4(-0.25f, 0, 0.25f, 4), Round(box.Bounds()));
        // The two points lie just inside and just outside the turned shape: x may reach 0.25 and y
        // may reach 4.
        Assert.True(box.Contains(new Vector2(0.2f, 3.9f)));
        Assert.False(box.Contains(new Vector2(0.3f, 2)));
        // Radius 0.5 × the larger axis of the world scale (1, −3).
        Assert.Equal(new Vector4(-1.5f, -1.5f, 1.5f, 1.5f), Round(round.Bounds()));
    }

    [Fact]
    public void Colliders_enabled_before_the_system_was_added_join_it()
    {
        // Built by hand because NewWorld would add the physics system before the colliders exist.
        var w = new World();
        World.Current = w;
        var a = w.Body("a", Shape.Box, Vector2.Zero);
        var b = w.Body("b", Shape.Circle, new Vector2(0.5f, 0));
        var off = w.Body("off", Shape.Box, Vector2.Zero);
        off.Collider().Enabled = false;
        w.StepPhysics();

        var physics = new PhysicsSystem();
        w.AddSystem(physics);
        w.StepPhysics();
        // Two, not three: the disabled collider is not registered, although it lies right on top
        // of a.
        Assert.Equal(2, physics.ColliderCount);
        Assert.Equal(new[] { "+b" }, a.Events);
        Assert.Equal(new[] { "+a" }, b.Events);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Cell_size_must_be_a_positive_number(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsSystem(size));
        var physics = new PhysicsSystem();
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.CellSize = size);
        // A refused value must leave the previous size in place, here the 1 that a new system
        // starts with.
        Assert.Equal(1f, physics.CellSize);
    }

    /// <summary>
    /// Turning by 90 degrees leaves small float errors, so bounds are rounded to four decimals
    /// before the exact comparison.
    /// </summary>
    private static Vector4 Round(Vector4 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4), MathF.Round(v.W, 4));
}
