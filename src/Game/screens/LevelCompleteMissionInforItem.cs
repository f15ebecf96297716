using YardSiege.Engine;

namespace YardSiege.Game.Screens;

/// <summary>
/// One mission line: its text, a star and either a tick (met) or the diamonds it would earn.
/// Only the pause screen's use and a plain met/not-met display are here until the result screen lands.
/// </summary>
public class LevelCompleteMissionInforItem : Component
{
    public const string ShowCompleteRegular = "ShowCompleteRegular";
    public const string ShowUncompleteFirstTime = "ShowUncompleteFirstTime";
    public const string ShowUncompleteRegular = "ShowUncompleteRegular";

    public UiText? txtContent;
    public UiImage? imgStar;
    public Entity? imgSignComplete;
    public Entity? diamondGroup;
    public UiText? txtDiamond;
    public Sprite? sprStarYellow;
    public Sprite? sprStarGray;
    public Color starYellow = Color.FromHex("#FFD23C");
    public Color starGray = Color.FromHex("#6E7387");

    /// <summary>The display state last shown.</summary>
    public string State { get; private set; } = "";

    public void OnInitDataPauseScreen(string? contentMission, bool isComplete, int diamond, bool isMissionExist, int playMode)
    {
        if (!isMissionExist) { Entity.SetActive(false); return; }
        Entity.SetActive(true);
        if (txtContent != null) txtContent.Text = contentMission ?? "";
        if (isComplete) Show(ShowCompleteRegular, true, false, 0);
        else Show(ShowUncompleteFirstTime, false, true, diamond);
    }

    /// <summary>The result of a finished battle: met or not, no reward shown.</summary>
    public void ShowResult(string contentMission, bool met)
    {
        Entity.SetActive(true);
        if (txtContent != null) txtContent.Text = contentMission;
        Show(met ? ShowCompleteRegular : ShowUncompleteRegular, met, false, 0);
    }

    private void Show(string state, bool earned, bool withDiamonds, int diamond)
    {
        State = state;
        if (imgStar != null)
        {
            imgStar.Sprite = earned ? sprStarYellow : sprStarGray;
            imgStar.Color = earned ? starYellow : starGray;
        }
        imgSignComplete?.SetActive(earned);
        diamondGroup?.SetActive(withDiamonds);
        if (txtDiamond != null) txtDiamond.Text = diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
