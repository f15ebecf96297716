using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The barrel carrier: the plain zombie's tree with its own rig, targeting and component.</summary>
public static class ZBarrelTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZBarrel, ZWalkingStickZBarrel>(world, "ZBarrel", ZombieRigs.ZBARREL);
}
