namespace YardSiege.Game.Data.Resources;

/// <summary>Star pictures (sprite names); purple is the alternative play mode's earned star.</summary>
public sealed class StarResource
{
    public string sprStarGray = "";
    public string sprStarYellow = "";
    public string sprStarpurple = "";
}
