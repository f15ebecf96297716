/*
 * Follows the pause popup from the HUD's button or the space key to its three exits: continue,
 * home and replay. Pause marks the game as live, taps the button and returns the popup, so food
 * and level records must be set before it is called. Pausing shows in two separate values,
 * GameManager.IsGamePause and the clock's TimeScale, and the exits do not change them in the same
 * way. Scene changes are only recorded, in ScenesAsked.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class PauseTests
{
    private static UIBtnOnPause Pause(HudHarness h)
    {
        // The flag is static, so it is set here before the tap instead of being left to whatever
        // ran earlier.
        GameManager.IsGameLive = true;
        var hud = h.Hud;
        h.Tap(hud.PauseButton.Rect);
        return hud.Pause;
    }

    [Fact]
    public void The_pause_button_stops_the_clock_and_opens_the_popup_filled_from_the_level()
    {
        using var h = new HudHarness(2);
        // Food of 3 is below the replay cost of 5, which is why the cost is expected in red
        // further down.
        h.Data.gameDataPre.food = 3;
        var pause = Pause(h);
        Assert.True(GameManager.IsGamePause);
        Assert.Equal(0, h.World.Clock.TimeScale);
        Assert.True(pause.Entity.ActiveSelf);
        Assert.Equal("1.2 Garden Gnome Row", pause.ChapterContentTMP!.Text);
        Assert.Equal("<sprite=0><color=#FF3C32>5</color>", pause.costReplayTMP!.Text);
        Assert.Equal(new[] { "Clear level", "Remaining Leader's HP >= 55%", "Clearance time < 130s" },
            pause.missionList.Select(m => m.txtContent!.Text));
        // This profile holds no record for level 2, so each mission shows the state for one not
        // yet completed.
        Assert.All(pause.missionList, m => Assert.Equal(LevelCompleteMissionInforItem.ShowUncompleteFirstTime, m.State));
        Assert.Equal("+10", pause.missionList[1].txtDiamond!.Text);
    }

    [Fact]
    public void Missions_done_earlier_show_as_done_and_enough_food_shows_white()
    {
        using var h = new HudHarness(1);
        // The level record has to be added before GetLevelInfo can return it; index 1 of its
        // results then marks the second mission as done.
        h.Data.gameDataPre.AddLevelInfo(1, 1, 0);
        h.Data.gameDataPre.GetLevelInfo(1)!.requirementsSucess[1] = true;
        var pause = Pause(h);
        Assert.Equal("<sprite=0><color=#FFFFFF>5</color>", pause.costReplayTMP!.Text);
        Assert.Equal(new[] { false, true, false },
            pause.missionList.Select(m => m.State == LevelCompleteMissionInforItem.ShowCompleteRegular));
    }

    [Fact]
    public void Space_pauses_and_the_next_space_continues_at_the_chosen_speed()
    {
        using var h = new HudHarness();
        GameManager.IsGameLive = true;
        var hud = h.Hud;
        // The chosen speed is stored apart from the clock. Pausing overwrites the clock's scale,
        // so continuing has to bring 1.5 back from this value and not fall back to 1.
        TimeScaleHandler.CurrentTimeScaleInGame = 1.5f;
        h.World.Clock.TimeScale = 1.5f;

        h.TapKey(Key.Space);
        Assert.True(GameManager.IsGamePause);
        Assert.True(hud.Pause.Entity.ActiveSelf);

        h.TapKey(Key.Space);
        Assert.False(GameManager.IsGamePause);
        Assert.Equal(1.5f, h.World.Clock.TimeScale);
        // Continuing clears the flag and restores the clock at once, but the popup's entity stays
        // active until its closing transition has run.
        h.Seconds(PopupTransition.Duration);
        Assert.False(hud.Pause.Entity.ActiveSelf);
    }

    [Fact]
    public void Home_leaves_through_the_scene_event_with_the_clock_running()
    {
        using var h = new HudHarness();
        var pause = Pause(h);
        pause.OnClick_HomeBtn();
        Assert.Equal(new[] { SceneName.Home }, h.ScenesAsked);
        Assert.False(GameManager.IsGamePause);
        Assert.Equal(1, h.World.Clock.TimeScale);
    }

    [Fact]
    public void Replay_with_too_little_food_stays_spends_nothing_and_offers_food()
    {
        using var h = new HudHarness(1);
        // One less than level 1's cost of 5, the closest value that must still be refused.
        h.Data.gameDataPre.food = 4;
        var pause = Pause(h);

        pause.OnClick_ReplayBtn();
        h.Frame();

        Assert.Empty(h.ScenesAsked);
        Assert.Equal(4, h.Data.GetFood());
        Assert.True(GameManager.IsGamePause);
        Assert.Contains(Notify.Instance!.listToast!, t => t.Entity.ActiveSelf && t.txtContent!.Text == UIBtnOnPause.NotEnoughFuel);
        var food = PopupManager.Instance!.WatchVideoGetFoodPopup;
        Assert.True(food.CheckActive());
        // The food offer opens while the pause popup is still up, so it needs the higher order to
        // be drawn over it.
        Assert.True(food.popup!.canvas!.Order > pause.canvas!.Order);
    }

    [Fact]
    public void Replay_with_enough_food_pays_and_asks_for_the_battle_again()
    {
        using var h = new HudHarness(1);
        h.Data.gameDataPre.food = 12;
        var pause = Pause(h);
        pause.OnClick_ReplayBtn();
        Assert.Equal(new[] { SceneName.GamePlay }, h.ScenesAsked);
        // The cost is taken from the level sheet: 12 - 5 leaves 7.
        Assert.Equal(12 - LevelSheet.Get(1).FoodCost, h.Data.GetFood());
        Assert.False(GameManager.IsGamePause);
        // Replay clears the pause flag but leaves the clock at 0 when it asks for the scene,
        // whereas home sets the clock to 1.
        Assert.Equal(0, h.World.Clock.TimeScale);
    }
}
