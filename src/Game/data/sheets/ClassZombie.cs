namespace YardSiege.Game.Data.Sheets;

/// <summary>Kept beside the sheets; the sheets carry the class names as text.</summary>
public enum ClassZombie
{
    Assault = 0,
}
