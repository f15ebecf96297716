using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The cowboy: the shared zombie tree with its own rig, targeting and component.</summary>
public static class ZCowboyTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZCowboy, ZWalkingStickZCowboy>(world, "ZCowboy", ZombieRigs.ZCOWBOY);
}
