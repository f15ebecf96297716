using YardSiege.Engine;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Shell.Flow;

/// <summary>The engine services every scene relies on, in their input order (UI sees the pointer before world taps).</summary>
public static class EngineSystems
{
    public static void AddTo(World world)
    {
        world.AddSystem(new UiSystem());
        // Cells sized from the colliders each step (about a yard cell: bodies, bullets, sensors' widths).
        var physics = new PhysicsSystem();
        // No zombie reacts to another zombie's body; in a crowd those pairs would be most of the broad phase.
        physics.SetTagsTouch(TagDefine.TAG_ZOMBIE, TagDefine.TAG_ZOMBIE, false);
        world.AddSystem(physics);
        world.AddSystem(new TweenSystem());
    }
}
