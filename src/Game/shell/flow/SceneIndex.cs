namespace YardSiege.Game.Shell.Flow;

/// <summary>Build indices of the scenes the executable can start in.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Home = 1;
    public const int GamePlay = 2;
    public const int Sandbox = 10;
    public const int Gallery = 11;
    /// <summary>Shown instead of the game when the data fails its checks at start.</summary>
    public const int DataErrors = 12;
}
