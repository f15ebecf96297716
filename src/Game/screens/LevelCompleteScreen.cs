using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Screens;

/// <summary>
/// The end of a battle, for now: "Victory" or "Defeat", whether each of the level's missions was met,
/// and a button that plays the level again. Stars, rewards and saving come with the full result screen.
/// </summary>
public class LevelCompleteScreen : PopupBase
{
    public UiText? txtTitle;
    public UiText? txtLevel;
    public List<LevelCompleteMissionInforItem> missionList = new();
    public Button? btnRestart;

    public const string Victory = "Victory";
    public const string Defeat = "Defeat";

    public override void Init()
    {
        base.Init();
        btnRestart?.OnClick.Add(OnClick_Restart);
    }

    public override void OnShow()
    {
        base.OnShow();
        var gm = GameManager.Instance;
        var won = gm != null && gm.CheckWin();
        if (txtTitle != null) txtTitle.Text = won ? Victory : Defeat;
        var level = GameData.Instance?.levelPlaying ?? 0;
        var sheet = LevelSheet.GetDictionary().GetValueOrDefault(level);
        if (txtLevel != null) txtLevel.Text = sheet == null ? "" : Constant.LevelToName(level) + " " + sheet.LevelName;
        for (var i = 0; i < missionList.Count; i++)
        {
            var requirement = sheet == null ? "" : i switch { 0 => sheet.Requirement1, 1 => sheet.Requirement2, 2 => sheet.Requirement3, _ => "" };
            var item = missionList[i];
            if (string.IsNullOrEmpty(requirement)) { item.Entity.SetActive(false); continue; }
            var met = gm != null && gm.GetRequirementResult(MissionDataCrawler.GetMissionID(requirement), MissionDataCrawler.GetMissionRequireValue(requirement));
            item.ShowResult(MissionDataCrawler.GetMissionContent(requirement), met);
        }
    }

    // The battle is over: the close keys must not leave an empty screen behind.
    protected override void OnFrame() { }

    public void OnClick_Restart()
    {
        GameManager.IsGamePause = false;
        SoundManager.Instance?.EmptyAudioInManageList();
        SoundManager.Instance?.StopIngameMusicBg();
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
    }
}
