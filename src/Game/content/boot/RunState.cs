using YardSiege.Game.Battle;
using YardSiege.Game.Data.Loading;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Game.Content.Boot;

/// <summary>
/// Every static that lives for a run or a scene, reset here and nowhere else: a run (a new world, a test)
/// starts from <see cref="Reset"/>; each scene's build starts with <see cref="SceneStarting"/>, which clears
/// what belongs to one scene (the selection, the battle flags, the popup layering) and keeps what the
/// run was launched with.
/// </summary>
public static class RunState
{
    /// <summary>The whole run: launch choices, speed, yard bounds, then everything a scene holds.</summary>
    public static void Reset()
    {
        RunLongManagers.launchLevel = 0;
        RunLongManagers.launchPopup = PopupName.None;
        RunLongManagers.profilePreset = null;
        GamePlayScene.botFinished = null;
        GamePlayScene.botIdle = false;
        GamePlayScene.botStyle = BotStyle.Strong;
        GamePlayScene.pauseAfterFrames = 0;
        Screens.DataErrorScene.errors = [];
        GameBoot.dataCheck = null;
        Replay.BattleRecorder.active = null;
        InputTrace.Enabled = false;
        TimeScaleHandler.CurrentTimeScaleInGame = Constant.TIMESCALE_NORMAL;
        Constant.ResetYardBounds();
        NetManager.Destroy();
        NetManager.LinkFactory = null;
        NetMonobehavior.Forget();
        AccountManager.Drop();
        LogConfig.OpenAll();
        RemoteConfigManager.Forget();
        LogManager._adsSessionId = Guid.Empty;
        GameDataLoader.ForgetAhead();
        // Scene loads restart the popup layering in the loader itself, one frame before the load.
        PopupManager.sortingOder = 0;
        Ads.AdsSetup.Reset();
        Data.Profile.RewardLedger.betweenPaymentAndSave = null;
        TutorialControl.missingLogged.Clear();
        SceneStarting();
    }

    /// <summary>One scene's statics: nothing held, no battle live or paused, popups layered from the bottom, no tutorial running.</summary>
    public static void SceneStarting()
    {
        GameManager.IsGameLive = false;
        GameManager.IsGamePause = false;
        GameManager.ResetEnergy();
        TouchAction.idCardSelected = -1;
        TouchAction.energySelected = -1;
        TouchAction.heroSelect = null;
        PauseKeyGuard.Reset();
        TutorialGate.Reset();
        TutorialLevel2.zAdsCanClick = false;
        TutorialBase.stepSuccess = new bool[3];
    }
}
