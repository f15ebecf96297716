using YardSiege.Game.Shell;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Battle;

// Stand-in for the battle controller until it lands on main: only what the spawner and the zombies use.
public class GameManager : SingletonBehivour<GameManager>
{
    public static bool IsGamePause;
    public static bool IsGameLive;

    public Yard yard = null!;
    public SpawnerZombieManager spawnZombieManager = null!;
    public VFXSpawner? vfxSpawner;

    protected override void OnCreate()
    {
        base.OnCreate();
        yard = new Yard();
        yard.OnInitialized();
    }

    protected override void OnFirstFrame()
    {
        IsGameLive = true;
        spawnZombieManager?.OnStart();
    }

    public bool CheckWin() => yard.ToalEnemyInlane() == 0;

    public void WinGame()
    {
        if (!CheckWin()) return;
        IsGameLive = false;
    }
}
