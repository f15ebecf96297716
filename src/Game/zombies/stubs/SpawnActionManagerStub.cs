namespace YardSiege.Game.Battle;

// Stand-in for the battle's callback hub until it lands on main.
public class SpawnActionManager : SingletonBehivour<SpawnActionManager>
{
    public Action<byte, PositionGrid?>? OnActiveBuffAndDebuffHero;
    public Action<byte, PositionGrid?>? OnDeactiveBuffAndDebuffHero;
    public Action<bool>? OnReachSpawnTime;
    public Action? OnForceReachWaveTime;
    public Action<bool, float>? OnReachWaveTime;
    public Action<int>? OnGameTimeOver10s;
}
