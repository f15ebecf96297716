using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The guitarist: the shared zombie tree with its own rig, targeting and component.</summary>
public static class ZGuitarTemplate
{
    public static Entity Build(World world) => ZNormalTemplate.BuildKind<ZGuitar, ZWalkingStickZGuitar>(world, "ZGuitar", ZombieRigs.ZGUITAR);
}
