namespace YardSiege.Game.Data;

/// <summary>Difficulty argument of the level analytics event.</summary>
public enum LevelDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
