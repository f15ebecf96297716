namespace YardSiege.Game.Data.Names;

/// <summary>Scenes by build index.</summary>
public enum SceneName
{
    Splash = 0,
    Home = 1,
    GamePlay = 2,
}
