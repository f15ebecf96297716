namespace YardSiege.Game.Data.Sheets;

/// <summary>Kept beside the sheets; the sheets carry the region as text.</summary>
public enum Region
{
    NA = 0,
}
