using YardSiege.Engine;

namespace YardSiege.Game.Shell.Flow;

/// <summary>The engine services every scene relies on, in their input order (UI sees the pointer before world taps).</summary>
public static class EngineSystems
{
    /// <summary>One yard cell: zombies, heroes and bullets rarely span more than two.</summary>
    public const float BroadPhaseCell = 0.65f;

    public static void AddTo(World world)
    {
        world.AddSystem(new UiSystem());
        world.AddSystem(new PhysicsSystem(BroadPhaseCell));
        world.AddSystem(new TweenSystem());
    }
}
