using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The pole carrier: the plain zombie's tree with its own rig, targeting and component.</summary>
public static class ZPoleTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZPole, ZWalkingStickZPole>(world, "ZPole", ZombieRigs.ZPOLE);
}
