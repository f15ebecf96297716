using YardSiege.Engine;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Shell.Flow;

/// <summary>The engine services every scene relies on, in their input order (UI sees the pointer before world taps).</summary>
public static class EngineSystems
{
    /// <summary>One yard cell: zombies, heroes and bullets rarely span more than two.</summary>
    public const float BroadPhaseCell = 0.65f;

    public static void AddTo(World world)
    {
        world.AddSystem(new UiSystem());
        var physics = new PhysicsSystem(BroadPhaseCell);
        // No zombie reacts to another zombie's body; in a crowd those pairs would be most of the broad phase.
        physics.SetTagsTouch(TagDefine.TAG_ZOMBIE, TagDefine.TAG_ZOMBIE, false);
        world.AddSystem(physics);
        world.AddSystem(new TweenSystem());
    }
}
