/*
 * Builds the level-selection popup as an entity tree in code and hands the parts it must drive to
 * a SelectLevelPopup component. Create makes the frame and the component, then ChapterView and
 * LevelView each fill the same panel. The level view is switched off at the end, so the two do not
 * show together. LevelView reads bar sizes from the component and writes references back into it,
 * so the component has to exist before that call.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// Level selection: a tall cream panel under a ribbon title. The chapter view stacks three chapter
/// cards (the third has no chapter yet); the level view shows the chapter's star bar beside a scrolling
/// list of level cells, the first level at the bottom.
/// </summary>
public static class SelectLevelTemplate
{
    public static readonly Vector2 PanelSize = new(1000, 1560);
    public const float ListScale = 1.4f;
    public const float CellSpacing = 26;
    public const float ListPadding = 24;

    public static Entity Create(World world, InforUI? info)
    {
        var frame = PopupFrame.Create(world, "SelectLevelPopup", PanelSize, "");
        var root = frame.Root;
        var panel = frame.Panel;
        var popup = root.AddComponent<SelectLevelPopup>();
        popup.btnClose = frame.Close;
        popup.tmpTitle = frame.Title;
        popup.inforUI = info;
        popup.Chapter = ChapterView(panel.Entity, out popup.chapters);
        popup.LineLevel = LevelView(panel.Entity, popup);
        // Hands over the creator itself; no level cell is built here. The cells belong under
        // levelCellParrent, which LevelView sets.
        popup.levelCell = LevelCellTemplate.Create;
        popup.LineLevel.SetActive(false);
        return root;
    }

    private static Entity ChapterView(Entity panel, out Button[] buttons)
    {
        var view = UiKit.Fill(panel, "ChapterView");
        var list = UiKit.Rect(view.Entity, "Cards", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(ChapterCardTemplate.Size.X, 1300), new Vector2(0.5f, 1));
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 34;
        // The length of this array sets the number of cards and buttons, and a card's index is its
        // chapter index. The third entry repeats the second picture because it is only shown
        // darkened.
        string[] pictures = ["ui/chapter_1", "ui/chapter_2", "ui/chapter_2"];
        buttons = new Button[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var cell = ChapterCardTemplate.Create(list.Entity, i, pictures[i]);
            buttons[i] = cell.GetComponent<Button>()!;
        }
        // Needs at least one picture above, since the tutorial step hangs on the first card's
        // button.
        FindCanvasTutorial.Attach(buttons[0].Entity, ObjFind.btnChapter, LevelStartScreen.TutorialPlay, autoExecuteEvent: true);
        // The chapter after the last one shows its picture as a dark shape.
        var last = list.Entity.Children[^1].FindChild("Picture")?.GetComponent<UiImage>();
        // Works on the list's last child, so nothing but cards may be added to the list. A card
        // without a "Picture" child is left untinted.
        if (last != null) last.Color = new Color(0.25f, 0.22f, 0.3f);
        return view.Entity;
    }

    private static Entity LevelView(Entity panel, SelectLevelPopup popup)
    {
        var view = UiKit.Fill(panel, "LevelView");

        // The chapter's stars: a vertical bar filling upwards, a star on top, the count below.
        var column = UiKit.Rect(view.Entity, "Stars", new Vector2(0, 1), new Vector2(40, -150), new Vector2(110, 1330));
        UiKit.Icon(column.Entity, "Star", "star_yellow", new Vector2(0.5f, 1), new Vector2(0, -46), 96);
        // The extra 28 is a margin of 14 at each end of the fill: it starts 14 above the track's
        // bottom and, at full height maxImg, stops 14 below the top.
        var track = UiKit.Rect(column.Entity, "Track", new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(62, popup.maxImg + 28), new Vector2(0.5f, 1));
        UiKit.Sliced(track, UiSprites.PanelDark);
        var fill = UiKit.Rect(track.Entity, "Fill", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(SelectLevelPopup.BarWidth, popup.minImg), new Vector2(0.5f, 0));
        popup.imgSlider = UiKit.Image(fill, UiPalette.Gold);
        // The track hangs from -104 and is maxImg + 28 high, so it ends at maxImg + 132 below the
        // column's top; the count starts 18 further down.
        var count = UiKit.Rect(column.Entity, "Count", new Vector2(0.5f, 1), new Vector2(0, -(popup.maxImg + 150)), new Vector2(150, 60), new Vector2(0.5f, 1));
        popup.txtStarPer = UiKit.Title(count, "0/30", 40, Color.White);
        popup.txtStarPer.SpriteNames = ["star_yellow"];

        // The scrolling list, drawn larger than its own units.
        var viewport = UiKit.Rect(view.Entity, "Levels", new Vector2(1, 1), new Vector2(-36, -140), new Vector2(594, 970), new Vector2(1, 1));
        // The scale enlarges the 594 x 970 viewport to about 832 x 1358 panel pixels. The pivot is
        // the top right corner, so that corner stays put and the growth goes left and down.
        viewport.Transform.LocalScale = new Vector2(ListScale, ListScale);
        UiKit.Image(viewport, Color.Clear, takesHits: true);
        var scroll = viewport.AddComponent<ScrollView>();
        // Pivot and anchors lie on the bottom edge, so the list grows upwards as cells are added.
        // The height of 200 is only a start value, because FitContent below sizes the list to its
        // cells.
        var content = UiKit.Rect(viewport.Entity, "Content", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 200), new Vector2(0.5f, 0));
        // Stretched anchors with a width of 0 make the content exactly as wide as the viewport.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = CellSpacing;
        layout.PaddingTop = layout.PaddingBottom = ListPadding;
        layout.CrossAlign = LayoutAlign.Center;
        layout.FitContent = true;
        scroll.Content = content;
        popup.levelCellParrent = content;
        return view.Entity;
    }
}
