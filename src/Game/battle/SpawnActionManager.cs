using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;

namespace YardSiege.Game.Battle;

/// <summary>
/// The battle's callback hub. Subscribers add themselves when enabled and remove themselves when
/// disabled; raisers check for an empty list first; handlers run in subscription order.
/// </summary>
public sealed class SpawnActionManager : SingletonBehivour<SpawnActionManager>
{
    public Action<byte, PositionGrid?>? OnActiveBuffAndDebuffHero;
    public Action<byte, PositionGrid?>? OnDeactiveBuffAndDebuffHero;
    public Action<bool>? OnReachSpawnTime;
    public Action? OnForceReachWaveTime;
    public Action<bool, float>? OnReachWaveTime;
    /// <summary>Every zombie adds itself on its first frame, so this one is a list that does not reallocate.</summary>
    public readonly HandlerList<int> OnGameTimeOver10s = new();
}
