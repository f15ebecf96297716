namespace YardSiege.Game.Data.Sheets;

/// <summary>Zombie rank; kept beside the sheets, which carry the codes M, MN, BOS as text.</summary>
public enum RarityZombie
{
    M = 0,
    MN = 1,
    B = 2,
}
