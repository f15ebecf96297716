using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Shell.Hud;

/// <summary>
/// The battle's top panel: wave counter, the pause and game-speed buttons, the button that calls the
/// next wave early and the energy bonus notice for doing so.
/// </summary>
public sealed class UISpawnInfor : PopupBase
{
    public WaveInforUI? waveInforUI;
    public Entity? newWaveBtn;
    public Entity? energyInfor;
    public UiText? energyAddTMP;
    public UiText? inforSpeedUpBtn;
    /// <summary>The pause popup (one of the screens), shown by the pause button.</summary>
    public PopupBase? uiBtnOnPause;
    public BuffInforList? buffInforList;

    /// <summary>How long the energy bonus notice stays, in game seconds.</summary>
    public const float BonusNoticeTime = 1.05f;

    private SpawnActionManager? hub;
    private Action<bool>? onReachSpawnTime;
    private Action<bool, float>? onReachWaveTime;
    // The notice hides on a delayed call, not a routine (a wave skip would allocate one); a newer skip's notice
    // ignores the hide still pending from the one before.
    private readonly Action hideBonus;
    private bool hidePending;
    private int staleHides;

    public UISpawnInfor() { hideBonus = HideBonus; }

    protected override void OnFirstFrame()
    {
        // The hub may join the scene after this panel.
        if (hub == null) OnEnabled();
        OnShow();
        SetTMPSpeedInfor(TimeScaleHandler.CurrentTimeScaleInGame);
        waveInforUI?.Init();
    }

    protected override void OnEnabled()
    {
        hub = SpawnActionManager.Instance;
        if (hub == null) return;
        onReachSpawnTime ??= OnReachSpawnTime;
        onReachWaveTime ??= OnReachWaveTime;
        hub.OnReachSpawnTime += onReachSpawnTime;
        hub.OnReachWaveTime += onReachWaveTime;
    }

    protected override void OnDisabled()
    {
        // The world drops the pending hide with the component.
        hidePending = false;
        staleHides = 0;
        if (!hub.IsAlive()) return;
        hub.OnReachSpawnTime -= onReachSpawnTime;
        hub.OnReachWaveTime -= onReachWaveTime;
        hub = null;
    }

    // The close keys pause the battle here.
    protected override void OnFrame()
    {
        if (!GameManager.IsGameLive || GameManager.IsGamePause || PauseKeyGuard.ChangedThisFrame(World) || TutorialGate.StepShowing) return;
        if (CloseKey(World.Keys)) OnClick_PauseBtn();
    }

    public void OnClick_PauseBtn()
    {
        World.Clock.TimeScale = 0;
        GameManager.IsGamePause = true;
        PauseKeyGuard.MarkChange(World);
        uiBtnOnPause?.Entity.SetActive(true);
        // Paused again while the popup was still closing: it turns back.
        if (uiBtnOnPause?.Transition is { IsClosing: true } t) t.Open();
        SoundManager.Instance?.ToggleAudioFromManageList(true);
    }

    public void OnClick_SpeedUpBtn() => SetTMPSpeedInfor(TimeScaleHandler.SetNextTimeScaleInGame());

    public void OnClick_ForceNewWaveBtn()
    {
        var h = SpawnActionManager.Instance;
        h?.OnForceReachWaveTime?.Invoke();
        newWaveBtn?.SetActive(false);
    }

    public void SetTMPSpeedInfor(float currentScale)
    {
        if (inforSpeedUpBtn != null) inforSpeedUpBtn.Text = SpeedText(currentScale);
    }

    /// <summary>"x" and the speed in its shortest form: x1, x1.5, x0.5.</summary>
    public static string SpeedText(float scale) => "x" + scale.ToString(CultureInfo.InvariantCulture);

    public void OnReachSpawnTime(bool isNeedToShow) => newWaveBtn?.SetActive(isNeedToShow);

    public void OnReachWaveTime(bool isAdd, float timeLeft)
    {
        newWaveBtn?.SetActive(false);
        if (timeLeft <= 0 || !isAdd) return;
        buffInforList?.OnActiveBuffDebuffHero(HeroBuffDebuffKey.BUFF_SPD_SKIP_WAVE_TIME, null);
        if (energyAddTMP != null) energyAddTMP.Text = BonusText(timeLeft);
        energyInfor?.SetActive(true);
        if (!IsActiveAndEnabled) return;
        if (hidePending) staleHides++;
        hidePending = true;
        RunAfter(Wait.ForSeconds(BonusNoticeTime), hideBonus);
    }

    /// <summary>The notice of the energy added for skipping: half the time left, rounded up, at most 5.</summary>
    public static string BonusText(float timeLeft)
    {
        var bonus = Math.Min((int)MathF.Ceiling(timeLeft * 0.5f), 5);
        return bonus is >= 0 and <= 5 ? bonusTexts[bonus] : MakeBonusText(bonus);
    }

    // Made once: a wave skip shows one in the middle of a battle.
    private static readonly string[] bonusTexts = Enumerable.Range(0, 6).Select(MakeBonusText).ToArray();

    private static string MakeBonusText(int bonus) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#4891ff>+{0} {1}</color><sprite=0 color=#4891ff>", bonus, StatusType.ENERGY);

    private void HideBonus()
    {
        if (staleHides > 0) { staleHides--; return; }
        hidePending = false;
        energyInfor?.SetActive(false);
    }
}
