/*
 * Checks the result screen's title, mission marks and restart button against a GameManager added
 * by hand. Battle creates that manager and steps one frame; the test then sets up the battle's
 * state and calls OnShow, so the state has to be in place before the screen is shown. Scene
 * requests are read from the harness and no battle is loaded.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Screens;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class LevelCompleteTests
{
    private static GameManager Battle(HudHarness h)
    {
        var e = h.World.CreateEntity("GameManager");
        var gm = e.AddComponent<GameManager>();
        h.Frame();
        return gm;
    }

    [Fact]
    public void A_won_level_shows_victory_and_which_missions_were_met()
    {
        using var h = new HudHarness(1);
        _ = h.Hud;
        var gm = Battle(h);
        // One hero against a mission that wants more than two gives the unmet third mark.
        gm.numDeployHero = 1;
        var screen = (LevelCompleteScreen)PopupManager.Instance!.CompleteLevelPopup.PopupBase;
        screen.OnShow();
        Assert.Equal(LevelCompleteScreen.Victory, screen.txtTitle!.Text);
        // Level 1: clear it (met), keep the leader's health (no leader here: not met), deploy more than 2 (1: not met).
        Assert.Equal(new[] { true, false, false },
            screen.missionList.Select(m => m.State == LevelCompleteMissionInforItem.ShowCompleteRegular));
        Assert.Equal("Deploy > 2 heroes", screen.missionList[2].txtContent!.Text);
    }

    [Fact]
    public void A_lost_level_shows_defeat_and_play_again_asks_for_the_battle()
    {
        using var h = new HudHarness(1);
        _ = h.Hud;
        var gm = Battle(h);
        // The enemy added to lane 3 is what turns the result into a defeat; the winning test adds
        // none.
        gm.yard.AddEnemyToLane(3);
        var screen = (LevelCompleteScreen)PopupManager.Instance!.CompleteLevelPopup.PopupBase;
        screen.OnShow();
        h.Frame();
        Assert.Equal(LevelCompleteScreen.Defeat, screen.txtTitle!.Text);
        // On a defeat even the "clear level" mission, met in the winning test, must stay unmarked.
        Assert.All(screen.missionList, m => Assert.NotEqual(LevelCompleteMissionInforItem.ShowCompleteRegular, m.State));

        h.Tap(screen.btnRestart!.Rect);
        Assert.Equal(new[] { SceneName.GamePlay }, h.ScenesAsked);
    }
}
