/*
 * Plays the home screen's two tutorials, TutorialPlay and TutorialUpgrade, by real taps from the
 * splash onwards. Tests arrive through ArriveHome, wait with WaitForTarget until the arrow and the
 * lift have reached the next control, then tap it and check what moved on. Progress lives in two
 * places that the tests keep apart: step flags, which last for a run, and recorded identifiers in
 * the profile, which Recorded reads back from the file on disk. Further tests cover which tutorial
 * an arrival picks, how the fight marker answers events, and a whole newcomer's run into a won
 * battle.
 */
using System.Numerics;
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Heroes;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Tests.Screens;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>The home screen's tutorials as a player meets them: through the splash, pressed frame by frame.</summary>
[Collection("world")]
public class HomeTutorialTests
{
    /// <summary>
    /// Runs beforeHome while the splash is still up, because the home screen chooses its tutorial
    /// on arrival from the profile and popupStart; changes made later would miss that choice. The
    /// two extra frames let the arriving screen set itself up before a test searches it.
    /// </summary>
    private static void ArriveHome(ScreenHarness h, Action<GameData>? beforeHome = null)
    {
        h.Start(SceneName.Splash);
        beforeHome?.Invoke(h.Data);
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Frames(2);
    }

    /// <summary>A profile right after the first win of level 1: recorded 1 and −2, the first clear's cash and cards.</summary>
    private static ScreenHarness AfterFirstWin() => new(levelNum: 2, cash: 300, tutorials: [1, -2]);

    /// <summary>
    /// Three of item 175, together with the 300 cash from AfterFirstWin, pay for the first hero's
    /// upgrade. Without these cards the upgrade tutorial does not show, as the last case of the
    /// arrival theory checks.
    /// </summary>
    private static void GiveFirstWinCards(GameData data) => data.gameDataPre.AddItem(175, 3);

    /// <summary>Until the arrow is on the control and it is lifted, then the time a tab or popup takes to come to rest.</summary>
    private static void WaitForTarget(ScreenHarness h, HomeTutorial tutorial, Entity control, string what)
    {
        // Both conditions matter: Target alone may already name the control while it still lies
        // under the overlay's panel, where a tap would be swallowed.
        h.Game.RunUntil(() => tutorial.Target == control && TutorialLift.IsLifted(control), 120, $"the arrow is on {what}");
        h.Seconds(0.4f);
    }

    private static Entity PlayButton(ScreenHarness h) => h.World.FindFirst<HomePanel>()!.btnPlay!.Entity;
    private static MenuTab Menu(ScreenHarness h) => h.World.FindFirst<MenuTab>()!;

    /// <summary>
    /// Opens a second PreferenceStore over the same file instead of asking the live profile, so an
    /// identifier counts only once it has been written out. The profile is stored as JSON text
    /// under GameDataPre.Key, with the finished tutorials as an array of numbers.
    /// </summary>
    private static bool Recorded(ScreenHarness h, int id)
    {
        var saved = new PreferenceStore(h.World.Prefs!.FilePath);
        using var record = JsonDocument.Parse(saved.GetString(GameDataPre.Key));
        return record.RootElement.GetProperty("tutorialSuccess").EnumerateArray().Any(e => e.GetInt32() == id);
    }

