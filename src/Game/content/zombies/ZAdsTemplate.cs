using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The advert zombie (Part 4.8): the shared zombie tree with its own rig, targeting and component.</summary>
public static class ZAdsTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZAds, ZWalkingStickZAds>(world, "ZAds", ZombieRigs.ZADS);
}
