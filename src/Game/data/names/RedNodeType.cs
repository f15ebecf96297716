namespace YardSiege.Game.Data.Names;

/// <summary>The kinds of red badge; the payload of the RedNodeUpdate event.</summary>
public enum RedNodeType
{
    upgradeHero = 0,
    items = 1,
    cardHeroUpgrade = 2,
}
