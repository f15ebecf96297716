/*
 * Gives the animation tests a fresh world with one tinted entity; a test passes its graph to Use,
 * then advances time with Run.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Animation;

/// <summary>A headless world at 60 frames per second and a machine on an entity with a tint.</summary>
internal sealed class MachineFixture
{
    public const float Dt = 1f / 60;
    public readonly World World = new();
    public readonly Entity Entity;
    public readonly Tinted Tint;
    public StateMachine Machine = null!;

    public sealed class Tinted : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    public MachineFixture()
    {
        World.Current = World;
        Entity = World.CreateEntity("panel");
        Tint = Entity.AddComponent<Tinted>();
    }

    /// <summary>
    /// Assigning the graph enters its first state immediately, so a test can check first keys and
    /// start events before calling Run.
    /// </summary>
    public StateMachine Use(StateGraph graph)
    {
        Machine = Entity.AddComponent<StateMachine>();
        Machine.Graph = graph;
        return Machine;
    }

    public void Run(int frames, float dt = Dt)
    {
        for (var i = 0; i < frames; i++) World.Step(dt);
    }
}
