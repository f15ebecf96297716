using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Services;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Layout;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Screens.Result;

/// <summary>
/// The result of a battle: victory or defeat, the missions met, the rewards of a first clear, a
/// later clear or a loss plus the diamonds of newly met missions, the team. Filling it pays the
/// rewards, records stars and missions and advances the furthest level; a save routine then writes
/// the profile, and only after it the receive button (or Escape, or Space) returns home.
/// </summary>
public class LevelCompleteScreen : PopupBase
{
    public const int TutorialUpgrade = -1;

    public Canvas? inforUICanvas;
    public UiRect? midArea;
    public CurrencyLine? topCash;
    public LevelCompleteBanner? tittleBanner;
    public Canvas? requireListCanvas;
    public List<LevelCompleteMissionInforItem> requireList = new();
    public Entity? SpecialRewardParent;
    public Func<Entity, LevelStartSpecialRewardItem>? SpecialRewardItem;
    public Entity? TeamGridParent;
    public Func<Entity, LevelCompleteHeroItem>? HeroItem;
    public LevelStartSpecialRewardItem? cashItem;
    public LevelStartSpecialRewardItem? rewardItem1;
    public LevelStartSpecialRewardItem? rewardItem2;
    public List<LevelStartSpecialRewardItem>? rewardItemList;
    public List<LevelCompleteHeroItem> heroItemList = new();
    public Button? btnReceive;
    public bool isSaved;
    public bool isFirstClear;
    public int numStarYellow;

    // Escape held would receive on every frame until the scene changes; once is enough.
    private bool received;
    // Balances before this fill paid, by currency: the line shows them until the receive sends the icons.
    private readonly Dictionary<int, int> before = new();
    /// <summary>Seconds the pulse of the last icon's landing is left to play before Home loads.</summary>
    public const float LandingPause = 0.25f;

    /// <summary>Diamonds paid for missions met for the first time by the last fill.</summary>
    public int DiamondsPaid { get; private set; }

    public override void Init()
    {
        base.Init();
        btnReceive?.OnClick.Add(OnClick_ReceiveButton);
        foreach (var item in requireList) item.levelCompleteScreen = this;
    }

    public override void OnShow()
    {
        base.OnShow();
        CheckScaler();
        InitData();
        isSaved = false;
        received = false;
        World.Clock.TimeScale = 1f;
        var profile = Profile;
        var pre = profile.gameDataPre;
        if (Won && pre.levelNum == profile.levelPlaying && pre.levelNum <= Constant.LEVEL_MAX)
        {
            pre.levelNum += 1;
            isFirstClear = true;
        }
        StopAllRoutines();
        StartRoutine(SaveRoutine());
    }

    public void CheckScaler() => ScreenScaler.CheckScaler(midArea);

    private static GameData Profile => GameData.Instance ?? throw new InvalidOperationException("no GameData");

    private static bool Won => GameManager.Instance?.CheckWin() ?? false;

    private IEnumerator<Wait> SaveRoutine()
    {
        yield return Wait.ForPhysicsStep;
        var profile = Profile;
        profile.gameDataPre.Save();
        profile.heroDataPres.Save();
        SoundManager.Instance?.PlayMusic(Won ? NameAudioClip.gameWin : NameAudioClip.gameLose, false);
        yield return Wait.ForPhysicsStep;
        isSaved = true;
    }

    public void InitData()
    {
        var profile = Profile;
        var level = profile.levelPlaying;
        var row = LevelSheet.Get(level);
        var won = Won;
        var order = canvas?.Order ?? 0;
        tittleBanner?.ShowBanner(won, row.LevelName, order);
        if (requireListCanvas != null && canvas != null)
        {
            requireListCanvas.SortingLayer = canvas.SortingLayer;
            requireListCanvas.Order = order + 5;
        }
        if (inforUICanvas != null) inforUICanvas.Order = order + 6;

        numStarYellow = 0;
        for (var id = 1; id <= requireList.Count && id <= 3; id++) requireList[id - 1].OnInitDataCompleteScreen(level, id);
        tittleBanner?.ShowStars(numStarYellow);

        rewardItemList ??= new List<LevelStartSpecialRewardItem>();
        while (rewardItemList.Count < RewardSlots.Count && SpecialRewardItem != null && SpecialRewardParent != null)
            rewardItemList.Add(SpecialRewardItem(SpecialRewardParent));
        cashItem = rewardItemList.Count > 0 ? rewardItemList[0] : null;

        FillTeam(profile);

        before.Clear();
        foreach (var c in Currencies) before[c] = Balance(profile, c);

        var slots = !won ? RewardSlots.Loss(row)
            : profile.gameDataPre.levelNum == profile.levelPlaying ? RewardSlots.FirstClear(row)
            : RewardSlots.RegularClear(row);
        for (var i = 0; i < slots.Length; i++)
        {
            var (id, amount) = slots[i];
            var item = i < rewardItemList.Count ? rewardItemList[i] : null;
            item?.Entity.SetActive(id != -1);
            if (id == -1) continue;
            item?.Initialize(inforUI, id, amount);
            RewardSlots.Pay(profile, id, amount);
        }

        DiamondsPaid = 0;
        if (won)
        {
            for (var id = 1; id <= requireList.Count && id <= 3; id++)
                if (requireList[id - 1].isCompleteFirstTime) DiamondsPaid += RewardSlots.Diamonds(row, id);
            RewardSlots.Pay(profile, 3, DiamondsPaid);
        }
        UpdateData(level);
        if (ResourceFlyingManager.Instance != null && topCash != null)
            foreach (var c in Currencies) if (Balance(profile, c) != before[c]) topCash.Hold(c, before[c]);
    }

