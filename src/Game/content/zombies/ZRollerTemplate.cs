using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The roller carrier: the plain zombie's tree with its own rig, targeting and component.</summary>
public static class ZRollerTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZRoller, ZWalkingStickZRoller>(world, "ZRoller", ZombieRigs.ZROLLER);
}
