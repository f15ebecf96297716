namespace YardSiege.Game.Data.Names;

/// <summary>A level with the text it is shown as and its chapter.</summary>
public sealed class LevelName
{
    public int level;
    public string levelDisplay;
    public int chapter;

    public LevelName(int level, string levelDisplay, int chapter)
    {
        this.level = level;
        this.levelDisplay = levelDisplay;
        this.chapter = chapter;
    }
}
