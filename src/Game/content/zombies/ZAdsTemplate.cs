using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The advert zombie: the shared zombie tree with its own rig, targeting and component.</summary>
public static class ZAdsTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZAds, ZWalkingStickZAds>(world, "ZAds", ZombieRigs.ZADS);
}
