namespace YardSiege.Game.Data.Spawn;

/// <summary>Spawn data of one level.</summary>
public sealed class LevelData
{
    /// <summary>Level of each kind, as "code:level" pairs joined by "-" (for example 0:3-2:1).</summary>
    public string zombieLevelData = "";

    /// <summary>Codes that take part, in the order the level start screen shows them.</summary>
    public List<int> idZombieList = [];

    public Waves[] Waves = [];
}