    private static readonly int[] Currencies = [CurrencyMeter.Cash, CurrencyMeter.Diamond, CurrencyMeter.Food];

    private static int Balance(GameData profile, int currency) => currency switch
    {
        CurrencyMeter.Cash => profile.GetCash(),
        CurrencyMeter.Diamond => profile.GetDiamond(),
        _ => profile.GetFood(),
    };

    private void FillTeam(GameData profile)
    {
        var owned = profile.heroDataPres.listHeroUnlocks;
        while (heroItemList.Count < owned.Count && HeroItem != null && TeamGridParent != null)
            heroItemList.Add(HeroItem(TeamGridParent));
        for (var i = 0; i < heroItemList.Count; i++)
        {
            var shown = i < owned.Count;
            heroItemList[i].Entity.SetActive(shown);
            if (shown) heroItemList[i].Initialize(inforUI, owned[i].id, 0);
        }
    }

    private void UpdateData(int level)
    {
        var pre = Profile.gameDataPre;
        if (pre.GetLevelInfo(level) == null) pre.AddLevelInfo(level, 0, 0);
        var info = pre.GetLevelInfo(level)!;
        if (numStarYellow > 0 && numStarYellow <= 3 && info.starYellow < numStarYellow) pre.AddLevelInfo(level, numStarYellow, 0);
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        for (var i = 0; i < requireList.Count && i < 3; i++)
            if (requireList[i].isCompleteFirstTime) info.requirementsSucess[i] = true;
    }

    // Replaces the popup's close keys: once saved, Escape held or Space released receives.
    protected override void OnFrame()
    {
        if (isSaved && CloseKey(World.Keys)) OnClick_ReceiveButton();
    }

    public void OnClick_ReceiveButton()
    {
        if (!isSaved || received) return;
        received = true;
        SoundManager.Instance?.PlaySFX();
        StartRoutine(CollectThenLeave(FlyRewards()));
    }

    /// <summary>Sends each paid currency's icons from its reward slot to the line at the top; returns when the last lands.</summary>
    private float FlyRewards()
    {
        var flying = ResourceFlyingManager.Instance;
        var profile = Profile;
        var longest = 0f;
        foreach (var c in Currencies)
        {
            if (!before.TryGetValue(c, out var from)) continue;
            var to = Balance(profile, c);
            if (flying == null || to <= from) { topCash?.Release(c); continue; }
            longest = MathF.Max(longest, flying.PayOut(c, from, to, SourceOf(c)));
        }
        return longest;
    }

    /// <summary>The reward slot that paid the currency; diamonds come from the missions.</summary>
    private System.Numerics.Vector2 SourceOf(int currency)
    {
        if (currency == CurrencyMeter.Diamond && requireListCanvas != null) return requireListCanvas.Rect.Rect.Center;
        foreach (var item in rewardItemList ?? new())
            if (item.Entity.ActiveInHierarchy && item.idItem == currency && item.GetComponent<UiRect>() is { } r) return r.Rect.Center;
        return midArea?.Rect.Center ?? new System.Numerics.Vector2(540, 960);
    }

    private IEnumerator<Wait> CollectThenLeave(float flight)
    {
        if (flight > 0) yield return Wait.ForRealSeconds(flight + LandingPause);
        AdsManager.ShowInterstitial("Other");
        var profile = Profile;
        // The daily reward the level-2 tutorial sent the player home for opens there, whatever the result.
        if (profile.popupStart != PopupName.DailyReward)
        {
            if (!isFirstClear) profile.popupStart = PopupName.SelectLevel;
            else if (profile.gameDataPre.CheckTutorialSuccess(TutorialUpgrade)) profile.popupStart = PopupName.None;
        }
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
    }
}
