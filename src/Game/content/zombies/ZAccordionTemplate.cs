using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The accordionist: the shared zombie tree with its own rig, targeting and component.</summary>
public static class ZAccordionTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZAccordion, ZWalkingStickZAccordion>(world, "ZAccordion", ZombieRigs.ZACCORDION);
}
