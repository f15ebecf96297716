using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

/// <summary>Records the contacts its entity hears, into its own list and an optional shared one ("self+other", "self-other").</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public List<string>? Shared;
    public Action<ContactLog, Collider>? Began;
    public Action<ContactLog, Collider>? Ended;
    public long LastBeginStep = -1;

    public int Begins => Events.Count(e => e[0] == '+');
    public int Ends => Events.Count(e => e[0] == '-');

    protected override void OnContactBegin(Collider other)
    {
        Events.Add("+" + other.Entity.Name);
        Shared?.Add(Entity.Name + "+" + other.Entity.Name);
        LastBeginStep = World.Clock.PhysicsStepCount;
        Began?.Invoke(this, other);
    }

    protected override void OnContactEnd(Collider other)
    {
        Events.Add("-" + other.Entity.Name);
        Shared?.Add(Entity.Name + "-" + other.Entity.Name);
        Ended?.Invoke(this, other);
    }
}

/// <summary>Moves its entity by a fixed amount each physics step (before contacts are computed).</summary>
internal sealed class StepMover : Component
{
    public Vector2 PerStep;
    protected override void OnPhysicsStep() => Transform.LocalPosition += PerStep;
}

public enum Shape { Box, Circle }

internal static class PhysicsFixture
{
    public static (World World, PhysicsSystem Physics) NewWorld(float cellSize = 1f)
    {
        var w = new World();
        World.Current = w;
        var p = new PhysicsSystem(cellSize);
        w.AddSystem(p);
        return (w, p);
    }

    /// <summary>A world whose broad-phase cells are sized from its colliders.</summary>
    public static (World World, PhysicsSystem Physics) NewAutoWorld()
    {
        var w = new World();
        World.Current = w;
        var p = new PhysicsSystem();
        w.AddSystem(p);
        return (w, p);
    }

    /// <summary>Runs 60 Hz frames until the given number of physics steps has run.</summary>
    public static void StepPhysics(this World w, int steps = 1)
    {
        var target = w.Clock.PhysicsStepCount + steps;
        for (var guard = 0; w.Clock.PhysicsStepCount < target; guard++)
        {
            Assert.True(guard < steps * 4 + 4, "physics steps are not running");
            w.Step(1f / 60);
        }
    }

    /// <summary>An entity with a unit-sized collider (box side 1 or circle radius 0.5) and a contact log after it.</summary>
    public static ContactLog Body(this World w, string name, Shape shape, Vector2 position, Entity? parent = null)
    {
        var e = w.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        AddShape(e, shape);
        return e.AddComponent<ContactLog>();
    }

    public static Collider AddShape(Entity e, Shape shape) => shape == Shape.Box
        ? e.AddComponent<BoxCollider>()
        : e.AddComponent<CircleCollider>();

    public static Collider Collider(this ContactLog log) => log.Entity.GetComponent<Collider>()!;
}
