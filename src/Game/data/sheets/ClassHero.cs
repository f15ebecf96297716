namespace YardSiege.Game.Data.Sheets;

/// <summary>Kept beside the sheets; the sheets carry the class codes as text.</summary>
public enum ClassHero
{
    Attack = 0,
}
