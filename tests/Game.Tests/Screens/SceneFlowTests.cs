/*
 * Covers moving between scenes: splash timing, managers that outlive a scene, static battle state
 * that must not, the loader's frame-by-frame order, popup sorting, replay and the fade. Most tests
 * use the harness's small battle scene, which shows two popups as it is built. A change normally
 * goes through the LoadScene event, which the loader answers over the next frames. The last theory
 * stands apart and checks the tablet rule as a plain calculation.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class SceneFlowTests
{
    [Fact]
    public void Starting_shows_home_right_after_the_splash_with_the_run_long_managers_alive_and_no_service_started()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.Splash);
        // The managers are captured during the splash so that they can be compared by reference
        // once Home has replaced it.
        var data = GameData.Instance;
        var sound = SoundManager.Instance;
        var notify = Notify.Instance;

        var frames = h.FramesUntilScene(SceneName.Home);

        // Converts the splash time to frames at 60 per second, rounded up; the range allows three
        // more for the load itself.
        var splash = (int)MathF.Ceiling(SplashScreen.ShowSeconds * 60);
        Assert.InRange(frames, splash, splash + 3);
        Assert.Same(data, GameData.Instance);
        Assert.Same(sound, SoundManager.Instance);
        Assert.Same(notify, Notify.Instance);
        Assert.True(data!.Entity.Root.Persistent);
        Assert.Equal(SceneName.Home, data.scenePlaying);
        Assert.Equal(60, h.World.App.TargetFrameRate);
        Assert.NotNull(h.World.FindFirst<HomePanel>());
        foreach (var service in new[] { "NetMonobehavior", "IronSourceManager", "FirebaseInitialize" })
            Assert.Null(h.World.FindByName(service));
    }

    [Fact]
    public void Leaving_a_paused_battle_with_a_card_held_leaves_nothing_of_it_in_the_next_scene()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.GamePlay);
        h.Frames(2);
        // These fields are static and would survive a scene change by themselves. They get values
        // unlike their resting ones (-1 or false), so a missed reset shows.
        Battle.TouchAction.idCardSelected = 3;
        Battle.TouchAction.energySelected = 5;
        Battle.GameManager.IsGamePause = true;
        TutorialGate.Level1Open = true;

        h.Game.OpenScene(SceneName.Home);

        Assert.Equal(-1, Battle.TouchAction.idCardSelected);
        Assert.Equal(-1, Battle.TouchAction.energySelected);
        Assert.False(Battle.GameManager.IsGamePause);
        Assert.False(Battle.GameManager.IsGameLive);
        Assert.False(TutorialGate.Level1Open);
    }

    [Fact]
    public void The_splash_fades_its_logo_in_holds_it_and_fades_it_out_before_home()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.Splash);
        var logo = h.World.FindFirst<SplashScreen>()!.logo!;
        var seen = new List<float>();
        // Samples the logo's alpha once per frame; the cap of 120 ends the loop if Home never
        // comes.
        while (h.Scene == (int)SceneName.Splash && seen.Count < 120)
        {
            h.Frame();
            // The frame that loads Home may already have destroyed the logo, so it adds no sample.
            if (logo.IsAlive()) seen.Add(logo.Color.A);
        }

        Assert.Equal((int)SceneName.Home, h.Scene);
        Assert.InRange(seen.Count, (int)(SplashScreen.ShowSeconds * 60) - 2, (int)(SplashScreen.ShowSeconds * 60) + 3);
        Assert.True(seen[0] < 0.2f, "the logo starts faded out");
        var full = seen.Count(a => a >= 0.999f);
        // Counts only frames at full opacity, so it measures the hold without the two fades.
        Assert.InRange(full, (int)(SplashScreen.HoldSeconds * 60) - 2, (int)(SplashScreen.HoldSeconds * 60) + 3);
        Assert.True(seen[^2] < 0.3f, "the logo fades out before home");
    }

    [Fact]
    public void The_loader_shows_its_overlay_waits_one_frame_then_records_the_scene_and_loads_it()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.GamePlay);
        var loader = h.World.FindFirst<LoadSceneManager>()!;
        Assert.False(loader.parrent!.ActiveSelf);

        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
        Assert.True(loader.parrent.ActiveSelf);
        // Start builds the scene without the loader, so the battle was never recorded and the
        // profile still says Splash.
        Assert.Equal(SceneName.Splash, h.Data.scenePlaying);
        // Each shown popup raises the order by 6, and the small battle scene shows two: 2 x 6 =
        // 12.
        Assert.Equal(12, PopupManager.sortingOder);

        // The first frame records the new scene and resets the popup order while the battle is
        // still loaded; the second one swaps the scenes.
        h.Frame();
        Assert.Equal(SceneName.Home, h.Data.scenePlaying);
        Assert.Equal(0, PopupManager.sortingOder);
        Assert.Equal((int)SceneName.GamePlay, h.Scene);

        h.Frame();
        Assert.Equal((int)SceneName.Home, h.Scene);
        // The loader belongs to the old scene and goes away with it.
        Assert.False(loader.IsAlive());
    }

    [Fact]
    public void After_a_battle_the_first_popup_shown_at_home_gets_order_6()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.GamePlay);
        Assert.Equal(12, PopupManager.sortingOder);

        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Frames(2);
        var settings = h.World.FindByName("Settings")!;
        h.Tap(settings.GetComponent<Button>()!);

        var shown = h.Popups.SettingPopup.popup!;
        Assert.True(shown.Entity.ActiveSelf);
        // The count restarts at 0 on the way home, so the first popup gets 0 + 6. Without the
        // reset it would get 12 + 6 = 18.
        Assert.Equal(6, shown.canvas!.Order);
    }

    [Fact]
    public void Replaying_reloads_the_battle_and_keeps_the_scene_played_as_the_battle()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.GamePlay);
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
        h.Frames(3);
        Assert.Equal(SceneName.GamePlay, h.Data.scenePlaying);
        // Start made the first build and the replay the second, which proves that the scene was
        // really rebuilt.
        Assert.Equal(2, h.BattleBuilds);

        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
        h.Frames(3);
        Assert.Equal(SceneName.GamePlay, h.Data.scenePlaying);
        Assert.Equal(3, h.BattleBuilds);
        // Still 12 after three builds: each load resets the order before the two popups raise it
        // again.
        Assert.Equal(12, PopupManager.sortingOder);
    }

    [Fact]
    public void Each_fade_event_plays_the_fade_from_black_again()
    {
        using var h = new ScreenHarness();
        h.Start(SceneName.GamePlay);
        var fade = h.World.FindFirst<FadeObj>()!;
        var cover = fade.animator!.GetComponent<UiImage>()!;
        Assert.Equal(0f, cover.Color.A);

        EventManage.Instance.Execute(EventAttribute.Key.FadeShow);
        h.Frame();
        Assert.Equal(FadeObj.StateFadeShow, fade.animator.CurrentStateName);
        Assert.True(cover.Color.A > 0.9f);
        h.Seconds(0.2f);
        var midway = cover.Color.A;
        // The second event must arrive while the fade is partly done; otherwise the rise in alpha
        // below would not prove a restart from black.
        Assert.InRange(midway, 0.05f, 0.95f);

        EventManage.Instance.Execute(EventAttribute.Key.FadeShow);
        h.Frame();
        Assert.True(cover.Color.A > midway);
        h.Seconds(1f);
        Assert.Equal(0f, cover.Color.A);
    }

    /// <summary>
    /// The diagonal in inches is the pixel diagonal divided by dpi. For 2048 x 1536 that is 2560 /
    /// 264, about 9.7, which passes. For 780 x 600 it is about 984 / 90, or 10.9, large enough, but
    /// 780 pixels falls short of 800.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320f, true, false)]   // 4.6 inches
    [InlineData(2048, 1536, 264f, true, true)]   // 9.7 inches
    [InlineData(2048, 1536, 264f, false, false)] // not a handheld platform
    [InlineData(780, 600, 90f, true, false)]     // large diagonal, short side under 800 pixels
    public void Tablets_are_handhelds_with_a_long_side_of_800_and_a_diagonal_of_six_and_a_half_inches(int w, int h, float dpi, bool handheld, bool tablet) =>
        Assert.Equal(tablet, UIScaler.IsTablet(w, h, dpi, handheld));
}