    [Fact]
    public void A_fresh_profile_sees_the_play_tutorial_with_the_arrow_on_PLAY_then_on_FIGHT_and_pressing_fight_records_it()
    {
        using var h = new ScreenHarness(tutorials: []);
        ArriveHome(h);
        var tutorial = h.World.FindFirst<TutorialPlay>()!;
        Assert.NotNull(tutorial);
        // An empty record offers the play tutorial only; the upgrade one waits until level 1 has
        // been won.
        Assert.Null(h.World.FindFirst<TutorialUpgrade>());
        var play = PlayButton(h);
        WaitForTarget(h, tutorial, play, "PLAY");
        var overlay = tutorial.overlay!;
        Assert.True(overlay.PanelShown && overlay.arrow!.Shown && overlay.text!.Shown);
        Assert.Equal(TutorialPlay.TextPlay, overlay.text.Text);
        // Parented to the button, 70 above its centre (plus its bob).
        Assert.Same(play, overlay.arrow.rect!.Entity.Parent);
        Assert.InRange(overlay.arrow.rect.AnchoredPosition.Y, 70, 95);
        Assert.Equal(0, overlay.arrow.rect.AnchoredPosition.X, 0.01);

        // The panel takes the quick play button's press.
        h.Tap(h.World.FindFirst<HomePanel>()!.btnQuickPlay!);
        h.Frames(2);
        Assert.False(h.Popups.BattlePopup.CheckActive());

        h.Tap(h.World.FindFirst<HomePanel>()!.btnPlay!);
        // Read after the tap, since the popup instance is needed from the holder once PLAY has
        // opened it.
        var select = (SelectLevelPopup)h.Popups.SelectLevel.popup!;
        WaitForTarget(h, tutorial, select.chapters[0].Entity, "the first chapter");
        // The lift must leave PLAY when the target moves on, or the old button would stay
        // pressable above the panel.
        Assert.False(TutorialLift.IsLifted(play));
        h.Tap(select.chapters[0]);
        // The level cells appear only after the chapter is pressed, so wait for an active one;
        // First on the next line throws if level 1 has none.
        h.Game.RunUntil(() => select.listLevelCell.Any(c => c.Level == 1 && c.Entity.ActiveSelf), 120, "level 1's cell is out");
        var cell = select.listLevelCell.First(c => c.Level == 1);
        WaitForTarget(h, tutorial, cell.imgBg!.Entity, "level 1");
        h.Tap(cell.imgBg!);
        var start = (LevelStartScreen)h.Popups.BattlePopup.popup!;
        WaitForTarget(h, tutorial, start.btnFight!.Entity, "FIGHT");
        Assert.Equal(TutorialPlay.TextFight, overlay.text.Text);
        // Reaching FIGHT is not enough: the identifier is recorded by the press itself, so a
        // player who leaves at this point meets the tutorial again.
        Assert.False(h.Data.gameDataPre.CheckTutorialSuccess(TutorialPlay.ID));

        h.Tap(start.btnFight!);
        Assert.True(h.Data.gameDataPre.CheckTutorialSuccess(TutorialPlay.ID));
        Assert.True(h.FramesUntilScene(SceneName.GamePlay, 30) > 0);
    }

    /// <summary>
    /// In the done lists, 1 stands for the level-1 tutorial, -1 for the upgrade and -2 for play.
    /// The request does not decide the outcome by itself: with -1 recorded, asking for UpgradeHero
    /// shows nothing, while with 1 and -2 recorded the upgrade shows though nothing was requested.
    /// </summary>
    [Theory]
    [InlineData(new[] { -2, -1 }, PopupName.UpgradeHero, 3, null)]
    [InlineData(new[] { 1, -2, -1 }, PopupName.None, 3, null)]
    [InlineData(new int[0], PopupName.None, 0, "TutorialPlay")]
    // A run that ended inside the upgrade tutorial: the request was not kept, the tutorial comes back.
    [InlineData(new[] { 1, -2 }, PopupName.None, 3, "TutorialUpgrade")]
    // One overlay at a time: the upgrade first, the play tutorial on a later arrival.
    [InlineData(new[] { 1 }, PopupName.UpgradeHero, 3, "TutorialUpgrade")]
    // A hero who cannot pay would leave the player under an overlay with nothing to press.
    [InlineData(new[] { 1, -2 }, PopupName.UpgradeHero, 0, null)]
    public void Which_home_tutorial_an_arrival_shows(int[] done, PopupName request, int cards, string? expected)
    {
        using var h = new ScreenHarness(levelNum: 2, cash: 300, tutorials: done);
        ArriveHome(h, data =>
        {
            data.popupStart = request;
            if (cards > 0) data.gameDataPre.AddItem(175, cards);
        });
        var shown = new List<HomeTutorial>();
        h.World.FindAll(shown);
        // SingleOrDefault throws when two tutorials exist, so this also checks that overlays never
        // stack. With none it gives null, which matches the null cases.
        Assert.Equal(expected, shown.SingleOrDefault()?.Entity.Name);
        if (expected != null) return;
        // With none, the screens take presses.
        h.Tap(Menu(h).bottomBtns[MenuTab.TabHeroes].Button!);
        Assert.Equal(MenuTab.TabHeroes, Menu(h).indexCurrent);
    }

