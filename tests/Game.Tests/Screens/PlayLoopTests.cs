/*
 * Walks one round trip through the real scenes: splash, home, chapter and level choice, level
 * start screen, battle, then home again from the pause popup. Each step depends on the screen
 * opened by the one before, with frames run between them so the UI can settle.
 */
using YardSiege.Game.Content.Boot;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class PlayLoopTests
{
    [Fact]
    public void From_the_home_screen_into_level_one_and_back_home_by_the_pause_popup()
    {
        // An empty list means no tutorial is finished, while null would store both home tutorials
        // as done. The taps must therefore be ones the tutorial overlay lets through.
        using var h = new ScreenHarness(realBattle: true, tutorials: []);
        try
        {
            h.Start(SceneName.Splash);
            Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
            h.Frames(2);

            h.Tap(h.World.FindFirst<HomePanel>()!.btnPlay!);
            var select = (SelectLevelPopup)h.Popups.SelectLevel.popup!;
            h.Frame();
            h.Tap(select.chapters[0]);
            h.Seconds(1f);
            // Level 1 is the last cell in the list, not the first.
            var first = select.listLevelCell[^1];
            Assert.Equal(1, first.Level);
            h.Tap(first.imgBg!);
            var start = (LevelStartScreen)h.Popups.BattlePopup.popup!;
            Assert.True(start.Entity.ActiveSelf);
            h.Frame();

            h.Tap(start.btnFight!);
            Assert.True(h.FramesUntilScene(SceneName.GamePlay, 30) > 0);
            Assert.Equal(SceneName.GamePlay, h.Data.scenePlaying);
            // The harness profile starts with 50 food and level 1 costs 5.
            Assert.Equal(45, h.Data.GetFood());
            Assert.Equal(1, h.Data.levelPlaying);
            h.Seconds(2f);

            // The handler is called directly on a component that may be inactive, so the pause
            // popup need not be opened first.
            h.World.Roots.Select(r => r.GetComponentInChildren<UIBtnOnPause>(includeInactive: true)).First(p => p != null)!.OnClick_HomeBtn();
            Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
            h.Frames(2);
            Assert.Equal(MenuTab.TabHome, h.World.FindFirst<MenuTab>()!.indexCurrent);
            Assert.Equal("45", h.World.FindFirst<TopCash>()!.txtFood!.Text);
        }
        finally
        {
            // Runs even after a failed check, so this battle's state and time scale do not carry
            // over.
            RunState.Reset();
            h.World.Clock.TimeScale = 1;
        }
    }
}
