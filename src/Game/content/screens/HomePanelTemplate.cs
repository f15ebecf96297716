/*
 * Builds the home tab and wires its parts into two components on the tab's root: HomePanel for the
 * buttons, chapter pictures and level line, and HomeIdleMotion for the logo, play button and
 * peeker. Children are created from back to front, because that order decides what covers what.
 * LevelCard works out the current chapter from the profile once, while building, and returns the
 * still empty level text for the panel to fill.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The home tab: the logo, the card of the next level (its chapter's picture, number and name), the
/// two play buttons, and their idle motion with a zombie peeking from behind the card.
/// </summary>
public static class HomePanelTemplate
{
    public static HomePanel Build(World world, Entity parent)
    {
        var tab = UiKit.Fill(parent, "HomeTab");
        // The tab is still inactive on return. HomeScene.BuildParts sets inforUI, tut and tutPlay
        // first and only then activates it.
        tab.Entity.SetActive(false);
        var root = tab.Entity;

        // The pivot is the logo's middle, so half its height is added to the offset: the centre
        // lies 361.5 below the top and the upper edge at 170.
        var logo = UiKit.Rect(root, "Logo", new Vector2(0.5f, 1), new Vector2(0, -170 - 383 / 2f), new Vector2(820, 383), new Vector2(0.5f, 0.5f));
        var logoImg = logo.AddComponent<UiImage>();
        logoImg.Sprite = UiKit.Sprite(world, "ui/logo");
        logoImg.PreserveAspect = true;
        logoImg.TakesHits = false;

        // Drawn after the logo and before the card: it hides behind the card and peeks out above it.
        var peeker = UiKit.Icon(root, "Peeker", SpriteNames.ZombieAvatar(0), new Vector2(0.5f, 1), new Vector2(-335, -690), 160);

        var panel = root.AddComponent<HomePanel>();
        // Must be set before LevelCard runs, which reads the same array. The order is the chapter
        // order, starting at index 0.
        panel.sprChapters = [UiKit.Sprite(world, "ui/chapter_1"), UiKit.Sprite(world, "ui/chapter_2")];
        panel.txtLevelName = LevelCard(world, root, panel.sprChapters);

        var play = UiKit.Rect(root, "Play", new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(660, 210), new Vector2(0.5f, 0));
        panel.btnPlay = UiKit.Button(play, UiKit.Style.Green, "PLAY", 110, clickSound: false);
        FindCanvasTutorial.Attach(play.Entity, ObjFind.btnPlay, HomePanel.TutorialPlay);
        // The pulse grows from the button's middle.
        play.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the bottom edge to the middle would drop the button by half its
        // height, so 105 of its 210 is added back. The lower edge stays at 440, which is 30 above
        // the top of the quick play button (270 + 140).
        play.AnchoredPosition = new Vector2(0, 440 + 105);

        var idle = root.AddComponent<HomeIdleMotion>();
        idle.title = logo.Entity;
        idle.playButton = play.Entity;
        idle.peeker = peeker.Entity;
        var quick = UiKit.Rect(root, "QuickPlay", new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(560, 140), new Vector2(0.5f, 0));
        // The button gets an empty label because the bolt icon and a separate title, shifted 36 to
        // the right to make room for it, stand in its place.
        panel.btnQuickPlay = UiKit.Button(quick, UiKit.Style.Orange, "", 0, clickSound: false);
        UiKit.Icon(quick.Entity, "Bolt", "ui/energy_icon", new Vector2(0, 0.5f), new Vector2(78, 4), 92);
        UiKit.Title(UiKit.Rect(quick.Entity, "Label", new Vector2(0.5f, 0.5f), new Vector2(36, 4), new Vector2(400, 110), new Vector2(0.5f, 0.5f)),
            "QUICK PLAY", 64, Color.White);
        return panel;
    }

    /// <summary>A cream card with the next level's chapter picture under a ribbon; returns the level line.</summary>
    private static UiText LevelCard(World world, Entity parent, Sprite?[] chapters)
    {
        var level = 1;
        // Without a loaded profile the card shows level 1; a level beyond the last one is held at
        // LEVEL_MAX, so the chapter is looked up for a level that exists.
        if (GameData.Instance is { } data) level = Math.Min(data.gameDataPre.levelNum, Constant.LEVEL_MAX);
        var chapter = Constant.LevelToChapter(level);

        var card = UiKit.Rect(parent, "LevelCard", new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(860, 560), new Vector2(0.5f, 1));
        UiKit.Sliced(card, UiSprites.Panel);
        var picture = UiKit.Rect(card.Entity, "Chapter", new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(744, 434), new Vector2(0.5f, 1));
        var pic = picture.AddComponent<UiImage>();
        // The chapter counts from 0 while the ribbon prints chapter + 1. With two pictures,
        // chapter 1 shows the second one under "CHAPTER 2", and a chapter of 2 or more gets no
        // sprite instead of an index error.
        pic.Sprite = chapter < chapters.Length ? chapters[chapter] : null;
        pic.PreserveAspect = true;
        pic.TakesHits = false;

        var ribbon = UiKit.Rect(card.Entity, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 44), new Vector2(480, 104), new Vector2(0.5f, 1));
        UiKit.Sliced(ribbon, UiSprites.Ribbon);
        UiKit.Title(UiKit.Fill(ribbon.Entity, "Text", 8), "CHAPTER " + (chapter + 1), 60, Color.White).Rect.AnchoredPosition = new Vector2(0, 4);

        var line = UiKit.Rect(card.Entity, "LevelName", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(800, 90), new Vector2(0.5f, 0));
        var text = UiKit.Plain(line, "", 70, UiPalette.Brown);
        text.MinFontSize = 40;
        return text;
    }
}