    [Fact]
    public void The_upgrade_tutorial_leads_through_the_heroes_button_the_first_hero_and_its_upgrade_and_records_its_end()
    {
        // Starts with 1 and -2 recorded, so the upgrade is the only home tutorial left to show.
        using var h = AfterFirstWin();
        ArriveHome(h, data => { data.popupStart = PopupName.UpgradeHero; GiveFirstWinCards(data); });
        var tutorial = h.World.FindFirst<TutorialUpgrade>()!;
        var heroesButton = Menu(h).bottomBtns[MenuTab.TabHeroes];
        WaitForTarget(h, tutorial, heroesButton.Entity, "the heroes button");
        Assert.Equal(TutorialUpgrade.TextTab, tutorial.overlay!.text!.Text);

        h.Tap(Menu(h).bottomBtns[MenuTab.TabShop].Button!);
        // The shop button lies under the panel, so its tap is swallowed and the current tab stays
        // home.
        Assert.Equal(MenuTab.TabHome, Menu(h).indexCurrent);

        h.Tap(heroesButton.Button!);
        // Step flags are separate from the recorded identifier: steps 1 and 2 succeed here while
        // nothing about the upgrade has reached the file yet.
        Assert.True(TutorialBase.CheckStepSuccess(1));
        var tab = h.World.FindFirst<UpgradeHeroPopup>()!;
        var card = tab.listCard[0];
        WaitForTarget(h, tutorial, card.Entity, "the first hero");
        Assert.False(TutorialLift.IsLifted(heroesButton.Entity));
        // Another hero's card stays under the panel.
        h.Tap(tab.listCard[1].button!);
        // A press that got through would open that hero or answer with a toast; no toast is the
        // sign that the panel took it.
        Assert.Empty(h.ToastsShown());

        h.Tap(card.button!);
        Assert.True(TutorialBase.CheckStepSuccess(2));
        var popup = tab.upgradeLevelPopup!;
        Assert.Null(tutorial.Target); // nothing lifted while the hero's popup opens
        WaitForTarget(h, tutorial, popup.btnUpgrade!.Entity, "UPGRADE");
        Assert.Equal(TutorialUpgrade.TextCash, tutorial.overlay.text.Text);
        // The hero's popup is open and its button lifted, yet the tutorial still counts as
        // unfinished until the upgrade is bought.
        Assert.False(Recorded(h, TutorialUpgrade.ID));

        h.Tap(popup.btnUpgrade!);
        Assert.Equal(2, h.Data.heroDataPres.GetHeroData(1)!.level);
        Assert.True(tutorial.Finished);
        // Checked on disk straight after the press, with no frame in between, so quitting right
        // now would not bring the tutorial back.
        Assert.True(Recorded(h, TutorialUpgrade.ID));
        // The tutorial's entity outlives Finished for a moment; two frames later it must be gone
        // and its lift undone.
        h.Frames(2);
        Assert.False(tutorial.IsAlive());
        Assert.False(TutorialLift.IsLifted(popup.btnUpgrade.Entity));
    }

