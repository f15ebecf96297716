/*
 * Checks the level selection popup: its chapter cards, its level cells and how the home scene
 * opens it after a battle. Most tests start in the home scene, show the popup with Open or
 * OpenChapter, and read cells through Shown, which puts them in playing order. Tests about
 * arriving start at the splash and set the profile's request before home loads, because home acts
 * on it when it arrives. Chapters are counted from 0 in the popup, while levels run from 1 to 20,
 * ten to a chapter.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public class LevelSelectTests
{
    private static ScreenHarness Home(int levelNum, IReadOnlyDictionary<int, int>? stars = null)
    {
        // The second argument gives the saved stars by level number; null leaves them to the
        // harness.
        var h = new ScreenHarness(levelNum, stars);
        h.Start(SceneName.Home);
        h.Frames(2);
        return h;
    }

    private static SelectLevelPopup Open(ScreenHarness h)
    {
        var popup = (SelectLevelPopup)h.Popups.SelectLevel.PopupBase;
        // Shows the popup directly instead of through the play button, so these tests do not
        // depend on the home tab.
        popup.OnShow();
        h.Frame();
        return popup;
    }

    /// <summary>Opens a chapter with its card and lets the reveal and the scroll finish.</summary>
    private static SelectLevelPopup OpenChapter(ScreenHarness h, int chapter)
    {
        var popup = Open(h);
        h.Tap(popup.chapters[chapter]);
        h.Seconds(1.5f);
        return popup;
    }

    /// <summary>
    /// The popup keeps its cells with the highest level first, so they are sorted here; index 0 of
    /// the result is the chapter's first level.
    /// </summary>
    private static List<LevelCell> Shown(SelectLevelPopup popup) =>
        popup.listLevelCell.Where(c => c.Entity.ActiveSelf).OrderBy(c => c.Level).ToList();

    /// <summary>
    /// lastOpen is the furthest level limited to the chapter shown: progress 15 opens all ten
    /// levels of chapter 0 but only 11 to 15 of chapter 1, and progress 21 is capped at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(15, 0, 10)]
    [InlineData(11, 1, 11)]
    [InlineData(15, 1, 15)]
    [InlineData(21, 1, 20)]
    public void Levels_up_to_the_furthest_one_are_unlocked_and_that_one_is_the_wide_animated_cell(int levelNum, int chapter, int lastOpen)
    {
        using var h = Home(levelNum);
        var cells = Shown(OpenChapter(h, chapter));

        Assert.Equal(10, cells.Count);
        foreach (var cell in cells)
        {
            Assert.Equal(cell.Level > lastOpen, cell.IsLocked);
            // Only the furthest level gets the wide cell. With progress 15 and chapter 0 on
            // screen, no cell matches and all ten must be narrow.
            var top = cell.Level == Math.Min(levelNum, 20);
            Assert.Equal(top ? LevelCell.WidthTop : LevelCell.WidthOther, cell.imgBg!.Rect.SizeDelta.X);
            var state = cell.GetComponent<StateMachine>()!.CurrentStateName;
            // The wide cell may still be opening or already breathing after the wait, so either
            // state passes for it, and neither is allowed on another cell.
            Assert.Equal(top, state is LevelCell.StateOpen or "levelBreathe");
        }
    }

    [Fact]
    public void The_second_chapter_refuses_until_its_first_level_is_reached()
    {
        // Each harness has its own block, so the first world is disposed before the second is
        // built.
        using (var h = Home(10))
        {
            var popup = OpenChapter(h, 1);
            Assert.Contains(SelectLevelPopup.ChapterLocked, h.ToastsShown());
            Assert.True(popup.Chapter!.ActiveSelf);
            Assert.False(popup.LineLevel!.ActiveSelf);
        }
        // Level 11 is the first of the second chapter, so progress 10 is refused and 11 is the
        // smallest value let in.
        using (var h = Home(11))
        {
            var popup = OpenChapter(h, 1);
            Assert.False(popup.Chapter!.ActiveSelf);
            Assert.Equal("Chapter 2", popup.tmpTitle!.Text);
            Assert.Equal(11, Shown(popup)[0].Level);
        }
    }

    [Fact]
    public void A_chapter_beyond_the_second_is_coming_soon_and_its_card_is_grey_with_no_stars()
    {
        // Progress 21 has passed every level, so the refusal cannot come from a lack of progress.
        using var h = Home(21);
        var popup = OpenChapter(h, 2);
        Assert.Contains(SelectLevelPopup.ComingSoon, h.ToastsShown());
        Assert.True(popup.Chapter!.ActiveSelf);

        var card = popup.chapters[2].GetComponent<ChapterCell>()!;
        // This card writes its share with a space before the percent sign, while the open chapters
        // write "26%" without one.
        Assert.Equal(("0 %", "0 %"), (card.txtPercentStarYellow!.Text, card.txtPercentStarPurple!.Text));
        Assert.Equal(ChapterCell.Gray, card.imgBg!.Color);
        Assert.True(card.txtComingSoon!.Entity.ActiveSelf);
        Assert.Equal("", card.txtChapName!.Text);
    }

    [Fact]
    public void The_chapter_cards_show_their_names_places_and_shares_of_the_stars_earned()
    {
        using var h = Home(13, new Dictionary<int, int> { [1] = 3, [2] = 2, [3] = 3, [11] = 1 });
        var popup = Open(h);
        var first = popup.chapters[0].GetComponent<ChapterCell>()!;
        var second = popup.chapters[1].GetComponent<ChapterCell>()!;

        Assert.Equal(("Chapter 1", "Grimvale Street", "Grimvale, Eastmark"), (first.txtChapNum!.Text, first.txtChapName!.Text, first.txtChapLocal!.Text));
        // Shares are cut down, not rounded: chapter 1 has 3 + 2 + 3 = 8 of 30 stars, 26.67%, shown
        // as 26%. The second card has 1 of 30 and shows 3%.
        Assert.Equal(("26%", "0%"), (first.txtPercentStarYellow!.Text, first.txtPercentStarPurple!.Text));
        Assert.Equal("3%", second.txtPercentStarYellow!.Text);
        Assert.Equal(Color.White, first.imgBg!.Color);
    }

    /// <summary>
    /// The bar grows in a straight line from 16 to 704, so 15 of 30 stars give 16 + 688 / 2 = 360.
    /// Its width stays fixed.
    /// </summary>
    [Theory]
    [InlineData(0, 16f, "0/30")]
    [InlineData(15, 360f, "15/30")]
    [InlineData(30, 704f, "30/30")]
    public void The_star_bar_grows_with_the_stars_of_the_open_chapter(int stars, float height, string text)
    {
        var saved = new Dictionary<int, int>();
        // Hands out the stars from level 1 upwards, at most three each, so 15 fills levels 1 to 5
        // and 30 fills all ten levels of the chapter.
        for (var level = 1; stars > 0; level++) { saved[level] = Math.Min(3, stars); stars -= saved[level]; }
        using var h = Home(11, saved);
        var popup = OpenChapter(h, 0);

        Assert.Equal(height, popup.imgSlider!.Rect.SizeDelta.Y, 3);
        Assert.Equal(SelectLevelPopup.BarWidth, popup.imgSlider.Rect.SizeDelta.X);
        Assert.Equal(text + "<sprite=0=>", popup.txtStarPer!.Text);
    }

    [Fact]
    public void Cells_appear_one_after_another_in_playing_order_with_the_first_level_numbered_one_in_the_last_cell()
    {
        using var h = Home(4, new Dictionary<int, int> { [1] = 3, [2] = 1 });
        // Open is used without the wait of OpenChapter, since the reveal has to be watched frame
        // by frame.
        var popup = Open(h);
        h.Tap(popup.chapters[0]);

        var order = new List<int>();
        var seen = new HashSet<LevelCell>();
        for (var frame = 0; frame < 90; frame++)
        {
            // Add returns true only the first time a cell is seen. The list runs from the highest
            // level down, so two cells appearing in the same frame would be recorded in reverse,
            // such as 2 before 1, and fail the order check.
            foreach (var cell in popup.listLevelCell)
                if (cell.Entity.ActiveSelf && seen.Add(cell)) order.Add(cell.Level);
            h.Frame();
        }

        Assert.Equal(Enumerable.Range(1, 10), order);
        // The last cell holds level 1 and the first holds 1.10; the cell before the last is level
        // 2, with its one star.
        var firstCell = popup.listLevelCell[^1];
        Assert.Equal((1, "1.1", "Maple Lane"), (firstCell.Level, firstCell.txtLevelNum!.Text, firstCell.txtLevelName!.Text));
        Assert.Equal("1.10", popup.listLevelCell[0].txtLevelNum!.Text);
        var yellow = h.World.Assets.Sprite("star_yellow");
        Assert.Equal([true, true, true], firstCell.stars.Select(s => s.Sprite == yellow));
        Assert.Equal([true, false, false], popup.listLevelCell[^2].stars.Select(s => s.Sprite == yellow));
    }

    [Fact]
    public void The_next_level_shows_its_first_clear_rewards_and_a_cleared_one_its_later_clear_rewards()
    {
        using var h = Home(2);
        var popup = OpenChapter(h, 0);
        var cells = Shown(popup);
        var pictures = ResourceUtility.Instance;

        // Unused reward slots stay in the list switched off, so only the active ones are compared,
        // in display order.
        int[] Icons(LevelCell cell) => cell.listItemsIns!.Where(r => r.Entity.ActiveSelf).Select(r => r.idItem).ToArray();
        // Level 2 (next): cash, 2 cards of hero 1, food; level 1 (cleared): cash and hero 1 cards only.
        Assert.Equal([2, 175, 1], Icons(cells[1]));
        Assert.Equal([2, 175], Icons(cells[0]));
        var food = cells[1].listItemsIns![2];
        Assert.Equal(h.World.Assets.Sprite(pictures.GetItemsIcon(1)!), food.ImgRewardType!.Sprite);
        Assert.Equal(h.World.Assets.Sprite(pictures.GetItemBoder(1)), food.bgImage!.Sprite);
    }

    [Fact]
    public void A_locked_cell_refuses_and_an_open_one_chooses_its_level_and_opens_the_level_start_screen()
    {
        using var h = Home(3);
        var popup = OpenChapter(h, 0);
        var cells = Shown(popup);

        // Shown is sorted and starts at level 1, so index 4 is level 5, locked at progress 3, and
        // index 1 is level 2, which is open.
        h.Tap(cells[4].imgBg!);
        Assert.Contains(LevelCell.Locked, h.ToastsShown());
        Assert.False(h.Popups.BattlePopup.CheckInstance());

        h.Tap(cells[1].imgBg!);
        Assert.Equal(2, h.Data.levelPlaying);
        Assert.True(h.Popups.BattlePopup.CheckActive());
        // The level start screen must be drawn above level selection, which stays open underneath.
        Assert.True(h.Popups.BattlePopup.popup!.canvas!.Order > popup.canvas!.Order);
    }

    /// <summary>
    /// The list moves once the next level is fifth in its chapter: levels 5 and 15 scroll, while 4
    /// and 13 stay at the top. A chapter already passed uses its own target, as with progress 15 on
    /// chapter 0.
    /// </summary>
    [Theory]
    [InlineData(15, 1, SelectLevelPopup.ScrollIntoChapter)]
    [InlineData(13, 1, 0f)]
    [InlineData(15, 0, SelectLevelPopup.ScrollPastChapter)]
    [InlineData(5, 0, SelectLevelPopup.ScrollIntoChapter)]
    [InlineData(4, 0, 0f)]
    public void The_list_scrolls_towards_the_next_level_once_the_cells_are_out(int levelNum, int chapter, float target)
    {
        using var h = Home(levelNum);
        var popup = OpenChapter(h, chapter);
        var content = popup.levelCellParrent!;
        Assert.Equal(target, popup.ScrollTarget);
        // Scrolling moves the content towards negative Y. Only clear movement past -100 is
        // required, not arrival at the exact target.
        if (target == 0) Assert.Equal(0f, content.AnchoredPosition.Y);
        else Assert.True(content.AnchoredPosition.Y < -100, $"the list stayed at {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void The_close_button_goes_back_to_the_chapters_from_a_chapter_and_closes_from_the_chapters()
    {
        using var h = Home(5);
        var popup = OpenChapter(h, 0);
        h.Tap(popup.btnClose!);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.True(popup.Chapter!.ActiveSelf);
        Assert.Equal(SelectLevelPopup.TitleChapters, popup.tmpTitle!.Text);

        h.Tap(popup.btnClose!);
        // The first press only went back to the cards; this one starts the closing transition, and
        // the popup stays active until it ends.
        Assert.True(popup.Transition!.IsClosing);
        h.Seconds(PopupTransition.Duration);
        Assert.False(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void Releasing_space_backs_out_one_view_at_a_time()
    {
        using var h = Home(5);
        var popup = OpenChapter(h, 0);
        h.TapKey(Key.Space);
        Assert.True(popup.Chapter!.ActiveSelf);
        Assert.True(popup.Entity.ActiveSelf);
        h.TapKey(Key.Space);
        h.Seconds(PopupTransition.Duration);
        Assert.False(popup.Entity.ActiveSelf);
    }

    /// <summary>
    /// The level after the one played picks the chapter: 10 leads to 11 and chapter 1, while 3
    /// leads to 4 and chapter 0. After level 20 there is no next level, and selection opens on
    /// chapter 0.
    /// </summary>
    [Theory]
    [InlineData(11, 10, 1)]
    [InlineData(11, 3, 0)]
    [InlineData(21, 20, 0)]
    [InlineData(15, 14, 1)]
    public void Arriving_after_a_level_opens_selection_on_the_chapter_of_the_level_after_it(int levelNum, int played, int chapter)
    {
        using var h = new ScreenHarness(levelNum);
        h.Start(SceneName.Splash);
        // Both values are set after the splash starts but before home loads, since home reads the
        // request on arrival.
        h.Data.popupStart = PopupName.SelectLevel;
        h.Data.levelPlaying = played;
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Seconds(1.5f);

        var popup = (SelectLevelPopup)h.Popups.SelectLevel.popup!;
        Assert.True(popup.Entity.ActiveSelf);
        Assert.True(popup.LineLevel!.ActiveSelf);
        Assert.Equal(chapter, popup.index);
        // MapSheet counts chapters from 1 and the popup from 0, hence the added 1.
        Assert.Equal(MapSheet.Get(chapter + 1).LevelBegin, Shown(popup)[0].Level);
        // The selected level becomes the furthest one, not the one after the level played:
        // progress 11 after playing level 3 gives 11, not 4.
        Assert.Equal(Math.Min(levelNum, 20), h.Data.levelPlaying);
    }

    [Fact]
    public void Arriving_after_the_last_level_of_a_chapter_not_yet_passed_stays_on_the_chapter_cards()
    {
        // Progress is still 10 after playing level 10, so the level after it, 11, is locked. The
        // automatic opening must end in the same refusal and toast as a tap on the card.
        using var h = new ScreenHarness(10);
        h.Start(SceneName.Splash);
        h.Data.popupStart = PopupName.SelectLevel;
        h.Data.levelPlaying = 10;
        Assert.True(h.FramesUntilScene(SceneName.Home) > 0);
        h.Frames(3);

        var popup = (SelectLevelPopup)h.Popups.SelectLevel.popup!;
        Assert.True(popup.Chapter!.ActiveSelf);
        Assert.Contains(SelectLevelPopup.ChapterLocked, h.ToastsShown());
    }
}
