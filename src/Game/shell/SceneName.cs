namespace YardSiege.Game;

/// <summary>Scenes by build index.</summary>
public enum SceneName
{
    Splash = 0,
    Home = 1,
    GamePlay = 2,
}
