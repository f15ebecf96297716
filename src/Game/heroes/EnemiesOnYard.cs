namespace YardSiege.Game.Heroes;

/// <summary>What a hero's last attack decision saw in its lane.</summary>
public enum EnemiesOnYard
{
    /// <summary>A zombie is inside the range sensor.</summary>
    InRange = 0,
    /// <summary>The lane holds zombies, none in range.</summary>
    OutOfRange = 1,
    /// <summary>The lane holds none.</summary>
    Empty = 2,
}
