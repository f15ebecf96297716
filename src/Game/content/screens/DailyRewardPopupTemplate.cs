/*
 * Builds the daily reward popup and fills the fields of DailyRewardPopup, which gets every part it
 * has to change later. Create lays out the panel from top to bottom, using Cell for the seven
 * ordinary days and BoxCell for the eighth. LookInside then adds a hidden overlay that uses Cell
 * again for the box's contents. Day text, time left, pictures and amounts start empty.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Daily;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The daily reward: the day count and its bar, seven day cells and the wide box cell of day 8 with its
/// look-inside button, the time left to midnight, and the double-reward video button.
/// </summary>
public static class DailyRewardPopupTemplate
{
    /// <summary>
    /// Sets both the grid's cells and the size of the parts inside each cell. Four across take 4 ×
    /// 200 + 3 × 18 = 854 of the grid's 900.
    /// </summary>
    public static readonly Vector2 CellSize = new(200, 250);

    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "DailyRewardPopup", new Vector2(980, 1420), "DAILY REWARD", offsetY: -20);
        var popup = frame.Root.AddComponent<DailyRewardPopup>();
        popup.btnClose = frame.Close;
        var panel = frame.Panel.Entity;
        popup.txtDay = UiKit.Title(UiKit.Top(panel, "Day", 140, new Vector2(600, 80)), "", 60, Color.White);
        var bar = UiKit.Rect(panel, "Bar", new Vector2(0.5f, 1), new Vector2(0, -195), new Vector2(800, 40), new Vector2(0.5f, 1));
        UiKit.Sliced(bar, UiSprites.PanelDark);
        popup.imgFill = UiKit.Image(UiKit.Fill(bar.Entity, "Fill", 6), UiPalette.Green);
        popup.imgFill.Fill = FillDirection.Horizontal;

        var grid = UiKit.Rect(panel, "Days", new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(900, 560), new Vector2(0.5f, 1));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(18, 30);
        layout.Columns = 4;
        layout.Align = LayoutAlign.Center;
        // The index is the day minus one: 0 to 6 are the grid's days and 7 is the box.
        var cells = new DailyRewardCell[8];
        for (var i = 0; i < 7; i++) cells[i] = Cell(grid.Entity, "Day" + (i + 1), "DAY " + (i + 1), CellSize);
        // Sits outside the grid because it is wider than a cell. The grid ends at 270 + 560 = 830
        // and the box covers 860 to 1130, above the time text at 1175.
        var box = UiKit.Rect(panel, "Box", new Vector2(0.5f, 1), new Vector2(0, -860), new Vector2(640, 270), new Vector2(0.5f, 1));
        // BoxCell also needs the popup, since it sets btnLookInside on it.
        cells[7] = BoxCell(box, popup);
        popup.cells = cells;

        popup.txtTimeLeft = UiKit.Plain(UiKit.Top(panel, "TimeLeft", 1175, new Vector2(700, 60)), "", 42, UiPalette.Brown);
        popup.txtTimeLeft.SpriteNames = ["ui/icon_time"];
        var x2 = UiKit.Rect(panel, "BtnX2", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(480, 130), new Vector2(0.5f, 0));
        popup.btnX2 = UiKit.Button(x2, UiKit.Style.Orange, "x2 VIDEO", 56, clickSound: false);
        // Comes last so that the overlay follows the panel's other content among its children.
        LookInside(panel, popup);
        return frame.Root;
    }

    private static DailyRewardCell Cell(Entity parent, string name, string label, Vector2 size)
    {
        var r = UiRect.Create(parent, name);
        r.SizeDelta = size;
        // Larger than the cell by 8 on each side, 216 by 266 for a 200 by 250 cell. Created before
        // the back panel, it shows as a gold edge around it.
        var paper = UiKit.Rect(r.Entity, "Paper", new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(16, 16), new Vector2(0.5f, 0.5f));
        UiKit.Image(paper, UiPalette.Gold);
        var back = UiKit.Fill(r.Entity, "Back");
        UiKit.Sliced(back, UiSprites.PanelLight, UiPalette.PanelLight, takesHits: true);
        var cell = r.AddComponent<DailyRewardCell>();
        cell.paper = paper.Entity;
        cell.button = r.AddComponent<Button>();
        cell.button.ClickSound = false;
        UiKit.Title(UiKit.Rect(r.Entity, "Label", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(size.X, 50), new Vector2(0.5f, 1)), label, 36, Color.White);
        var frame = UiKit.Rect(r.Entity, "Frame", new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(140, 140), new Vector2(0.5f, 0.5f));
        // The frame and the picture inside it start without a sprite; the cell keeps both images
        // so they can be set later.
        cell.boderItem = UiKit.Icon(frame, null);
        cell.avatar = UiKit.Icon(UiKit.Fill(frame.Entity, "Icon", 18), null);
        cell.txtNum = UiKit.Title(UiKit.Rect(r.Entity, "Num", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(size.X, 50), new Vector2(0.5f, 0)), "", 38, Color.White);
        // The tick is kept as an entity, to be switched on and off whole. It is not hidden here,
        // so a new cell has it active.
        cell.tick = UiKit.Icon(r.Entity, "Tick", "ui/tick", new Vector2(0.5f, 0.5f), new Vector2(0, -10), 110).Entity;
        return cell;
    }

    private static DailyRewardCell BoxCell(UiRect box, DailyRewardPopup popup)
    {
        // The same gold edge as in Cell, taken from the box's own size: 640 by 270 gives 656 by
        // 286. SizeDelta is the real size only because the box is anchored to a single point.
        var paper = UiKit.Rect(box.Entity, "Paper", new Vector2(0.5f, 0.5f), Vector2.Zero, box.SizeDelta + new Vector2(16, 16), new Vector2(0.5f, 0.5f));
        UiKit.Image(paper, UiPalette.Gold);
        UiKit.Sliced(UiKit.Fill(box.Entity, "Back"), UiSprites.PanelLight, UiPalette.PanelLight, takesHits: true);
        // Unlike Cell, this sets no boderItem, avatar or txtNum, so code that runs over all eight
        // cells must not count on them for the last one.
        var cell = box.AddComponent<DailyRewardCell>();
        cell.paper = paper.Entity;
        cell.button = box.AddComponent<Button>();
        cell.button.ClickSound = false;
        UiKit.Title(UiKit.Rect(box.Entity, "Label", new Vector2(0, 1), new Vector2(30, -14), new Vector2(300, 60), new Vector2(0, 1)), "DAY 8", 44, Color.White, TextAlign.Middle | TextAlign.Left);
        UiKit.Icon(box.Entity, "BoxIcon", "ui/daily_box", new Vector2(0.5f, 0.5f), new Vector2(0, -10), 210);
        cell.tick = UiKit.Icon(box.Entity, "Tick", "ui/tick", new Vector2(0.5f, 0.5f), new Vector2(0, -10), 130).Entity;
        var look = UiKit.Rect(box.Entity, "BtnLook", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(90, 90), new Vector2(1, 1));
        popup.btnLookInside = UiKit.Button(look, UiKit.Style.Blue, "?", 54);
        return cell;
    }

    private static void LookInside(Entity panel, DailyRewardPopup popup)
    {
        var look = UiKit.Fill(panel, "LookInside");
        // Stays hidden until something activates lookInsidePopup.
        look.Entity.SetActive(false);
        // Covers the panel and takes hits, so touches beside the inner window do not reach the
        // buttons underneath.
        UiKit.Image(look, UiPalette.Dim, takesHits: true);
        var inner = UiKit.Rect(look.Entity, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 480), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(inner, UiSprites.Panel, takesHits: true);
        UiKit.Title(UiKit.Top(inner.Entity, "Title", 70, new Vector2(700, 70)), "IN THE BOX", 54, Color.White);
        var row = UiKit.Rect(inner.Entity, "Cells", new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(700, 260), new Vector2(0.5f, 0.5f));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 30;
        layout.MainAlign = LayoutAlign.Center;
        layout.CrossAlign = LayoutAlign.Center;
        var cells = new DailyRewardCell[3];
        // Three cells take 3 × 200 + 2 × 30 = 660 of the row's 700; a fourth would not fit at this
        // size.
        for (var i = 0; i < 3; i++) cells[i] = Cell(row.Entity, "Inside" + i, "", CellSize);
        // These cells only display contents, so the tick and gold edge are hidden. The tick's
        // reference is cleared as well, so later code must accept null there, while paper still
        // points at its inactive entity.
        foreach (var c in cells) { c.tick!.SetActive(false); c.tick = null; c.paper!.SetActive(false); }
        popup.cellLookInside = cells;
        popup.btnCloseLookInside = UiKit.CloseButton(inner.Entity, new Vector2(-30, -30), 100, clickSound: false);
        popup.lookInsidePopup = look.Entity;
    }
}
