using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The javelin carrier: the plain zombie's tree with its own rig, targeting and component.</summary>
public static class ZJavelinTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZJavelin, ZWalkingStickZJavelin>(world, "ZJavelin", ZombieRigs.ZJAVELIN);
}
