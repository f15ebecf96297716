using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Zombies;

/// <summary>
/// Plays a level's spawn data during a battle: the wave clock on physics steps, the release of each time
/// point's zombies into their lanes from the "Zombie" pool, the next-wave call, victory when the last wave
/// is out and the lanes are empty, overtime strengthening, the ad zombie's timer and the bonuses that come
/// from the wave clock. Zombies live under this component's entity.
/// </summary>
public partial class SpawnerZombieManager : Component
{
    public const string POOL_KEY_ZOMBIE = "Zombie";
    private const short LAYER_OFFSET_START = 12;

    /// <summary>One template per kind at the index of its zombie code; a missing or empty entry is a kind without a template.</summary>
    public List<Func<World, Entity>?> zombieTypeToSpawnList = new();
    public List<int> indexZList = new();
    public short[] layerIndexArr = { 12, 12, 12, 12, 12, 12 };
    public Routine? spawnZAdsCoroutine;

    public List<int> IdZombiesInLevel { get; private set; } = new();
    public List<ZBase> ActiveZombieList { get; private set; } = new();
    public Dictionary<int, int> ZombieLevelDictionary { get; private set; } = new();
    public bool IsTimeLevelFinished { get; private set; }
    public int IDLevel { get; private set; }
    public int TotalWaveCount { get; internal set; }
    public int IndexWave { get; internal set; }
    public float WaveTime { get; internal set; }
    public float TotalWaveTimeDuration { get; internal set; }
    public bool IsWaveFinishSpawn { get; private set; }
    public bool IsForceNextWave { get; private set; }
    public bool isTutorialLevel2;
    public bool isZAdsTutorialSpawn;
    public byte BuffSPDOnForceWaveTimeLeft { get; private set; }
    public byte SPDBuffNeed { get; private set; }
    public byte BuffATKZAdsMax { get; private set; }
    public byte BuffATKZAdsLeft { get; private set; }
    public byte BuffSPDZAdsMax { get; private set; }
    public byte BuffSPDZAdsLeft { get; private set; }

    private LevelData? spawnData;
    private Waves? currentWaveData;
    private int currentTimeStampIndex;
    private List<ZombieInfo> currentSpawnTargets = new();

    private Yard? yard;
    private SpawnActionManager? subscribedHub;
    private Action<byte, PositionGrid?>? onActiveBuffHandler;
    private Action? onForceNextWaveHandler;
    private Action<bool, float>? onReachWaveTimeHandler;

    /// <summary>Starts the battle's waves: the level being played, from its first wave.</summary>
    public void OnStart()
    {
        // The hub may have been built after this component was enabled.
        if (subscribedHub == null) Subscribe();
        ActiveZombieList = new List<ZBase>();
        indexZList = new List<int>(zombieTypeToSpawnList.Count);
        for (var i = 0; i < zombieTypeToSpawnList.Count; i++) indexZList.Add(i);
        var data = GameData.Instance;
        if (data?.soSpawnLevelData == null)
        {
            World.Log.Error("SpawnerZombieManager: no profile root with spawn data, so no level to play");
            return;
        }
        SpawnZombies(data.levelPlaying);
    }

    private void SpawnZombies(int level)
    {
        IsTimeLevelFinished = false;
        IDLevel = level;
        ActiveZombieList.Clear();
        yard = GameManager.Instance?.yard;

        var data = GameData.Instance!;
        var levelData = data.soSpawnLevelData!.GetSpawnLevelData(level);
        IdZombiesInLevel = levelData.idZombieList;
        ZombieLevelDictionary = Constant.GetZombieLevelDictionary(levelData.zombieLevelData);

        foreach (var (code, count) in ZombiePoolNeed.Of(levelData, AdCycleSeconds))
            if (HasTemplate(code)) PoolOf(code, count);

        spawnData = levelData;
        TotalWaveCount = levelData.Waves.Length;
        currentWaveData = levelData.Waves[0];
        IndexWave = 0;
        WaveTime = 0;
        currentTimeStampIndex = 0;
        IsWaveFinishSpawn = false;
        IsForceNextWave = false;
        TotalWaveTimeDuration = currentWaveData.Duration;

        var startAdsTimer = true;
        if (level == 2)
        {
            var tutorialDone = data.gameDataPre.CheckTutorialSuccess(2);
            isTutorialLevel2 = !tutorialDone;
            isZAdsTutorialSpawn = false;
            startAdsTimer = tutorialDone;
        }
        else
        {
            isTutorialLevel2 = false;
            isZAdsTutorialSpawn = false;
        }
        if (startAdsTimer)
        {
            var total = 0;
            foreach (var w in levelData.Waves) total += w.Duration;
            if (total >= 60) spawnZAdsCoroutine = StartRoutine(SpawnZAdsTimer());
        }

        var sound = SoundManager.Instance;
        if (sound != null)
        {
            sound.StartIngameMusicBg();
            sound.PlayMusic(NameAudioClip.music_battle, true);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Subscribe();
    }

    private void Subscribe()
    {
        var hub = SpawnActionManager.Instance;
        if (hub == null) return;
        onActiveBuffHandler ??= OnActiveBuffAndDebuffHero;
        onForceNextWaveHandler ??= OnForceReachWaveTime;
        onReachWaveTimeHandler ??= OnReachWaveTime;
        hub.OnActiveBuffAndDebuffHero += onActiveBuffHandler;
        hub.OnForceReachWaveTime += onForceNextWaveHandler;
        hub.OnReachWaveTime += onReachWaveTimeHandler;
        subscribedHub = hub;
    }

    protected override void OnDisabled()
    {
        // The world drops the pending bonus ticks with the component.
        skipBonusCounting = false;
        staleSkipTicks = 0;
        var hub = subscribedHub;
        subscribedHub = null;
        if (hub.IsAlive())
        {
            hub.OnActiveBuffAndDebuffHero -= onActiveBuffHandler;
            hub.OnForceReachWaveTime -= onForceNextWaveHandler;
            hub.OnReachWaveTime -= onReachWaveTimeHandler;
        }
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        // The pools hold this battle's zombies, which go with the scene; the next battle preloads afresh.
        foreach (var name in poolNames) if (name != null) World.Pools.Remove(name);
        base.OnDestroyed();
    }
}
