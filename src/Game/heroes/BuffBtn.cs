using YardSiege.Engine;
using YardSiege.Game.Battle;
using K = YardSiege.Game.Heroes.HeroBuffDebuffKey;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Heroes;

/// <summary>
/// One icon of the HUD's buff bar: its text, a pop-up with it on a tap, and for the timed bonuses a
/// fill showing the time left that hides the icon when it runs out.
/// </summary>
public sealed class BuffBtn : Component
{
    public const string TRIGGER_OPEN = "open";
    public const string TRIGGER_CLOSE = "close";
    /// <summary>Countdown tick, in game seconds.</summary>
    public const float TICK = 0.05f;

    /// <summary>Its fill amount shows the time left.</summary>
    public UiImage? buffIconFill;
    public Entity? buffInforArea;
    public UiText? buffInfor;
    public UiText? tmpTypeInfor;
    /// <summary>Plays the pop-up's "open" and "close"; without one the pop-up simply shows and hides.</summary>
    public StateMachine? animator;

    /// <summary>Set while the countdown runs: a countdown that ends inside its own start leaves nothing pending.</summary>
    private bool counting;
    // Delayed calls rather than routines: an advert zombie's death or a wave skip starts these mid-battle, and a
    // routine allocates its record and iterator. Keys wait here for the physics step that fills their icon.
    private readonly Queue<byte> timedKeys = new(4);
    private readonly Action showTimed, tick;
    public float timeLeft;
    public int timeMax;
    public bool isOpenInfor;

    public bool IsCountingDown => counting;

    public BuffBtn()
    {
        showTimed = ShowTimed;
        tick = Tick;
    }

    public void InitBuffAndDebuffInfor(byte keyBuff, bool isAutoDespawn)
    {
        isOpenInfor = false;
        if (isAutoDespawn)
        {
            if (!IsActiveAndEnabled) return;
            timedKeys.Enqueue(keyBuff);
            RunAfter(Wait.ForPhysicsStep, showTimed);
            return;
        }
        SetText(keyBuff switch
        {
            K.DEBUFF_ZGUITAR => Constant.GetStringToShowBuffAndDebuff(true, false, StatusType.SPD),
            K.DEBUFF_ZACCORDION => Constant.GetStringToShowBuffAndDebuff(true, false, StatusType.ATK),
            _ => "",
        });
        if (buffIconFill != null) buffIconFill.FillAmount = 1;
    }

    // One physics step later, so the spawner has set the bonus's time.
    private void ShowTimed()
    {
        var keyBuff = timedKeys.Dequeue();
        var spawner = GameManager.Instance?.spawnZombieManager;
        var text = "";
        switch (keyBuff)
        {
            case K.BUFF_SPD_ZADS_DEAD:
                text = Constant.GetStringToShowBuffAndDebuff(true, true, StatusType.SPD);
                timeLeft = spawner?.BuffSPDZAdsLeft ?? 0;
                timeMax = spawner?.BuffSPDZAdsMax ?? 0;
                break;
            case K.BUFF_ATK_ZADS_DEAD:
                text = Constant.GetStringToShowBuffAndDebuff(true, true, StatusType.ATK);
                timeLeft = spawner?.BuffATKZAdsLeft ?? 0;
                timeMax = spawner?.BuffATKZAdsMax ?? 0;
                break;
            case K.BUFF_SPD_SKIP_WAVE_TIME:
                text = Constant.GetStringToShowBuffAndDebuff(true, true, StatusType.SPD);
                if (!counting) timeLeft = timeMax = spawner?.BuffSPDOnForceWaveTimeLeft ?? 0;
                break;
        }
        SetText(text);
        if (counting) return;
        counting = true;
        if (!(timeLeft > 0)) DisableThisIcon();
        else CountdownStep();
    }

    private void CountdownStep()
    {
        if (buffIconFill != null) buffIconFill.FillAmount = timeMax > 0 ? timeLeft / timeMax : 0;
        timeLeft -= TICK;
        if (!(timeLeft > 0))
        {
            DisableThisIcon();
            return;
        }
        RunAfter(Wait.ForSeconds(TICK), tick);
    }

    // A countdown stops only as its icon hides, which drops its pending tick; the check is for a tick left over.
    private void Tick()
    {
        if (counting) CountdownStep();
    }

    public void OnClick_ShowInfor()
    {
        var wasOpen = isOpenInfor;
        isOpenInfor = !wasOpen;
        Trigger(!wasOpen);
    }

    public void OnClick_HideInfor()
    {
        isOpenInfor = false;
        Trigger(false);
    }

    public void DisableThisIcon()
    {
        buffInforArea?.SetActive(false);
        isOpenInfor = false;
        StopCountdown();
        Entity.SetActive(false);
    }

    /// <summary>Hidden by anyone, the icon forgets its countdown, so the next show starts a fresh one.</summary>
    protected override void OnDisabled()
    {
        // The world has dropped this component's pending calls already.
        counting = false;
        timedKeys.Clear();
        base.OnDisabled();
    }

    private void StopCountdown() => counting = false;

    private void Trigger(bool open)
    {
        if (animator != null) animator.SetTrigger(open ? TRIGGER_OPEN : TRIGGER_CLOSE);
        else buffInforArea?.SetActive(open);
    }

    private void SetText(string text)
    {
        if (buffInfor != null) buffInfor.Text = text;
        if (tmpTypeInfor != null) tmpTypeInfor.Text = text;
    }
}
