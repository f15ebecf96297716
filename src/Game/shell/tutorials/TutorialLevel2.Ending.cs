using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services;

namespace YardSiege.Game.Shell.Tutorials;

// The kill, the receive step and the ways the tutorial ends.
public sealed partial class TutorialLevel2
{
    /// <summary>Real seconds between the zombie's end (or its failed video) and step 3: the explosion is seen first.</summary>
    public const float Step3Delay = 1.2f;

    private bool killed;
    private bool videoFailed;
    private float sinceKill;
    private bool wasLive;

    /// <summary>Whether the kill asked for a video (an ad was ready) rather than destroying the zombie at once.</summary>
    public bool KillAskedForVideo { get; private set; }

    public void OnClickBtnKill()
    {
        if (phase != Phase.Step2) return;
        phase = Phase.Killing;
        zAdsCanClick = false;
        sinceKill = 0;
        InputTrace.Click("tutorial kill");
        KillAskedForVideo = AdsManager.AdsIsReady();
        if (KillAskedForVideo) AdsManager.ShowVideoReward(OnVideoSuccess, OnVideoFailed, Zombies.ZAds.PLACEMENT);
        else KillNow();
        overlay?.HideAll();
        step2?.SetActive(false);
        DropZombies();
        isPlaying = false;
    }

    private void OnVideoSuccess()
    {
        if (!killed) KillNow();
    }

    // A video closed early (or that could not be shown) must not leave the battle stopped.
    private void OnVideoFailed()
    {
        if (killed) return;
        videoFailed = true;
        RestoreSpeed();
        World.Log.Info("TutorialLevel2: the advert zombie's video was not watched; the zombie walks on");
    }

    /// <summary>Destroys the advert zombie as a watched video does; that also hands the chosen speed back.</summary>
    private void KillNow()
    {
        killed = true;
        if (zAds != null && zAds.IsAlive() && zAds.isAlive) zAds.OnWatchVideoSuccess();
        RestoreSpeed();
    }

    private void RestoreSpeed()
    {
        if (World.Clock.TimeScale != TimeScaleHandler.CurrentTimeScaleInGame) World.Clock.TimeScale = TimeScaleHandler.CurrentTimeScaleInGame;
    }

    private void WatchKill()
    {
        var gone = zAds == null || !zAds.IsAlive() || !zAds.isAlive;
        if (!gone && !videoFailed) return;
        sinceKill += World.Clock.UnscaledDeltaTime;
        if (sinceKill >= Step3Delay) EventManage.Instance.Execute(EventAttribute.Key.TutorialStart, Id, 3);
    }

    private void ShowStep3()
    {
        phase = Phase.Step3;
        overlay?.text?.Show(Step3Text, Step3TextY);
        step3?.SetActive(true);
        PointAtButtonWhenLaidOut(btnReceive, 3);
    }

    /// <summary>
    /// Records the tutorial and asks Home to open the daily reward. The battle goes on: the player comes home
    /// through the result screen, never by losing the level here.
    /// </summary>
    public void OnClickBtnReceive()
    {
        if (phase != Phase.Step3) return;
        InputTrace.Click("tutorial receive");
        Complete();
    }

    private void Complete()
    {
        var data = GameData.Instance;
        if (data != null)
        {
            data.popupStart = PopupName.DailyReward;
            data.gameDataPre.AddTutorialSuccess(Id);
            data.gameDataPre.Save();
        }
        Close();
    }

    private void EndUnrecorded() => Close();

    private void Close()
    {
        phase = Phase.Done;
        startCount = false;
        buttonToPoint = null;
        overlay?.HideAll();
        step2?.SetActive(false);
        step3?.SetActive(false);
        DropZombies();
        isPlaying = step1Playing = zAdsCanClick = false;
    }

    // Leaving the battle (the pause popup's home or replay) ends the tutorial as the battle's end does.
    [Event(EventAttribute.Key.LoadScene)]
    private void OnLeavingBattle(SceneName scene)
    {
        if (phase == Phase.Waiting || phase == Phase.Done) return;
        if (phase == Phase.Killing || phase == Phase.Step3) Complete();
        else EndUnrecorded();
    }

    // A battle that ends after the kill has taught the lesson: record it. One that ends before leaves it for next time.
    private void WatchBattleEnd()
    {
        if (GameManager.IsGameLive) { wasLive = true; return; }
        if (!wasLive || phase == Phase.Waiting || phase == Phase.Done) return;
        if (phase == Phase.Killing || phase == Phase.Step3) Complete();
        else
        {
            if (phase == Phase.Step1 || phase == Phase.Step2) RestoreSpeed();
            EndUnrecorded();
        }
    }
}
