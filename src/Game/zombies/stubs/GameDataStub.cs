using YardSiege.Game.Zombies;

namespace YardSiege.Game.Data;

// Stand-in for the profile root until the data branch provides it: the level played and the spawn asset.
public class GameData : SingletonDontDestroy<GameData>
{
    public SOSpawnLevelData soSpawnLevelData = new();
    public GameDataPre gameDataPre = new();
    public int levelPlaying = 1;
}
