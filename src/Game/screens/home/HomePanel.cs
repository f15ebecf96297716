using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// The home tab: the next level with a play button (level selection) and a quick play button (the
/// level start screen of the furthest level). At every start it carries out the arrival request the
/// previous screen left in <see cref="GameData.popupStart"/>.
/// </summary>
public sealed class HomePanel : TabBase
{
    public const int TutorialUpgrade = -1;
    public const int TutorialPlay = -2;
    public const int TutorialLevel1 = 1;

    public Button? btnPlay;
    public Button? btnQuickPlay;
    /// <summary>Template of the hero upgrade tutorial (none until the tutorials exist).</summary>
    public Func<World, Entity>? tut;
    /// <summary>Template of the first-play tutorial (none until the tutorials exist).</summary>
    public Func<World, Entity>? tutPlay;
    public UiText? txtLevelName;
    public Sprite?[] sprChapters = [];
    public AudioSource? asource;

    protected override void OnFirstFrame()
    {
        var data = GameData.Instance;
        if (data == null) { World.Log.Error("HomePanel: no profile"); return; }

        btnPlay?.OnClick.Add(OnClickPlay);
        btnQuickPlay?.OnClick.Add(OnClickQuickPlay);

        var pre = data.gameDataPre;
        var popups = PopupManager.Instance;
        // The arrival request lives only for the run: a run that ended inside the upgrade tutorial asks again.
        if (data.popupStart == PopupName.None && pre.CheckTutorialSuccess(TutorialLevel1) && !pre.CheckTutorialSuccess(TutorialUpgrade))
            data.popupStart = PopupName.UpgradeHero;
        var upgradeShown = false;
        switch (data.popupStart)
        {
            case PopupName.SelectLevel when popups != null:
                var select = popups.SelectLevel.PopupBase;
                select.OnShow();
                select.ActionAuto();
                break;
            case PopupName.DailyReward when popups != null:
                popups.DailyRewardPopup.PopupBase.OnShow();
                break;
            case PopupName.UpgradeHero when !pre.CheckTutorialSuccess(TutorialUpgrade):
                // Its overlay takes every other press: a hero who cannot pay would leave the player stuck.
                if (!RedNode.CanPayUpgrade(1))
                {
                    World.Log.Warn("HomePanel: hero 1 cannot pay its next upgrade, so the upgrade tutorial waits");
                    break;
                }
                upgradeShown = CreateTutorial(tut);
                EventManage.Instance.Execute(EventAttribute.Key.TutorialStart, TutorialUpgrade, 1);
                break;
        }
        // One overlay at a time; the play tutorial comes on a later arrival.
        if (!upgradeShown && !pre.CheckTutorialSuccess(TutorialPlay)) CreateTutorial(tutPlay);

        SoundManager.Instance?.PlayMusic(NameAudioClip.background, true);

        var level = Math.Min(pre.levelNum, Constant.LEVEL_MAX);
        if (txtLevelName != null) txtLevelName.Text = Constant.LevelToName(level) + " " + LevelSheet.Get(level).LevelName;
        data.levelPlaying = level;
    }

    /// <summary>Raises the scene change to the battle (bound to a button by the scene).</summary>
    public void LoadScenePlay() => EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);

    private void OnClickPlay()
    {
        SoundManager.Instance?.PlaySFX();
        PopupManager.Instance?.SelectLevel.PopupBase.OnShow();
    }

    private void OnClickQuickPlay()
    {
        SoundManager.Instance?.PlaySFX();
        var data = GameData.Instance;
        if (data == null) return;
        data.levelPlaying = Math.Min(data.gameDataPre.levelNum, Constant.LEVEL_MAX);
        PopupManager.Instance?.BattlePopup.PopupBase.OnShow();
    }

    // Tutorials draw on their own layer; the engine has one camera, so there is none to hand over.
    private bool CreateTutorial(Func<World, Entity>? template)
    {
        if (template == null) return false;
        template(World).SetActive(true);
        return true;
    }
}