    /// <summary>
    /// Four runs in a row share one profile: the first quits inside the play tutorial, the second
    /// sees it start over and prepares the upgrade, the third quits inside the upgrade, and the
    /// last sees that one start over. Each harness is disposed before the next opens, as a closed
    /// game would be.
    /// </summary>
    [Fact]
    public void Quitting_inside_either_home_tutorial_records_nothing_and_the_next_run_starts_it_from_its_first_step()
    {
        using var folder = new DataFolder();
        using (var first = new ScreenHarness(tutorials: []))
        {
            ArriveHome(first);
            first.Tap(first.World.FindFirst<HomePanel>()!.btnPlay!);
            first.Seconds(0.5f);
            first.Tap(((SelectLevelPopup)first.Popups.SelectLevel.popup!).chapters[0]);
            first.Seconds(1);
            Assert.False(Recorded(first, TutorialPlay.ID));
            // The first run uses its own folder, so its preferences file is carried over to the
            // shared one, exactly as quitting left it.
            File.Copy(first.World.Prefs!.FilePath, folder.PrefsFile);
        }
        using (var next = new ScreenHarness(folder))
        {
            ArriveHome(next);
            var tutorial = next.World.FindFirst<TutorialPlay>()!;
            WaitForTarget(next, tutorial, PlayButton(next), "PLAY");
            // Recording the play tutorial (as pressing FIGHT does) readies the upgrade test below.
            next.Data.gameDataPre.AddTutorialSuccess(1);
            next.Data.gameDataPre.AddTutorialSuccess(TutorialPlay.ID);
            GiveFirstWinCards(next.Data);
            // Two steps are needed: the profile is saved into the preferences, then the
            // preferences to their file, which is what the next harness loads.
            next.Data.gameDataPre.Save();
            next.World.Prefs!.Save();
        }

        using (var third = new ScreenHarness(folder))
        {
            // The request is set for this run only. The last run sets none and must still get the
            // tutorial, from the profile alone.
            ArriveHome(third, data => data.popupStart = PopupName.UpgradeHero);
            var tutorial = third.World.FindFirst<TutorialUpgrade>()!;
            var heroes = Menu(third).bottomBtns[MenuTab.TabHeroes];
            WaitForTarget(third, tutorial, heroes.Entity, "the heroes button");
            third.Tap(heroes.Button!);
            var card = third.World.FindFirst<UpgradeHeroPopup>()!.listCard[0];
            WaitForTarget(third, tutorial, card.Entity, "the first hero");
            third.Tap(card.button!);
            third.Seconds(0.5f);
            Assert.False(Recorded(third, TutorialUpgrade.ID));
        }
        using (var last = new ScreenHarness(folder))
        {
            ArriveHome(last);
            var tutorial = last.World.FindFirst<TutorialUpgrade>()!;
            WaitForTarget(last, tutorial, Menu(last).bottomBtns[MenuTab.TabHeroes].Entity, "the heroes button");
            // Step 1 was completed in the third run, so a flag that survived the quit would show
            // here. Hero level 1 confirms that no upgrade was bought on the way.
            Assert.False(TutorialBase.CheckStepSuccess(1));
            Assert.Equal(1, last.Data.heroDataPres.GetHeroData(1)!.level);
        }
    }

    /// <summary>
    /// Records each confirmation as the marker followed by its control's name, so a test can
    /// compare both what was announced and how often.
    /// </summary>
    private sealed class ConfirmListener : EventBehaviour
    {
        public readonly List<string> heard = new();

        [Event(EventAttribute.Key.ConfirmObjTutorial)]
        private void OnConfirm(ObjFind obj, Entity control) => heard.Add($"{obj} {control.Name}");
    }

