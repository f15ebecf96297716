using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The tumble carrier: the plain zombie's tree with its own rig, targeting and component.</summary>
public static class ZTumbleTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZTumble, ZWalkingStickZTumble>(world, "ZTumble", ZombieRigs.ZTUMBLE);
}
