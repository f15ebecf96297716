namespace YardSiege.Game.Services;

/// <summary>What the ads facade needs of the game: the level reached, the video count and the toast line.</summary>
public interface IAdsHost
{
    int LevelNum { get; }
    void CountVideoRequest();
    void ShowToast(string text);
}
