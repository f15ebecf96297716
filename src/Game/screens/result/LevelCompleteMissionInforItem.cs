using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;

namespace YardSiege.Game.Screens.Result;

/// <summary>
/// One mission line of the result screen (and of the pause popup): the star, the mission text, and
/// either the "done" sign or a diamond badge, in one of four states by whether the mission is met
/// now and whether it was ever met before.
/// </summary>
public class LevelCompleteMissionInforItem : Component
{
    public const string ShowCompleteRegular = "ShowCompleteRegular";
    public const string ShowCompleteFirstTime = "ShowCompleteFirstTime";
    public const string ShowUncompleteFirstTime = "ShowUncompleteFirstTime";
    public const string ShowUncompleteRegular = "ShowUncompleteRegular";

    /// <summary>The result screen that owns this line; none on the pause popup.</summary>
    public LevelCompleteScreen? levelCompleteScreen;
    public UiImage? imgStar;
    public UiText? txtContent;
    /// <summary>Plate behind the sign; its image is switched off for a mission missed now that was met before.</summary>
    public UiImage? imgSignBg;
    public Entity? imgSignComplete;
    /// <summary>Badge of diamonds earned now for the first time.</summary>
    public Entity? imgCompleteFirstTime;
    public UiText? txtCompleteFirstTime;
    /// <summary>Badge of the diamonds still on offer (the mission was never met).</summary>
    public Entity? diamondGroup;
    public UiText? txtDiamond;
    public RewardSparkle? starParticle;
    public RewardSparkle? diamondParticle;
    public bool isCompleteFirstTime;
    public Sprite? sprStarYellow;
    public Sprite? sprStarGray;
    public Sprite? sprStarPurple;
    public Color starYellow = Color.FromHex("#FFD23C");
    public Color starGray = Color.FromHex("#6E7387");

    /// <summary>The display state last shown.</summary>
    public string State { get; private set; } = "";

    public void OnInitDataPauseScreen(string? contentMission, bool isComplete, int diamond, bool isMissionExist, int playMode)
    {
        if (!isMissionExist) { Entity.SetActive(false); return; }
        Entity.SetActive(true);
        if (txtContent != null) txtContent.Text = contentMission ?? "";
        Show(isComplete ? ShowCompleteRegular : ShowUncompleteFirstTime, diamond, playMode);
    }

    /// <summary>Evaluates mission <paramref name="missionID"/> (1 to 3) of the finished battle and shows it.</summary>
    public void OnInitDataCompleteScreen(int level, int missionID)
    {
        isCompleteFirstTime = false;
        var row = LevelSheet.Get(level);
        var requirement = RewardSlots.Requirement(row, missionID);
        var diamonds = RewardSlots.Diamonds(row, missionID);
        if (string.IsNullOrEmpty(requirement)) { Entity.SetActive(false); return; }
        Entity.SetActive(true);

        if (txtContent != null) txtContent.Text = MissionDataCrawler.GetMissionContent(requirement);
        var type = MissionDataCrawler.GetMissionID(requirement);
        var value = MissionDataCrawler.GetMissionRequireValue(requirement);
        var info = GameData.Instance?.gameDataPre.GetLevelInfo(level);
        var done = info != null && info.requirementsSucess[missionID - 1];
        var met = GameManager.Instance?.GetRequirementResult(type, value) ?? false;

        if (met)
        {
            AddStar();
            if (done) Show(ShowCompleteRegular, diamonds, 0);
            else
            {
                isCompleteFirstTime = true;
                Show(ShowCompleteFirstTime, diamonds, 0);
            }
        }
        else if (!done) Show(ShowUncompleteFirstTime, diamonds, 0);
        else
        {
            // Met in an earlier battle: its star still counts.
            Show(ShowUncompleteRegular, diamonds, 0);
            AddStar();
        }
    }

    private void AddStar()
    {
        if (levelCompleteScreen != null) levelCompleteScreen.numStarYellow += 1;
    }

    private void Show(string state, int diamond, int playMode)
    {
        State = state;
        var metNow = state is ShowCompleteRegular or ShowCompleteFirstTime;
        if (imgStar != null)
        {
            var sprite = metNow ? (playMode == 1 ? sprStarPurple : sprStarYellow) : sprStarGray;
            imgStar.Sprite = sprite;
            imgStar.Color = sprite != null ? Color.White : metNow ? starYellow : starGray;
        }
        if (imgSignBg != null) imgSignBg.Enabled = state != ShowUncompleteRegular;
        imgSignComplete?.SetActive(state == ShowCompleteRegular);
        imgCompleteFirstTime?.SetActive(state == ShowCompleteFirstTime);
        diamondGroup?.SetActive(state == ShowUncompleteFirstTime);
        var text = "+" + diamond.ToString(CultureInfo.InvariantCulture);
        if (state == ShowCompleteFirstTime && txtCompleteFirstTime != null) txtCompleteFirstTime.Text = text;
        if (state == ShowUncompleteFirstTime && txtDiamond != null) txtDiamond.Text = text;

        if (!metNow || levelCompleteScreen == null) return;
        var order = levelCompleteScreen.canvas?.Order ?? 0;
        starParticle?.SetAdditionalLayerLevel(order);
        diamondParticle?.SetAdditionalLayerLevel(order);
        starParticle?.Play();
        if (state == ShowCompleteFirstTime) diamondParticle?.Play();
    }
}
