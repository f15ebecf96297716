/*
 * Checks that the result popup of the battle HUD judges a battle from the live GameManager. Each
 * test builds the HUD, adds a manager, sets the yard or deploy count, and only then calls OnShow,
 * since the popup reads the battle at that point. The two outcomes differ by whether an enemy is
 * on the yard.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Tests.Shell;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class ResultFromBattleHudTests
{
    /// <summary>
    /// Runs one frame after adding the manager so that its start-up is over before a test changes
    /// its fields.
    /// </summary>
    private static GameManager Battle(HudHarness h)
    {
        var e = h.World.CreateEntity("GameManager");
        var gm = e.AddComponent<GameManager>();
        h.Frame();
        return gm;
    }

    [Fact]
    public void The_battle_hud_result_popup_shows_victory_and_which_missions_were_met()
    {
        using var h = new HudHarness(1);
        // The value is discarded; the property is read for its effect, before
        // PopupManager.Instance is used.
        _ = h.Hud;
        var gm = Battle(h);
        gm.numDeployHero = 1;
        var screen = (LevelCompleteScreen)PopupManager.Instance!.CompleteLevelPopup.PopupBase;
        screen.OnShow();
        Assert.Equal(LevelCompleteBanner.Victory, screen.tittleBanner!.txtTitle!.Text);
        // Level 1: clear it (met), keep the leader's health (no leader here: not met), deploy more than 2 (1: not met).
        Assert.Equal(new[] { true, false, false },
            screen.requireList.Select(m => m.State == LevelCompleteMissionInforItem.ShowCompleteFirstTime));
        Assert.Equal("Deploy > 2 heroes", screen.requireList[2].txtContent!.Text);
    }

    [Fact]
    public void The_battle_hud_result_popup_shows_defeat_and_receive_goes_home_once_saved()
    {
        using var h = new HudHarness(1);
        _ = h.Hud;
        var gm = Battle(h);
        // One enemy left in a lane is enough to turn the result into a defeat.
        gm.yard.AddEnemyToLane(3);
        var screen = (LevelCompleteScreen)PopupManager.Instance!.CompleteLevelPopup.PopupBase;
        screen.OnShow();
        h.Frames(4);
        Assert.Equal(LevelCompleteBanner.Defeat, screen.tittleBanner!.txtTitle!.Text);
        // On a defeat no mission counts, not even one whose own condition might hold.
        Assert.All(screen.requireList, m => Assert.Equal(LevelCompleteMissionInforItem.ShowUncompleteFirstTime, m.State));
        // Saving takes a few frames after OnShow and must be done before receive is tapped.
        Assert.True(screen.isSaved);

        h.Tap(screen.btnReceive!.Rect);
        Assert.Equal(new[] { SceneName.Home }, h.ScenesAsked);
    }
}
