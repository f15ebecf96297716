using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Services;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Rules;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Data.Profile;

/// <summary>
/// The profile root, run-long: holds the balance data, files the sheets, creates and loads the
/// three saved records, keeps the growth tables and the values that live only for the run, and
/// regenerates food. Everything other Parts read from the profile goes through here.
/// </summary>
public sealed class GameData : SingletonDontDestroy<GameData>
{
    public SerializableSet? serializableSet;
    public SOSpawnLevelData? soSpawnLevelData;
    public GameDataPre gameDataPre = null!;
    public HeroDataPres heroDataPres = null!;
    public int[] perUpHp = new int[100];
    public int[] perUpAtk = new int[100];
    public int levelPlaying;
    private float timeLife;
    public DailyRewardData dailyRewardData = null!;
    public PopupName popupStart = PopupName.None;
    public SceneName scenePlaying;

    /// <summary>Hero skill descriptions for the upgrade screen, loaded with the sheets.</summary>
    public HeroAsset? heroAsset;

    /// <summary>Observers of every currency change, after the resource log has been given it.</summary>
    public static Action<CurrencyReport>? onCurrencyReport;

    /// <summary>
    /// Creation order: the sheets are filed, then the general, hero and daily records are created
    /// and loaded, then the growth tables are filled, before any screen reads the profile. Data not
    /// set before creation is read from the world's assets folder.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
        {
            return;
        }
        GameLog.Info("Init data_______________");
        if (serializableSet == null || soSpawnLevelData == null)
        {
            LoadFromAssets(World.Assets.Root);
        }
        // Once per run in the game; a fresh world in the same process (tests) starts clean.
        Deserializer.Clear();
        Deserializer.Deserialize(serializableSet!);
        gameDataPre = CreateRecord<GameDataPre>("gameData");
        heroDataPres = CreateRecord<HeroDataPres>("heroData");
        dailyRewardData = CreateRecord<DailyRewardData>("dailyRewardData");
        for (int i = 0; i < 100; i++)
        {
            // Data that failed its checks never reaches play; a missing row here adds nothing rather than aborting.
            if (UpgradeHeroSheet.GetDictionary().TryGetValue(i + 1, out UpgradeHeroSheet? row))
            {
                perUpHp[i] = row.HP;
                perUpAtk[i] = row.ATK;
            }
        }
        if (gameDataPre.levelNum == 0)
        {
            gameDataPre.levelNum = 1;
            gameDataPre.Save();
        }
        RewardLedger.SettleOwed(this);
    }

    /// <summary>One free food every 600 s of scaled play time; time away earns nothing.</summary>
    protected override void OnFrame()
    {
        timeLife += World.Clock.FrameDelta;
        if (timeLife > Constant.TIME_FOOD)
        {
            timeLife = 0;
            AddFood(1);
        }
    }

    public void AddCash(int num, bool autoSave)
    {
        gameDataPre.cash = Saturating.Add(gameDataPre.cash, num);
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        if (autoSave)
        {
            gameDataPre.Save();
        }
        Report(num, "Cash", "2", gameDataPre.cash);
    }

    public void AddDiamond(int num)
    {
        gameDataPre.diamond = Saturating.Add(gameDataPre.diamond, num);
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        Report(num, "Diamond", "3", gameDataPre.diamond);
    }

    /// <summary>Food with its cap; a gain at the cap changes and reports nothing, a spend is always allowed.</summary>
    public void AddFood(int num)
    {
        if (num > 0 && gameDataPre.food == Constant.FOOD_LIMITED)
        {
            return;
        }
        gameDataPre.food = Saturating.Add(gameDataPre.food, num);
        if (gameDataPre.food > Constant.FOOD_LIMITED)
        {
            gameDataPre.food = Constant.FOOD_LIMITED;
        }
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        Report(num, "Fuel", "1", gameDataPre.food);
    }

    public int GetCash() => gameDataPre.cash;

    public int GetFood() => gameDataPre.food;

    public int GetDiamond() => gameDataPre.diamond;

    private void Report(int num, string kind, string itemId, int after)
    {
        var report = new CurrencyReport(num > 0 ? "Source" : "Sink", kind, itemId, kind,
            Math.Abs(num), levelPlaying, after - num, after, new Dictionary<string, string>());
        LogManager.LogResource(report.flowType, report.itemType, report.itemId, report.currency, report.amount,
            report.level, report.valueBefore, report.valueAfter, new Dictionary<string, string>());
        onCurrencyReport?.Invoke(report);
    }

    private void LoadFromAssets(string assetsDir)
    {
        LoadedGameData data = GameDataLoader.Load(assetsDir);
        foreach (DataError error in data.Errors)
        {
            GameLog.Error(error.ToString());
        }
        serializableSet ??= data.Set ?? new SerializableSet();
        soSpawnLevelData ??= data.Spawn ?? new SOSpawnLevelData();
        heroAsset ??= data.HeroAsset;
    }

    private T CreateRecord<T>(string name) where T : DataBase, new()
    {
        Entity child = World.CreateEntity(name, Entity);
        T record = child.AddComponent<T>();
        record.Init();
        return record;
    }
}
