namespace YardSiege.Game.Data.Profile;

/// <summary>A finished level in the profile: best stars and the missions ever completed.</summary>
public sealed class LevelInfo
{
    public int level;
    public int starYellow;
    public int starPurple;
    public bool[] requirementsSucess = new bool[3];

    public LevelInfo() { }

    public LevelInfo(int level) { this.level = level; }
}
