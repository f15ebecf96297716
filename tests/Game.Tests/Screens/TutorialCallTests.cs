/*
 * Checks which tutorial events are raised, and which popup opens, when Home is reached from the
 * splash with a popup request waiting. Arrive sets up the profile, a listener that outlives the
 * scene change and the request, in that order, then runs frames until Home is in. The harness
 * comes back undisposed, so each test holds it in a using block.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class TutorialCallTests
{
    private sealed class TutorialListener : EventBehaviour
    {
        public readonly List<string> heard = new();

        [Event(EventAttribute.Key.TutorialStart)]
        private void OnStart(int level, int step) => heard.Add($"start {level} {step}");

        [Event(EventAttribute.Key.TutorialSuccess)]
        private void OnSuccess(int level, int step) => heard.Add($"success {level} {step}");
    }

    private static (ScreenHarness, TutorialListener) Arrive(PopupName request, bool upgradeTutorialDone)
    {
        var h = new ScreenHarness(tutorials: upgradeTutorialDone ? [-2, -1] : [-2]);
        h.Start(SceneName.Splash);
        // Hero 1 can pay its upgrade, as after the first win: the tutorial waits otherwise.
        h.Data.gameDataPre.AddItem(175, 1);
        var listener = h.World.CreateEntity("Listener").AddComponent<TutorialListener>();
        // The listener is made in the splash scene and has to outlive it to hear what Home raises
        // on arrival.
        h.World.KeepAcrossScenes(listener.Entity);
        h.Data.popupStart = request;
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Frames(2);
        return (h, listener);
    }

    [Theory]
    [InlineData(PopupName.UpgradeHero, false, new[] { "start -1 1", "success -1 1" })]
    [InlineData(PopupName.UpgradeHero, true, new string[0])]
    [InlineData(PopupName.None, false, new string[0])]
    public void The_upgrade_tutorial_starts_on_arrival_and_the_heroes_button_reports_its_first_step(PopupName request, bool done, string[] expected)
    {
        var (h, listener) = Arrive(request, done);
        using (h)
        {
            // In the first row this tap adds the success entry after the start entry heard on
            // arrival; in the other two rows neither arrival nor tap may add anything.
            h.Tap(h.World.FindFirst<MenuTab>()!.bottomBtns[MenuTab.TabHeroes].Button!);
            Assert.Equal(expected, listener.heard);
            // Acting on the request does not clear it.
            Assert.Equal(request, h.Data.popupStart);
        }
    }

    [Fact]
    public void Arriving_with_the_daily_reward_request_shows_the_daily_reward()
    {
        var (h, _) = Arrive(PopupName.DailyReward, false);
        using (h)
        {
            Assert.True(h.Popups.DailyRewardPopup.CheckActive());
            Assert.False(h.Popups.SelectLevel.CheckInstance());
        }
    }
}
