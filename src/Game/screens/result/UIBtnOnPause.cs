/*
 * Fills the pause popup from the level sheet and the profile, and carries out the player's choice
 * between three ways out. OnEnabled runs the popup's OnShow and OnFirstFrame calls Fill, while
 * OnFrame watches the close keys. Each way out clears GameManager.IsGamePause: continuing also
 * restores time scale and audio and hides the popup, while home and an affordable replay empty the
 * managed audio and load a scene.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Services;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Screens.Result;

/// <summary>
/// The pause popup: the level's name, its missions and the replay cost, with continue, home and
/// replay. While it is shown the battle stands still.
/// </summary>
public sealed class UIBtnOnPause : PopupBase
{
    public UiText? ChapterContentTMP;
    public List<LevelCompleteMissionInforItem> missionList = new();
    public UiText? costReplayTMP;

    public const string NotEnoughFuel = "not enough fuel";


    protected override void OnEnabled() => OnShow();

    protected override void OnFirstFrame() => Fill();

    private void Fill()
    {
        var data = GameData.Instance;
        if (data == null) return;
        var level = data.levelPlaying;
        var info = data.gameDataPre.GetLevelInfo(level);
        var sheet = LevelSheet.GetDictionary().GetValueOrDefault(level);
        if (sheet == null) return;
        if (ChapterContentTMP != null) ChapterContentTMP.Text = Constant.LevelToName(level) + " " + sheet.LevelName;
        // The number is the cost and the colour the verdict: 4 food against a cost of 5 gives a
        // red 5, while 5 against 5 is white, matching the strict test in OnClick_ReplayBtn.
        if (costReplayTMP != null) costReplayTMP.Text = CostText(data.GetFood(), sheet.FoodCost);
        for (var i = 0; i < missionList.Count && i < 3; i++)
        {
            var requirement = i switch { 0 => sheet.Requirement1, 1 => sheet.Requirement2, _ => sheet.Requirement3 };
            var dia = i switch { 0 => sheet.Dia1, 1 => sheet.Dia2, _ => sheet.Dia3 };
            if (string.IsNullOrEmpty(requirement)) missionList[i].OnInitDataPauseScreen(null, false, 0, false, 0);
            else
            {
                // Read from the stored level record, not from the battle in progress; a level with
                // no record yet counts as not done.
                var done = info != null && info.requirementsSucess[i];
                missionList[i].OnInitDataPauseScreen(MissionDataCrawler.GetMissionContent(requirement), done, dia, true, 0);
            }
        }
    }

    /// <summary>The replay cost in red when the food does not cover it, else in white.</summary>
    public static string CostText(int food, int foodCost) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture,
            food < foodCost ? "<sprite=0><color=#FF3C32>{0}</color>" : "<sprite=0><color=#FFFFFF>{0}</color>", foodCost);

    // The close keys continue the battle here.
    protected override void OnFrame()
    {
        // Keys are ignored in the frame of a pause change, so the press that opened the popup
        // can't also close it, and during a closing transition, so continuing isn't repeated.
        if (!GameManager.IsGameLive || PauseKeyGuard.ChangedThisFrame(World) || Transition is { IsClosing: true }) return;
        if (CloseKey(World.Keys)) OnClick_ContinueBtn();
    }

    public void OnClick_ContinueBtn()
    {
        GameManager.IsGamePause = false;
        // Marked so that a ChangedThisFrame check later in this frame leaves the same key press
        // alone.
        PauseKeyGuard.MarkChange(World);
        TimeScaleHandler.ContinueGameSetTimeScale();
        SoundManager.Instance?.ToggleAudioFromManageList(false);
        Hide();
    }

    public void OnClick_HomeBtn()
    {
        World.Clock.TimeScale = 1;
        GameManager.IsGamePause = false;
        var sound = SoundManager.Instance;
        sound?.EmptyAudioInManageList();
        sound?.StopIngameMusicBg();
        sound?.PlaySFX();
        AdsManager.ShowInterstitial("Other");
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
    }

    public void OnClick_ReplayBtn()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySFX();
        var data = GameData.Instance;
        // Without a profile or a row for the level, the cost falls back to 0.
        var cost = LevelSheet.GetDictionary().GetValueOrDefault(data?.levelPlaying ?? 0)?.FoodCost ?? 0;
        if (data != null && data.GetFood() < cost)
        {
            Notify.Instance?.OnShowToast(NotEnoughFuel, true);
            var food = PopupManager.Instance?.WatchVideoGetFoodPopup;
            // The offer opens only if it has a prefab or an instance; the return below then leaves
            // the battle paused and the food untouched.
            if (food != null && (food.popupPrefab != null || food.CheckInstance())) food.PopupBase.OnShow();
            return;
        }
        GameManager.IsGamePause = false;
        sound?.EmptyAudioInManageList();
        sound?.StopIngameMusicBg();
        data?.AddFood(-cost);
        AdsManager.ShowInterstitial("Other");
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
    }
}
