namespace YardSiege.Game.Data.Sheets;

/// <summary>Hero rarity, lowest first; the sheets carry it as the text codes C, R, SR, SSR, UR.</summary>
public enum RarityHero
{
    C = 0,
    R = 1,
    SR = 2,
    SSR = 3,
    UR = 4,
}
