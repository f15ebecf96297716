/*
 * Dresses and animates the title ribbon once a battle has ended. LevelCompleteScreen calls
 * ShowBanner first, which sets texts, skin and layers at once and then starts PlayTitle for the
 * movement; it calls ShowStars after the mission lines have counted their stars. Unassigned parts
 * are skipped, but without a skeleton PlayTitle ends at once and the sparkle doesn't play either.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Result;

/// <summary>The result screen's title: "VICTORY" or "DEFEAT" on an animated ribbon, and the level played.</summary>
public class LevelCompleteBanner : Component
{
    public const string Victory = "VICTORY";
    public const string Defeat = "DEFEAT";

    public BannerSkeleton? WinLoseSkeleton;
    public Canvas? WinLoseCanvas;
    public UiText? txtTitle;
    public UiText? txtLevel;
    public RewardSparkle? particleWin;
    public RewardSparkle? particleLose;

    public void ShowBanner(bool isWin, string levelName, int offsetLayer)
    {
        if (WinLoseCanvas != null) WinLoseCanvas.Order = offsetLayer + 5;
        if (txtTitle != null) txtTitle.Text = isWin ? Victory : Defeat;
        var shown = isWin ? particleWin : particleLose;
        // RewardSparkle.Play returns early when inactive, so the matching burst is switched on
        // before PlayTitle reaches it.
        particleWin?.Entity.SetActive(isWin);
        particleLose?.Entity.SetActive(!isWin);
        if (WinLoseSkeleton != null)
        {
            WinLoseSkeleton.SetSkin(isWin ? BannerSkeleton.SkinWin : BannerSkeleton.SkinLose);
            WinLoseSkeleton.SetToSetupPose();
        }
        shown?.SetAdditionalLayerLevel(offsetLayer);
        if (txtLevel != null) txtLevel.Text = Constant.LevelToName(GameData.Instance?.levelPlaying ?? 1) + " " + levelName;
        // A title still running from an earlier call would fire its burst in the middle of this
        // one.
        StopAllRoutines();
        StartRoutine(PlayTitle(shown));
    }

    /// <summary>Gold for the stars the level now holds, grey for the rest; called once the missions are counted.</summary>
    public void ShowStars(int earned) => WinLoseSkeleton?.SetStarsEarned(earned);

    private IEnumerator<Wait> PlayTitle(RewardSparkle? burst)
    {
        var skeleton = WinLoseSkeleton;
        if (skeleton == null) yield break;
        skeleton.SetAnimation(0, BannerSkeleton.Appear, false);
        // Half the Appear clip: one of 1.2 seconds gives 0.6 before the burst and 0.6 after it.
        yield return Wait.ForRealSeconds(skeleton.GetAnimationLength(BannerSkeleton.Appear) * 0.5f);
        burst?.Play();
        yield return Wait.ForRealSeconds(skeleton.GetAnimationLength(BannerSkeleton.Appear) * 0.5f);
        skeleton.SetAnimation(0, BannerSkeleton.Idle, true);
    }
}
