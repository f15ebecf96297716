/*
 * Runs the home scene inside a ScreenHarness and checks what a player would see and hear: idle
 * motion, the currency bar, the bottom tabs, popups and red dots. Each test builds its own world
 * through Home(), which passes the splash before the home scene loads, then taps buttons or
 * changes the profile in h.Data and reads the live components. Slides and popup closings need
 * time, so tests advance frames or seconds before checking a final state. Red dots and currency
 * labels follow events, so those tests change data through the profile's methods or raise the
 * event themselves.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Tests.Screens;

/// <summary>
/// Classes that name the same xUnit collection do not run in parallel with one another, which
/// matters because these tests go through shared singletons such as EventManage.Instance.
/// </summary>
[Collection("world")]
public class HomeScreenTests
{
    /// <summary>Home as the game reaches it: through the splash and the scene loader.</summary>
    private static ScreenHarness Home(int levelNum = 1, int cash = 100, int diamond = 0)
    {
        var h = new ScreenHarness(levelNum, cash: cash, diamond: diamond);
        h.Start(SceneName.Splash);
        // Only a frame count above zero passes as an arrival, so a scene that never loads fails
        // here and not later as a null lookup.
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Frames(2);
        return h;
    }

    private static MenuTab Menu(ScreenHarness h) => h.World.FindFirst<MenuTab>()!;
    private static TopCash Bar(ScreenHarness h) => h.World.FindFirst<TopCash>()!;

    [Fact]
    public void The_home_tab_keeps_moving_the_title_bobbing_the_play_button_pulsing_and_a_zombie_peeking()
    {
        using var h = Home();
        // The baseline height is read before any sampling and is taken as the zombie's hidden
        // position; both peek checks below are relative to it.
        var idle = h.World.FindFirst<HomeIdleMotion>()!;
        var (title, play, peeker) = (idle.title!.Transform, idle.playButton!.Transform, idle.peeker!.Transform);
        var hidden = peeker.LocalPosition.Y;
        var titleY = new HashSet<float>();
        var titleScale = new HashSet<float>();
        var playScale = new HashSet<float>();
        var peekY = new List<float>();
        // 300 frames sampled on every 15th give 20 samples. The sets keep distinct values only, so
        // a count above 5 means at least six different positions or scales, which a still object
        // cannot produce.
        for (var i = 0; i < 5 * 60; i++)
        {
            h.Frame();
            if (i % 15 != 0) continue;
            titleY.Add(title.LocalPosition.Y);
            titleScale.Add(title.LocalScale.X);
            playScale.Add(play.LocalScale.X);
            peekY.Add(peeker.LocalPosition.Y);
        }

        Assert.True(titleY.Count > 5 && titleScale.Count > 5 && playScale.Count > 5);
        // The pulse must be large enough to notice but stay small: the biggest sampled scale lies
        // between 1% and 6% above normal size.
        Assert.InRange(playScale.Max(), 1.01f, 1.06f);
        // Out in full, then back behind the card, within one cycle.
        var up = peekY.FindIndex(y => y >= hidden + idle.peekHeight * 0.95f);
        // FindIndex returns -1 when no sample reaches 95% of the peek height.
        Assert.True(up >= 0, "the zombie never peeks out");
        // Skipping to the peak sample makes only a return after the peek count; the low samples
        // before it would otherwise satisfy the check.
        Assert.Contains(peekY.Skip(up), y => y <= hidden + 1);
    }

    [Fact]
    public void The_currency_bar_redraws_on_every_currency_event_and_only_then()
    {
        using var h = Home();
        var bar = Bar(h);
        // Only cash and diamonds are chosen by Home(); the 50 food is the harness's starting
        // amount. The label named txtGold shows the diamonds.
        Assert.Equal(("100", "50", "0"), (bar.txtCash!.Text, bar.txtFood!.Text, bar.txtGold!.Text));

        // Writing the field directly raises no event, so the label must still read 100 a frame
        // later. A bar that polled the profile would fail here.
        h.Data.gameDataPre.cash = 5000;
        h.Frame();
        Assert.Equal("100", bar.txtCash.Text);

        // The sums start from the silent write: 5000 + 1234 = 6,234 cash, 50 - 5 = 45 food and 0 +
        // 2500 = 2,500 diamonds. No frame is run before the check, so the redraw has to happen
        // within the event itself.
        h.Data.AddCash(1234, false);
        h.Data.AddFood(-5);
        h.Data.AddDiamond(2500);
        Assert.Equal(("6,234", "45", "2,500"), (bar.txtCash.Text, bar.txtFood.Text, bar.txtGold.Text));
    }

    /// <summary>
    /// Labels read chapter.position with ten levels to a chapter, so level 14 is 2.4. Progress 21
    /// lies past the last level, so both the label and quick play fall back to level 20, shown as
    /// 2.10.
    /// </summary>
    [Theory]
    [InlineData(1, "1.1 Maple Lane", 1)]
    [InlineData(14, "2.4 Water Tower", 14)]
    [InlineData(21, "2.10 High Noon", 20)]
    public void The_home_tab_names_the_next_level_and_quick_play_opens_it(int levelNum, string line, int opened)
    {
        using var h = Home(levelNum);
        var home = h.World.FindFirst<HomePanel>()!;
        Assert.Equal(line, home.txtLevelName!.Text);

        // Cleared first so that the later check can only pass on a value written by the tap.
        h.Data.levelPlaying = 0;
        h.Tap(home.btnQuickPlay!);

        Assert.Equal(opened, h.Data.levelPlaying);
        Assert.True(h.Popups.BattlePopup.CheckActive());
    }

    [Fact]
    public void The_play_button_opens_level_selection_on_the_chapter_cards()
    {
        using var h = Home();
        h.Tap(h.World.FindFirst<HomePanel>()!.btnPlay!);
        var select = (SelectLevelPopup)h.Popups.SelectLevel.popup!;
        Assert.True(select.Entity.ActiveSelf);
        Assert.True(select.Chapter!.ActiveSelf);
        Assert.Equal(SelectLevelPopup.TitleChapters, select.tmpTitle!.Text);
    }

    [Fact]
    public void Home_plays_its_music_in_a_loop()
    {
        using var h = Home();
        Assert.Equal(1, h.Plays(NameAudioClip.background, loop: true));
    }

    /// <summary>
    /// The direction follows the tab order: moving to a higher index sends the old tab out to the
    /// left and brings the new one in from the right, and moving to a lower index mirrors that.
    /// From 2 to 0 behaves like 2 to 1, so the distance does not matter.
    /// </summary>
    [Theory]
    [InlineData(2, 1, MenuTab.PopupRightOut, MenuTab.PopupLeftIn)]
    [InlineData(2, 0, MenuTab.PopupRightOut, MenuTab.PopupLeftIn)]
    [InlineData(0, 1, MenuTab.PopupLeftOut, MenuTab.PopupRightIn)]
    [InlineData(1, 2, MenuTab.PopupLeftOut, MenuTab.PopupRightIn)]
    public void A_tab_slides_in_from_its_side_and_the_one_it_replaces_slides_out_and_hides(int from, int to, string outState, string inState)
    {
        using var h = Home();
        var menu = Menu(h);
        // The menu starts on the home tab, so any other starting tab is reached by a tap first.
        // The half second lets that slide finish, so the states read below belong to the second
        // switch.
        if (from != MenuTab.TabHome) { h.Tap(menu.bottomBtns[from].Button!); h.Seconds(0.5f); }
        Assert.Equal(from, menu.indexCurrent);

        h.Tap(menu.bottomBtns[to].Button!);
        Assert.Equal(outState, menu.tabAnims[from].CurrentStateName);
        Assert.Equal(inState, menu.tabAnims[to].CurrentStateName);
        h.Seconds(0.5f);

        Assert.Equal(to, menu.indexCurrent);
        Assert.True(menu.tabAnims[to].Entity.ActiveSelf);
        // The old tab is hidden only once its slide has ended, hence the wait before this check.
        Assert.False(menu.tabAnims[from].Entity.ActiveSelf);
        Assert.Equal(0f, menu.tabAnims[to].Transform.LocalPosition.X);
        for (var i = 0; i < menu.bottomBtns.Length; i++)
        {
            Assert.Equal(i == to, menu.bottomBtns[i].isActive);
            Assert.Equal(i == to, menu.bottomBtns[i].imgActive!.Entity.ActiveSelf);
        }
    }

    [Fact]
    public void The_menu_opens_on_the_home_tab_with_only_its_button_lit()
    {
        using var h = Home();
        var menu = Menu(h);
        Assert.Equal(MenuTab.TabHome, menu.indexCurrent);
        Assert.Equal(MenuTab.PopupIdle, menu.tabAnims[MenuTab.TabHome].CurrentStateName);
        Assert.False(menu.tabAnims[MenuTab.TabShop].Entity.ActiveSelf);
        Assert.False(menu.tabAnims[MenuTab.TabHeroes].Entity.ActiveSelf);
        Assert.Equal(HomeBottomBtn.StateActive, menu.bottomBtns[MenuTab.TabHome].titleAnim!.CurrentStateName);
        // The condition uses "or", so a button with just its flag or just its lit picture set also
        // counts, and a half-lit second button breaks the single match.
        Assert.Single(menu.bottomBtns, b => b.isActive || b.imgActive!.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_button_without_a_tab_says_coming_soon_and_changes_nothing(int button)
    {
        using var h = Home();
        var menu = Menu(h);
        // Counted before the tap because the check is for exactly one more toast sound, whatever
        // has played so far.
        var toasts = h.Plays(NameAudioClip.toast);
        h.Tap(menu.bottomBtns[button].Button!);

        Assert.Equal(MenuTab.TabHome, menu.indexCurrent);
        Assert.Contains(MenuTab.ComingSoon, h.ToastsShown());
        Assert.Equal(toasts + 1, h.Plays(NameAudioClip.toast));
        Assert.True(menu.bottomBtns[MenuTab.TabHome].isActive);
    }

    [Fact]
    public void The_cash_button_at_home_switches_to_the_shop_tab_and_closes_level_selection()
    {
        using var h = Home();
        h.Tap(h.World.FindFirst<HomePanel>()!.btnPlay!);
        Assert.True(h.Popups.SelectLevel.CheckActive());

        h.Tap(h.World.FindByName("Cash")!.GetComponent<Button>()!);

        Assert.Equal(MenuTab.TabShop, Menu(h).indexCurrent);
        // The tab index changes at once, but level selection stays active until its closing
        // transition has run.
        h.Seconds(PopupTransition.Duration);
        Assert.False(h.Popups.SelectLevel.CheckActive());
        Assert.False(h.Popups.ShopPopup.CheckInstance());
    }

    [Fact]
    public void The_shop_button_outside_home_opens_the_shop_popup_instead_of_a_tab()
    {
        using var h = Home();
        // The home scene stays loaded and only the recorded scene changes. That field alone must
        // steer the bar to the popup, and the menu can still be looked up to prove its tab did not
        // move.
        h.Data.scenePlaying = SceneName.GamePlay;
        Bar(h).OnClickBtnShop();
        Assert.True(h.Popups.ShopPopup.CheckActive());
        Assert.Equal(MenuTab.TabHome, Menu(h).indexCurrent);
    }

    [Fact]
    public void The_food_and_settings_buttons_open_their_popups()
    {
        using var h = Home();
        h.Tap(h.World.FindByName("Food")!.GetComponent<Button>()!);
        Assert.True(h.Popups.WatchVideoGetFoodPopup.CheckActive());
        h.Tap(h.World.FindByName("Settings")!.GetComponent<Button>()!);
        Assert.True(h.Popups.SettingPopup.CheckActive());
        Assert.True(h.Popups.SettingPopup.popup!.canvas!.Order > h.Popups.WatchVideoGetFoodPopup.popup!.canvas!.Order);
    }

    /// <summary>
    /// Single throws when no node or more than one node has the type, so this suits a type with one
    /// dot in the world; the dots on hero cards are reached through CardDot.
    /// </summary>
    private static RedNode Dot(ScreenHarness h, RedNodeType type)
    {
        var all = new List<RedNode>();
        h.World.FindAll(all);
        return all.Single(n => n.type == type);
    }

    [Fact]
    public void A_card_that_makes_an_upgrade_affordable_lights_the_hero_dot_and_spending_the_cash_puts_it_out()
    {
        // 100 cash is exactly enough for hero 1's first upgrade, so at first only the card, item
        // 175, is missing. Taking away 1 cash later leaves 99, which is too little.
        using var h = Home(cash: 100);
        var dot = Dot(h, RedNodeType.upgradeHero);
        Assert.False(dot.nodeObj!.ActiveSelf);

        h.Data.gameDataPre.AddItem(175, 1);
        Assert.True(dot.nodeObj.ActiveSelf);

        h.Data.AddCash(-1, false);
        // The test raises the recheck event itself, so it covers what the dot answers and not
        // whether spending cash triggers the recheck.
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.upgradeHero);
        Assert.False(dot.nodeObj.ActiveSelf);
    }

    /// <summary>The heroes tab opened by its bottom button, as a player does, with a few frames to slide in.</summary>
    private static UpgradeHeroPopup OpenHeroesTab(ScreenHarness h)
    {
        h.Tap(Menu(h).bottomBtns[MenuTab.TabHeroes]);
        h.Frames(3);
        return h.World.FindFirst<UpgradeHeroPopup>()!;
    }

    /// <summary>
    /// Inactive children are searched too, since an unlit dot must still be found. The result is
    /// null when the card has no red node or the node has no dot object.
    /// </summary>
    private static Entity? CardDot(CardHeroUpgrade card) =>
        card.Entity.GetComponentInChildren<RedNode>(includeInactive: true)?.nodeObj;

    [Fact]
    public void A_card_dot_shows_from_the_first_opening_of_the_heroes_tab_and_only_on_the_card_of_the_hero_who_can_pay()
    {
        using var h = Home(cash: 100);
        // Both heroes are owned and share the same cash, but only hero 1 has a card. All this is
        // set before the tab opens, so the dots must be worked out on opening and not only by
        // later events.
        h.Data.heroDataPres.UnlockHero(2);
        h.Data.gameDataPre.AddItem(175, 1);

        var tab = OpenHeroesTab(h);
        Assert.Equal(5, tab.listCard.Count);
        // A lit dot must be visible, so its parents have to be active as well; for an unlit one
        // its own switch is enough.
        Assert.True(CardDot(tab.listCard[0])!.ActiveInHierarchy);
        Assert.False(CardDot(tab.listCard[1])!.ActiveSelf);
        var cards = new List<CardHeroUpgrade>();
        tab.cardHeroParrent!.GetComponentsInChildren(cards);
        // Cards with id 0 are the placeholders. They sit under the same parent but stand for no
        // hero, so a missing dot counts as unlit there.
        var placeholders = cards.Where(c => c.id == 0).ToList();
        Assert.Equal(UpgradeHeroPopup.Placeholders, placeholders.Count);
        Assert.All(placeholders, c => Assert.False(CardDot(c)?.ActiveSelf ?? false));

        // With the tab already open, hero 2's card item must light the second dot without
        // reopening.
        h.Data.gameDataPre.AddItem(176, 1);
        Assert.True(CardDot(tab.listCard[1])!.ActiveSelf);
    }

    [Fact]
    public void Cards_of_a_hero_not_owned_light_no_dot()
    {
        // Cash and cards for hero 2 are plentiful, so the missing ownership is all that can keep
        // the dot dark.
        using var h = Home(cash: 100000, diamond: 1000);
        h.Data.gameDataPre.AddItem(176, 50);
        Assert.False(Dot(h, RedNodeType.upgradeHero).nodeObj!.ActiveSelf);
    }

    [Fact]
    public void Gaining_an_item_lights_the_items_dot_and_opening_the_inventory_puts_it_out()
    {
        using var h = Home();
        var dot = Dot(h, RedNodeType.items);
        Assert.False(dot.nodeObj!.ActiveSelf);

        h.Data.gameDataPre.AddItem(19, 2);
        Assert.True(dot.nodeObj.ActiveSelf);

        // The inventory's effect is reproduced by zeroing the stored new-items value and raising
        // the recheck; the dot must then go out by reading that value.
        h.World.Prefs!.SetInt(GameDataPre.NewItemsKey, 0);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
        Assert.False(dot.nodeObj.ActiveSelf);
    }
}
