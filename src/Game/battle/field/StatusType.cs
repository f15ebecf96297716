namespace YardSiege.Game.Battle.Field;

/// <summary>Status names shown inside buff and debuff texts.</summary>
public enum StatusType
{
    ATK = 0, SPD = 1, DEF = 2, SPB = 3, SPM = 4, HP = 5,
    ENERGY = 6, PURIFY = 7, MISS = 8, PURGE = 9, HEADSHOT = 10, EXPLODE = 11,
}
