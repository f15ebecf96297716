namespace YardSiege.Game.Data;

/// <summary>Kept beside the sheets; the sheets carry the class names as text.</summary>
public enum ClassZombie
{
    Assault = 0,
}
