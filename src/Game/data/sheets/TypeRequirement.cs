namespace YardSiege.Game.Data.Sheets;

/// <summary>Mission type numbers of the level sheet's mission columns.</summary>
public enum TypeRequirement
{
    ClearLevel = 0,
    leaderHp = 1,
    TimePlaying = 2,
    DeployHero = 3,
}
