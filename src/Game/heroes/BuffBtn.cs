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

    private Routine? countdown;
    /// <summary>Set before the countdown starts: a countdown that ends inside its own start must not leave a handle behind.</summary>
    private bool counting;
    public float timeLeft;
    public int timeMax;
    public bool isOpenInfor;

    public bool IsCountingDown => counting;

    public void InitBuffAndDebuffInfor(byte keyBuff, bool isAutoDespawn)
    {
        isOpenInfor = false;
        if (isAutoDespawn)
        {
            StartRoutine(InitTimed(keyBuff));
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
    private IEnumerator<Wait> InitTimed(byte keyBuff)
    {
        yield return Wait.ForPhysicsStep;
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
        if (counting) yield break;
        counting = true;
        var started = StartRoutine(Countdown());
        if (counting) countdown = started;
    }

    private IEnumerator<Wait> Countdown()
    {
        if (!(timeLeft > 0))
        {
            DisableThisIcon();
            yield break;
        }
        while (true)
        {
            if (buffIconFill != null) buffIconFill.FillAmount = timeMax > 0 ? timeLeft / timeMax : 0;
            timeLeft -= TICK;
            if (!(timeLeft > 0))
            {
                DisableThisIcon();
                yield break;
            }
            yield return Wait.ForSeconds(TICK);
        }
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
        StopCountdown();
        base.OnDisabled();
    }

    private void StopCountdown()
    {
        counting = false;
        var running = countdown;
        countdown = null;
        if (running != null) StopRoutine(running);
    }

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
