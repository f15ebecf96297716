/*
 * Pins down how contacts end and begin again when colliders are disabled, destroyed, moved or
 * spawned, often from inside a contact handler in the middle of a step. Tests get a fresh world
 * from PhysicsFixture.NewWorld, place entities with Body and advance time with StepPhysics. Body
 * adds the collider before the ContactLog, and some expected lists rest on that order. Events
 * holds "+name" for a begin and "-name" for an end in the order heard, so comparing whole lists
 * checks order and count together.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class ContactTeardownTests
{
    public enum Teardown { DisableCollider, DestroyCollider, DeactivateEntity, DeactivateParent, DestroyEntity, DestroyParent }

    // ownHearsEnd: whether the zombie's own log (added after its collider) hears the end. It does while it is
    // still enabled on an active entity: a lone collider switched off, or a teardown reaching the collider first.
    [Theory]
    [InlineData(Teardown.DisableCollider, true, true)]
    [InlineData(Teardown.DestroyCollider, true, false)]
    [InlineData(Teardown.DeactivateEntity, false, true)]
    [InlineData(Teardown.DeactivateParent, false, true)]
    [InlineData(Teardown.DestroyEntity, true, false)]
    [InlineData(Teardown.DestroyParent, true, false)]
    public void Teardown_ends_the_contact_at_once_and_once_and_restoring_begins_it_again(Teardown how, bool ownHearsEnd, bool restorable)
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var sensor = w.Body("sensor", Shape.Box, Vector2.Zero);
        var parent = w.CreateEntity("parent");
        var zombie = w.Body("zombie", Shape.Circle, new Vector2(0.3f, 0), parent);
        var collider = zombie.Collider();
        w.StepPhysics();
        Assert.Equal(new[] { "+zombie" }, sensor.Events);

        switch (how)
        {
            case Teardown.DisableCollider: collider.Enabled = false; break;
            case Teardown.DestroyCollider: collider.Destroy(); break;
            case Teardown.DeactivateEntity: zombie.Entity.SetActive(false); break;
            case Teardown.DeactivateParent: parent.SetActive(false); break;
            case Teardown.DestroyEntity: zombie.Entity.Destroy(); break;
            case Teardown.DestroyParent: parent.Destroy(); break;
        }
        // No step has run since the teardown, so the end must have been delivered inside that call
        // itself.
        Assert.Equal(new[] { "+zombie", "-zombie" }, sensor.Events);
        Assert.Equal(ownHearsEnd ? new[] { "+sensor", "-sensor" } : new[] { "+sensor" }, zombie.Events);
        Assert.Equal(0, physics.ContactCount);

        // Further steps show that the regular contact pass does not report the same end a second
        // time.
        w.StepPhysics(2);
        Assert.Equal(new[] { "+zombie", "-zombie" }, sensor.Events);
        if (!restorable) return;

        // Sets all three switches whichever one the case turned off; the other two already hold
        // these values, so the restorable cases can share one path.
        collider.Enabled = true;
        zombie.Entity.SetActive(true);
        parent.SetActive(true);
        w.StepPhysics(2);
        Assert.Equal(new[] { "+zombie", "-zombie", "+zombie" }, sensor.Events);
        // Only the last entry is compared because the earlier ones differ: disabling the collider
        // leaves "-sensor" in this log, deactivating an entity does not.
        Assert.Equal("+sensor", zombie.Events[^1]);
    }

    [Fact]
    public void Leaving_and_coming_back_between_steps_is_no_contact_change()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var sensor = w.Body("sensor", Shape.Box, Vector2.Zero);
        var zombie = w.Body("zombie", Shape.Box, new Vector2(0.5f, 0));
        w.StepPhysics();

        // At x = 5 the zombie is clear of the sensor, but no step runs before it is put back, so
        // the contact pass sees only the final position.
        zombie.Transform.LocalPosition = new Vector2(5, 0);
        zombie.Transform.LocalPosition = new Vector2(0.5f, 0);
        w.StepPhysics(3);
        Assert.Equal(new[] { "+zombie" }, sensor.Events);
    }

    public enum Consume { Deactivate, Destroy }

    [Theory]
    [InlineData(Consume.Deactivate)]
    [InlineData(Consume.Destroy)]
    public void Bullet_consumed_by_the_first_zombie_still_reaches_every_zombie_it_touched_that_step(Consume how)
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        // The zombies span x -1.1 to -0.1 and 0.1 to 1.1, so they never touch each other, while a
        // circle of radius 0.5 at the origin reaches both.
        var z1 = w.Body("z1", Shape.Box, new Vector2(-0.6f, 0));
        var z2 = w.Body("z2", Shape.Box, new Vector2(0.6f, 0));
        var bullet = w.Body("bullet", Shape.Circle, new Vector2(0, 5));
        var hits = 0;
        Action<ContactLog, Collider> takeHit = (_, other) =>
        {
            if (other.Entity != bullet.Entity) return;
            hits++;
            if (how == Consume.Deactivate) other.Entity.SetActive(false);
            else other.Entity.Destroy();
        };
        z1.Began = takeHit;
        z2.Began = takeHit;

        bullet.Transform.LocalPosition = Vector2.Zero;
        w.StepPhysics();
        // Two hits mean the second handler ran although the first had already taken the bullet
        // away, so it consumes the same entity again.
        Assert.Equal(2, hits);
        Assert.Equal(new[] { "+bullet", "-bullet" }, z1.Events);
        Assert.Equal(new[] { "+bullet", "-bullet" }, z2.Events);
        // The zombies registered first and so are told first; the bullet is gone before its own
        // log would hear either begin.
        Assert.Empty(bullet.Events);
        Assert.Equal(0, physics.ContactCount);

        w.StepPhysics(2);
        Assert.Equal(2, hits);
        Assert.Equal(4, z1.Events.Count + z2.Events.Count);
    }

    [Fact]
    public void Zombie_that_dies_on_the_first_bullet_is_not_told_of_the_second()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var zombie = w.Body("zombie", Shape.Box, Vector2.Zero);
        // The bullets are 1.2 apart, more than their radii together, so each can touch only the
        // zombie.
        var b1 = w.Body("b1", Shape.Circle, new Vector2(-0.6f, 0));
        var b2 = w.Body("b2", Shape.Circle, new Vector2(0.6f, 0));
        // Only the collider goes off; the log stays enabled, which is why the zombie still hears
        // "-b1".
        zombie.Began = (self, _) => self.Collider().Enabled = false;

        w.StepPhysics();
        // The end of the contact being begun waits until both sides have heard the begin.
        Assert.Equal(new[] { "+b1", "-b1" }, zombie.Events);
        Assert.Equal(new[] { "+zombie", "-zombie" }, b1.Events);
        // b2 reached the zombie in the same step: b2 hears the touch and its end, the zombie does not.
        Assert.Equal(new[] { "+zombie", "-zombie" }, b2.Events);
    }

    [Fact]
    public void Contact_ended_by_a_handler_mid_step_is_not_begun_again_in_that_step()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        var sensor = w.Body("sensor", Shape.Box, Vector2.Zero);
        // Made before the zombie so that its contact with the sensor is handled first, and the
        // handler runs before the sensor and zombie pair comes up.
        var newcomer = w.Body("newcomer", Shape.Box, new Vector2(9, 0));
        var zombie = w.Body("zombie", Shape.Box, new Vector2(0.5f, 0));
        w.StepPhysics();
        sensor.Began = (_, other) => { if (other.Entity == newcomer.Entity) zombie.Collider().Enabled = false; };

        // The newcomer now spans x -1 to 0 and the zombie 0 to 1: they share only an edge, which
        // counts as apart.
        newcomer.Transform.LocalPosition = new Vector2(-0.5f, 0);
        w.StepPhysics();
        Assert.Equal(new[] { "+zombie", "+newcomer", "-zombie" }, sensor.Events);
        Assert.Equal(new[] { "+sensor", "-sensor" }, zombie.Events);
    }

    [Fact]
    public void Entity_destroyed_in_an_end_handler_ends_each_of_its_contacts_once()
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var sensor = w.Body("sensor", Shape.Box, Vector2.Zero);
        var y = w.Body("y", Shape.Box, new Vector2(0.2f, 0));
        var z = w.Body("z", Shape.Box, new Vector2(-0.2f, 0));
        w.StepPhysics();
        sensor.Ended = (_, other) => { if (other.Entity == y.Entity) z.Entity.Destroy(); };

        // Moving the sensor away makes both of its contacts end in one step. The one with y comes
        // first, and its handler destroys z while the end with z is still due.
        sensor.Transform.LocalPosition = new Vector2(10, 0);
        w.StepPhysics(2);
        Assert.Equal(new[] { "+y", "+z", "-y", "-z" }, sensor.Events);
        // y hears z's end inside the sensor's end handler, before its own end with the sensor.
        Assert.Equal(new[] { "+sensor", "+z", "-z", "-sensor" }, y.Events);
        Assert.Equal(0, physics.ContactCount);
    }

    [Fact]
    public void Colliders_added_by_a_handler_begin_from_the_next_step_even_when_the_registry_grows()
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var sensor = w.Body("sensor", Shape.Box, Vector2.Zero);
        var trigger = w.Body("trigger", Shape.Box, new Vector2(9, 0));
        var spawned = new List<ContactLog>();
        trigger.Began = (_, other) =>
        {
            // The spawned circles overlap the trigger too, so this handler runs for them in the
            // next step; without the check each would spawn another 150.
            if (other.Entity != sensor.Entity) return;
            for (var i = 0; i < 150; i++) spawned.Add(w.Body("s" + i, Shape.Circle, new Vector2(0.001f * i, 0.3f)));
        };

        trigger.Transform.LocalPosition = new Vector2(0.5f, 0);
        w.StepPhysics();
        Assert.Equal(new[] { "+trigger" }, sensor.Events);
        Assert.All(spawned, s => Assert.Empty(s.Events));

        w.StepPhysics();
        // 150 circles and the trigger make 151 begins; the collider count below is one higher
        // because it includes the sensor.
        Assert.Equal(151, sensor.Begins);
        // Counts only "+sensor" because the circles also touch the trigger and one another.
        Assert.All(spawned, s => Assert.Equal(1, s.Events.Count(e => e == "+sensor")));
        Assert.Equal(152, physics.ColliderCount);
    }

    private sealed class Spawner : Component
    {
        public Entity? Target;
        /// <summary>
        /// Clearing Target makes the activation happen once; later steps do nothing until a test
        /// sets it again.
        /// </summary>
        protected override void OnPhysicsStep() { Target?.SetActive(true); Target = null; }
    }

    private sealed class FirstFrameProbe : Component
    {
        public readonly List<string> Log = new();
        protected override void OnFirstFrame() => Log.Add("first");
        protected override void OnContactBegin(Collider other) => Log.Add("+" + other.Entity.Name);
    }

    [Fact]
    public void Collider_activated_during_a_component_step_has_its_first_frame_before_its_first_contact()
    {
        var (w, _) = PhysicsFixture.NewWorld();
        w.Body("sensor", Shape.Box, Vector2.Zero);
        var pooled = w.CreateEntity("pooled");
        // Deactivated before its components are added, so the probe's first frame is still pending
        // when the spawner wakes it.
        pooled.SetActive(false);
        pooled.AddComponent<CircleCollider>();
        var probe = pooled.AddComponent<FirstFrameProbe>();
        var spawner = w.CreateEntity("spawner").AddComponent<Spawner>();
        w.StepPhysics();

        spawner.Target = pooled;
        // Component steps run before contacts are computed, so the entity is activated and touches
        // the sensor within the same step; its first frame has to fit in between.
        w.StepPhysics();
        Assert.Equal(new[] { "first", "+sensor" }, probe.Log);
    }
}
