namespace YardSiege.Game.Data.Spawn;

/// <summary>One spawn moment of a wave: the zombies released together, in release order.</summary>
public sealed class TimeDatas
{
    /// <summary>Seconds of wave time after the wave's start.</summary>
    public float TimePoint;
    public List<ZombieInfo> ZListInfos = [];
}
