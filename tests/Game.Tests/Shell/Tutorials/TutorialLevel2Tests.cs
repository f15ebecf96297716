/*
 * Runs level 2's tutorial in real battles built by Level2Battle and checks its path from Counting
 * through Step1, Step2, Killing and Step3 to Done. The tests drive it with taps on the hand's
 * target, the kill button and the advert, and also break it off by pausing, quitting, losing or
 * killing the zombie early. Much of the checking concerns shared state that must be given back:
 * the time scale, the static flags of TutorialLevel2, the overlay and the zombies' sorting layers.
 * Tests about replaying run two battles on one data folder, so that the saved profile decides
 * whether the tutorial returns.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Zombies;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Data.Profile;
using Phase = YardSiege.Game.Shell.Tutorials.TutorialLevel2.Phase;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>Level 2's tutorial in the real battle: its timing, its steps' gates, the kill with and without an ad, and its end.</summary>
[Collection("world")]
public sealed class TutorialLevel2Tests
{
    [Fact]
    public void The_first_step_shows_5_7_game_seconds_after_the_start_the_pause_holding_the_count()
    {
        using var b = new Level2Battle();
        var zAds = b.WaitForTutorialZombie();
        var t = b.Tutorial;
        Assert.Same(zAds, t.zAds);
        Assert.True(TutorialLevel2.isPlaying);
        Assert.False(TutorialLevel2.zAdsCanClick);

        b.Game.RunGameSeconds(3);
        // Three game seconds have been counted when the pause begins. The 8 seconds spent paused
        // would take the count past 5.7 if they were included, so the phase must still be Counting
        // afterwards.
        b.World.FindFirst<UISpawnInfor>()!.OnClick_PauseBtn();
        b.Game.RunSeconds(8);
        Assert.Equal(Phase.Counting, t.phase);
        Assert.False(b.Overlay.PanelShown);
        b.Game.TapKey(Key.Escape);
        Assert.False(GameManager.IsGamePause);

        b.WaitForPhase(Phase.Step1);
        // Both times are game time, so the pause drops out: a start heard at 10.0 must give a
        // first step at 15.7, give or take one frame.
        var waited = t.Step1ShownAt - b.HeardAt("start 2 1");
        // Counted from the frame whose physics step raised the start, so within a frame either side.
        Assert.True(Math.Abs(waited - 5.7) <= HeadlessHost.FrameTime + 1e-4, $"step 1 came {waited:0.###} game seconds after the start");
        Assert.Equal(0, b.World.Clock.TimeScale);
        Assert.True(TutorialLevel2.step1Playing && TutorialLevel2.zAdsCanClick);
        Assert.True(b.Overlay.PanelShown);
        Assert.Equal((TutorialLevel2.SquareRow, TutorialLevel2.SquareCol), b.Overlay.cell!.Cell);
        Assert.True(b.Overlay.hand!.Shown);
        Assert.Equal(TutorialLevel2.Step1Text, b.Overlay.text!.Text);
        // The zombies round the marked cell, the advert zombie among them, draw above the panel; the others stay below.
        Assert.Contains(zAds, t.listSetLayer);
        foreach (var z in b.Spawner.ActiveZombieList)
        {
            // The lifted area is the 3 by 3 block of rows 8 to 10 and columns 3 to 5. A zombie at
            // row 9, column 4 must be on "Notify", and one at row 7, column 4 on "Character"
            // unless it is the advert zombie, which is lifted wherever it stands.
            var near = z.col is >= 3 and <= 5 && z.row is >= 8 and <= 10;
            Assert.Equal(near || z == zAds ? "Notify" : "Character", z.meshRendererRef.SortingLayerName);
        }
        // The hole in the panel lets the tap reach the zombie.
        Assert.True(b.Overlay.Hole!.Value.Contains(t.PointedAt));
    }

    [Fact]
    public void A_tap_before_the_pointer_shows_does_nothing_and_the_tap_it_asks_for_shows_the_kill_button()
    {
        using var b = new Level2Battle();
        var zAds = b.WaitForTutorialZombie();
        b.Game.RunGameSeconds(1);
        // The tap hits the zombie itself, so it is the closed gate, zAdsCanClick, that must
        // swallow it: no second step, no advert and no harm to the zombie.
        b.Game.TapWorld(zAds.Transform.Position);
        Assert.Equal(Phase.Counting, b.Tutorial.phase);
        Assert.DoesNotContain("start 2 2", b.Heard);
        Assert.Null(b.AdOnScreen);
        Assert.True(zAds.isAlive);

        b.WaitForPhase(Phase.Step1);
        b.Game.Tap(b.Overlay.hand!.To);
        Assert.Contains("start 2 2", b.Heard);
        Assert.Equal(Phase.Step2, b.Tutorial.phase);
        Assert.False(TutorialLevel2.step1Playing);
        Assert.True(TutorialLevel2.isPlaying);
        Assert.True(b.Tutorial.step2!.ActiveInHierarchy);
        Assert.Equal(0, b.World.Clock.TimeScale);
        // The hand's target is read after one more frame, once it has left the zombie for the
        // button.
        b.Game.Frame();
        // The hand now shows the kill button, and a press there is the button's.
        Assert.True(b.Tutorial.btnKill!.GetComponent<UiRect>()!.Rect.Contains(b.Overlay.hand.To));
    }

    /// <summary>
    /// With an advert ready the kill waits for the video; with no advert network the zombie dies
    /// straight from the press, so the player is never stuck without one.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkMode.Ready, true)]
    [InlineData(AdNetworkMode.None, false)]
    public void Kill_destroys_the_advert_zombie_by_its_video_or_at_once_with_its_explosion_and_bonus_and_gives_the_clock_back(AdNetworkMode ads, bool video)
    {
        using var b = new Level2Battle(ads);
        b.ReachStep2();
        var zAds = b.Tutorial.zAds!;
        var effects = b.World.FindFirst<VFXSpawner>()!;
        // Emptied so that the single explosion counted at the end can only come from this kill.
        effects.requested.Clear();

        b.Game.Tap(b.Tutorial.btnKill!);
        Assert.Equal(video, b.Tutorial.KillAskedForVideo);
        Assert.False(b.Overlay.PanelShown);
        Assert.False(TutorialLevel2.isPlaying);
        // The lifted zombies go back to their layer on the press itself, before any video has been
        // shown.
        Assert.All(b.Spawner.ActiveZombieList, z => Assert.Equal("Character", z.meshRendererRef.SortingLayerName));
        if (video)
        {
            b.Game.RunUntil(() => b.AdOnScreen != null, 30, "the video is on screen");
            Assert.True(zAds.isAlive);
            // Pressing the button ends the step, yet the clock must stay at 0 under the video;
            // otherwise the battle would go on unseen behind it.
            Assert.Equal(0, b.World.Clock.TimeScale);
            b.WatchTheAdToTheEnd();
            Assert.Equal(1, b.Profile.numWatchVideoReward);
        }
        else Assert.Null(b.AdOnScreen);

        b.Game.RunUntil(() => !zAds.isAlive, 10, "the advert zombie is dead");
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, b.World.Clock.TimeScale);
        // The explosion may grant either attack or speed, so the sum is tested: it rises above 0
        // whichever of the two was given.
        b.Game.RunUntil(() => b.Spawner.BuffATKZAdsLeft + b.Spawner.BuffSPDZAdsLeft > 0, 240, "the heroes' bonus of its explosion");
        Assert.Single(effects.requested, r => r.Key == VFXENumKey.ZADS_EXPLODE);
    }

    [Fact]
    public void A_video_closed_early_gives_the_clock_back_leaves_the_zombie_walking_and_still_ends_the_tutorial()
    {
        using var b = new Level2Battle(AdNetworkMode.Ready);
        b.ReachStep2();
        var zAds = b.Tutorial.zAds!;
        b.Game.Tap(b.Tutorial.btnKill!);
        b.Game.RunUntil(() => b.AdOnScreen is { CanClose: true }, 30, "the video can be closed");
        b.Game.Frame();
        b.Game.Tap(b.AdOnScreen!.btnClose!);
        b.Game.RunUntil(() => b.AdOnScreen == null, 30, "the video has closed");
        b.Game.Frame();
        // Closing early earns no kill, but the clock must still return, or the battle would stay
        // frozen with the zombie alive.
        Assert.Equal(TimeScaleHandler.CurrentTimeScaleInGame, b.World.Clock.TimeScale);
        Assert.True(zAds.isAlive);
        Assert.False(b.Overlay.PanelShown);
        b.WaitForPhase(Phase.Step3, 120);
        // Outside the tutorial a tap on the zombie offers its video again.
        b.Game.TapWorld(zAds.Transform.Position);
        b.Game.RunUntil(() => b.AdOnScreen != null, 30, "the zombie's own video is offered");
    }

    [Fact]
    public void Receive_records_the_tutorial_once_asks_home_for_the_daily_reward_and_the_battle_goes_on_and_it_never_shows_again()
    {
        // Both battles use this folder, in which level 1 is already won. The record written by the
        // first is what keeps the tutorial out of the second.
        using var data = Level2Battle.Profile1Won();
        using (var b = new Level2Battle(AdNetworkMode.None, data))
        {
            b.ReachStep2();
            b.Game.Tap(b.Tutorial.btnKill!);
            // The kill alone does not record the tutorial while the battle goes on; that happens
            // when the receive button is tapped.
            Assert.False(b.Profile.CheckTutorialSuccess(2));
            b.WaitForPhase(Phase.Step3, 120);
            Assert.Equal(["zads", "start 2 1", "start 2 2", "start 2 3"], b.Heard);
            Assert.Equal(TutorialLevel2.Step3Text, b.Overlay.text!.Text);
            Assert.False(b.Overlay.PanelShown);
            b.Game.Frame();
            b.Game.Tap(b.Overlay.hand!.To);
            Assert.Equal(Phase.Done, b.Tutorial.phase);
            // The filter keeps just the entries equal to 2, so a profile of [1, 2] passes while
            // [1, 2, 2] fails as a double record.
            Assert.Equal([2], b.Profile.tutorialSuccess.Where(id => id == 2));
            Assert.Equal(PopupName.DailyReward, GameData.Instance!.popupStart);
            Assert.False(b.Overlay.text.Shown);
            Assert.True(GameManager.IsGameLive);
            Assert.Equal((int)SceneName.GamePlay, b.World.Scenes.CurrentIndex);
        }
        using (var again = new Level2Battle(AdNetworkMode.None, data))
        {
            again.Game.Run(5);
            Assert.Null(again.World.FindFirst<TutorialLevel2>());
            // Finding no tutorial object at the start is not enough. The battle is played on into
            // its second wave, so that a late start event would have had time to be heard.
            again.Game.RunUntil(() => again.Spawner.IndexWave == 1 && again.Spawner.WaveTime > 27f, 60 * 120, "the second wave has passed 27 s");
            Assert.DoesNotContain("start 2 1", again.Heard);
        }
    }

    [Fact]
    public void Quitting_during_the_first_step_through_the_pause_popup_leaves_nothing_behind_and_the_next_battle_teaches_it_again()
    {
        using var data = Level2Battle.Profile1Won();
        using (var b = new Level2Battle(AdNetworkMode.None, data))
        {
            b.WaitForTutorialZombie();
            b.WaitForPhase(Phase.Step1);
            // Unlike level 1, a step here lets the pause key through although the clock is already
            // stopped, so the overlay has to make room for the popup.
            b.Game.TapKey(Key.Escape);
            Assert.True(GameManager.IsGamePause);
            // The pause popup is not left under the dark panel.
            Assert.False(b.Overlay.Entity.ActiveInHierarchy);
            Assert.All(b.Tutorial.listSetLayer, z => Assert.Equal("Character", z.meshRendererRef.SortingLayerName));
            var pause = b.World.FindFirst<UIBtnOnPause>()!;
            b.Game.RunSeconds(0.5f);
            var buttons = new List<Button>();
            pause.Entity.GetComponentsInChildren(buttons);
            b.Game.Tap(buttons.Single(x => x.Entity.Name == "Home"));
            b.Game.WaitForScene(SceneName.Home);
            // The flags are static and would outlive the scene. If one stayed set, later battles
            // would behave as if a step were still showing.
            Assert.False(TutorialLevel2.isPlaying || TutorialLevel2.step1Playing || TutorialLevel2.zAdsCanClick);
            // Step 1 had stopped the clock, and the home scene must not inherit that.
            Assert.NotEqual(0, b.World.Clock.TimeScale);
            Assert.False(b.Profile.CheckTutorialSuccess(2));
        }
        using var next = new Level2Battle(AdNetworkMode.None, data);
        next.WaitForTutorialZombie();
        Assert.Equal(Phase.Counting, next.Tutorial.phase);
        next.WaitForPhase(Phase.Step1);
    }

    /// <summary>
    /// A loss while counting teaches nothing and must leave the tutorial for the next battle. In
    /// Killing the player has already pressed the kill button, so the loss records it even though
    /// the receive button was never tapped.
    /// </summary>
    [Theory]
    [InlineData(Phase.Counting, false)]
    [InlineData(Phase.Killing, true)]
    public void A_battle_lost_during_the_tutorial_records_it_only_once_the_zombie_was_killed(Phase lostIn, bool recorded)
    {
        using var b = new Level2Battle(AdNetworkMode.None);
        b.WaitForTutorialZombie();
        if (lostIn == Phase.Killing)
        {
            b.WaitForPhase(Phase.Step1);
            b.Game.Tap(b.Overlay.hand!.To);
            b.Game.Frame();
            b.Game.Tap(b.Tutorial.btnKill!);
        }
        Assert.Equal(lostIn, b.Tutorial.phase);
        b.Gm.LoseGame();
        b.Game.Run(2);
        Assert.Equal(Phase.Done, b.Tutorial.phase);
        Assert.Equal(recorded, b.Profile.CheckTutorialSuccess(2));
        Assert.False(TutorialLevel2.isPlaying || TutorialLevel2.step1Playing || TutorialLevel2.zAdsCanClick);
        Assert.False(b.Overlay.PanelShown);
        // Eight seconds is longer than the 5.7 of the count, so a count that was still running
        // would by now have shown its step and stopped the clock.
        b.Game.RunSeconds(8);
        Assert.NotEqual(0, b.World.Clock.TimeScale);
    }

    [Fact]
    public void An_advert_zombie_killed_before_its_step_ends_the_tutorial_unrecorded_without_stopping_the_battle()
    {
        using var b = new Level2Battle();
        var zAds = b.WaitForTutorialZombie();
        // The hit goes directly to the zombie, with no tap and no video, while the tutorial is
        // still counting.
        zAds.OnHit(int.MaxValue / 2, VFXENumKey.DEFAULT_NULL);
        // Six game seconds carry the battle past the moment at 5.7 when step 1 would have shown,
        // so the tutorial has had to notice that its zombie is gone.
        b.Game.RunGameSeconds(6);
        Assert.Equal(Phase.Done, b.Tutorial.phase);
        Assert.False(b.Overlay.PanelShown);
        Assert.False(TutorialLevel2.isPlaying);
        Assert.NotEqual(0, b.World.Clock.TimeScale);
        Assert.False(b.Profile.CheckTutorialSuccess(2));
    }

    [Fact]
    public void Pausing_during_the_first_step_puts_the_overlay_aside_and_continuing_brings_it_back_with_the_clock_still_stopped()
    {
        using var b = new Level2Battle();
        b.WaitForTutorialZombie();
        b.WaitForPhase(Phase.Step1);
        b.Game.TapKey(Key.Escape);
        Assert.True(GameManager.IsGamePause);
        Assert.False(b.Overlay.Entity.ActiveInHierarchy);
        b.Game.RunSeconds(0.5f);
        b.Game.TapKey(Key.Escape);
        b.Game.Frame();
        Assert.False(GameManager.IsGamePause);
        // Leaving the pause must not restart the clock, because the step beneath it still holds
        // the battle. The phase, the panel and the lifted zombies have to come back together, or
        // the player would face a frozen battle with nothing to press.
        Assert.Equal(0, b.World.Clock.TimeScale);
        Assert.True(b.Overlay.Entity.ActiveInHierarchy && b.Overlay.PanelShown);
        Assert.All(b.Tutorial.listSetLayer, z => Assert.Equal("Notify", z.meshRendererRef.SortingLayerName));
        Assert.Equal(Phase.Step1, b.Tutorial.phase);
    }
}