    /// <summary>
    /// With the tutorial open the marker is heard twice, once on being shown and once answering the
    /// first ask. With -2 recorded it no longer announces itself, so only the answer remains. The
    /// second ask comes after the popup is hidden and adds nothing in either case.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { "btnFight Fight", "btnFight Fight" })]
    [InlineData(new[] { -2, -1 }, new[] { "btnFight Fight" })]
    public void The_fight_marker_announces_itself_when_shown_until_its_tutorial_is_done_and_answers_asks_only_while_on_screen(int[] done, string[] expected)
    {
        using var h = new ScreenHarness(tutorials: done);
        ArriveHome(h);
        var listener = h.World.CreateEntity("Listener").AddComponent<ConfirmListener>();
        // Gives the listener a frame to come into play before the popup is shown, so the
        // announcement is not missed.
        h.Frame();
        var start = h.Popups.BattlePopup.PopupBase;
        start.OnShow();
        h.Frames(2);
        EventManage.Instance.Execute(EventAttribute.Key.FindObjTutorial, ObjFind.btnFight);
        start.Hide();
        // Hiding takes time to finish; the second ask must wait until the popup's entity is really
        // inactive.
        h.Seconds(0.5f);
        Assert.False(start.Entity.ActiveSelf);
        EventManage.Instance.Execute(EventAttribute.Key.FindObjTutorial, ObjFind.btnFight);
        // Other markers may answer on the same event, so only the lines for btnFight are compared.
        Assert.Equal(expected, listener.heard.Where(l => l.StartsWith("btnFight", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_newcomer_pressing_only_where_the_tutorials_point_gets_from_the_splash_into_level_1_and_wins_it()
    {
        using var h = new ScreenHarness(realBattle: true, tutorials: []);
        try
        {
            h.Start(SceneName.Splash);
            var presses = new List<string>();
            // Eight rounds leave room for the four presses plus rounds in which no settled arrow
            // was found. The loop ends early once the battle is live.
            for (var i = 0; i < 8 && !(h.Scene == (int)SceneName.GamePlay && Battle.GameManager.IsGameLive); i++)
            {
                var tip = SettledArrowTip(h);
                if (tip == null)
                {
                    h.Frame();
                    continue;
                }
                // The name is taken before the tap, because the press can move the arrow to
                // another parent or remove it.
                presses.Add(h.World.FindFirst<TutorialArrow>()!.rect!.Entity.Parent!.Name);
                h.Game.Tap(tip.Value);
            }
            h.Game.RunUntil(() => h.Scene == (int)SceneName.GamePlay && Battle.GameManager.IsGameLive, 600, "the battle of level 1 has started");
            Assert.Equal(["Play", "Chapter1", "LevelCell", "Fight"], presses);
            Assert.Equal(1, h.Data.levelPlaying);

            // In the battle: the level-1 tutorial's hand, then plain play, to the win.
            var followed = NewcomerTutorialScriptTests.FollowThenPlayOn(h.Game);
            Assert.Equal(3, followed);
            Assert.True(Battle.GameManager.Instance!.CheckWin(), "the newcomer did not win level 1");
            h.Game.RunUntil(() => h.Data.gameDataPre.CheckTutorialSuccess(TutorialLevel1.Id), 60 * 5, "identifier 1 is recorded");
            Assert.True(h.Data.gameDataPre.CheckTutorialSuccess(-2), "the play tutorial is recorded");
        }
        finally
        {
            // Runs even when an assertion fails: run state is static, so leftovers from this
            // battle would reach the next test.
            Game.Content.Boot.RunState.Reset();
            h.World.Clock.TimeScale = 1;
        }
    }

    /// <summary>
    /// The arrow's tip once the control it is parented to has stayed put for a few frames (popups pop in,
    /// lists scroll), read from the scene; none when no arrow shows within two seconds.
    /// </summary>
    private static Vector2? SettledArrowTip(ScreenHarness h)
    {
        var still = 0;
        Vector2? last = null;
        for (var frame = 0; frame < 120; frame++)
        {
            h.Frame();
            // Once the battle scene is up the home arrow has done its work, so the caller gets
            // null at once instead of waiting out the frames.
            if (h.Scene == (int)SceneName.GamePlay) return null;
            var arrow = h.World.FindFirst<TutorialArrow>();
            var control = arrow?.rect?.Entity.Parent?.GetComponent<UiRect>();
            // An arrow that is hidden, or whose parent is named Pointers or has no UiRect, is not
            // on a control, so the count starts again from nothing.
            if (arrow is not { Shown: true } || control == null || control.Entity.Name == "Pointers") { still = 0; last = null; continue; }
            var at = control.Rect.Position;
            // The first sighting counts zero because there is no earlier position; each following
            // frame that moves less than 0.5 adds one. Ten such frames in a row are needed, so an
            // arrow must be seen for at least eleven.
            still = last is { } l && Vector2.Distance(l, at) < 0.5f ? still + 1 : 0;
            last = at;
            if (still >= 10) return arrow.Tip;
        }
        return null;
    }
}
