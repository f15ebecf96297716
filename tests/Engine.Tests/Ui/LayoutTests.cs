/*
 * Checks where layout groups place and size their children, comparing final rectangles with
 * positions worked out by hand. Setup builds a panel with the wanted layout and a number of equal
 * children; a test then sets padding, spacing or alignment, and f.Frame() runs the layout.
 * Rectangles have to be read after that frame. The numbers build on a panel that spans x 100 to
 * 700 and y 100 to 500 with y growing downwards, unless the group fits itself to its content.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Builds the shared scene for any layout type; the new() constraint and AddComponent let the
    /// test name the type alone. No frame has run when it returns, so callers can still change
    /// settings first.
    /// </summary>
    private static (UiFixture F, UiRect Panel, UiRect[] Kids) Setup<T>(int count, Vector2 kidSize) where T : LayoutGroup, new()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = UiFixture.Place(UiRect.Create(canvas.Entity, "panel"), new RectF(100, 100, 600, 400));
        panel.Entity.AddComponent<T>();
        var kids = new UiRect[count];
        for (var i = 0; i < count; i++)
        {
            kids[i] = UiRect.Create(panel.Entity, $"kid{i}");
            kids[i].SizeDelta = kidSize;
            // Pivots alternate between the left and right edge. A layout that set positions
            // without allowing for the pivot would shift every second child by its width.
            kids[i].Pivot = new Vector2(i % 2, 0.5f); // layouts must not depend on the child's pivot
        }
        return (f, panel, kids);
    }

    /// <summary>
    /// Centre: x = 110 + (590 - 100) / 2 = 355 and y = 120 + (380 - 200) / 2 = 210. End: x = 700 -
    /// 100 = 600 and y = 500 - 200 = 300.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlign.Start, LayoutAlign.Start, 110, 120)]
    [InlineData(LayoutAlign.Center, LayoutAlign.Center, 355, 210)]
    [InlineData(LayoutAlign.End, LayoutAlign.End, 600, 300)]
    public void Vertical_layout_stacks_children_with_padding_spacing_and_alignment(LayoutAlign cross, LayoutAlign main, float x0, float y0)
    {
        var (f, panel, kids) = Setup<VerticalLayout>(3, new Vector2(100, 60));
        var v = panel.Entity.GetComponent<VerticalLayout>()!;
        v.PaddingLeft = 10; v.PaddingTop = 20; v.PaddingBottom = 0; v.PaddingRight = 0;
        v.Spacing = 10;
        v.CrossAlign = cross;
        v.MainAlign = main;

        f.Frame();

        // Inner box: x 110..700, y 120..500; the stack is 3 × 60 + 2 × 10 = 200 tall.
        for (var i = 0; i < 3; i++) Assert.Equal(new RectF(x0, y0 + i * 70, 100, 60), kids[i].Rect);
    }

    [Fact]
    public void Horizontal_layout_lines_up_children_and_can_expand_them()
    {
        var (f, panel, kids) = Setup<HorizontalLayout>(3, new Vector2(100, 60));
        var h = panel.Entity.GetComponent<HorizontalLayout>()!;
        h.SetPadding(20);
        h.Spacing = 5;
        h.ExpandChildren = true;

        f.Frame();

        // Each child keeps its width of 100 and moves on by 100 + 5. Expansion works across the
        // row: the height becomes 400 - 2 × 20 = 360 instead of 60.
        for (var i = 0; i < 3; i++) Assert.Equal(new RectF(120 + i * 105, 120, 100, 360), kids[i].Rect);
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_place()
    {
        var (f, panel, kids) = Setup<VerticalLayout>(4, new Vector2(100, 50));
        kids[0].Entity.SetActive(false);
        kids[1].SkipLayout = true;
        // A skipped child keeps a rectangle of its own, placed here by hand, and must not push the
        // others along.
        UiFixture.Place(kids[1], new RectF(0, 0, 10, 10));

        f.Frame();

        // The third child takes the first place at the panel's top, and the fourth follows one
        // child height of 50 below it.
        Assert.Equal(100f, kids[2].Rect.Y);
        Assert.Equal(150f, kids[3].Rect.Y);
    }

    [Fact]
    public void Fit_content_sizes_the_group_to_its_children()
    {
        var (f, panel, _) = Setup<VerticalLayout>(4, new Vector2(100, 50));
        var v = panel.Entity.GetComponent<VerticalLayout>()!;
        v.FitContent = true;
        v.Spacing = 10;
        v.PaddingTop = 5; v.PaddingBottom = 15;

        f.Frame();

        // 5 + 200 + 30 + 15 = 250, with three gaps for four children; the panel's own height of
        // 400 must be given up.
        Assert.Equal(5 + 4 * 50 + 3 * 10 + 15, panel.Rect.Height);
    }

    [Theory]
    [InlineData(0, 3, 2)]  // as many columns as fit in 600 px: 3 cells of 180 with 20 spacing
    [InlineData(2, 2, 3)]
    public void Grid_fills_rows_from_the_top_left(int columns, int perRow, int rows)
    {
        var (f, panel, kids) = Setup<GridLayout>(5, Vector2.Zero);
        var g = panel.Entity.GetComponent<GridLayout>()!;
        g.CellSize = new Vector2(180, 100);
        g.Spacing = new Vector2(20, 10);
        // Zero means that the count comes from the width: three cells need 3 × 180 + 2 × 20 = 580
        // of 600 px, and a fourth would need 780.
        g.Columns = columns;
        g.FitContent = true;

        f.Frame();

        var top = panel.Rect.Y; // fitting grows the panel about its centre pivot
        // The remainder gives the column and the quotient the row. With three per row, child 4 is
        // in column 1 of row 1, at x = 300 and y = top + 110.
        for (var i = 0; i < kids.Length; i++)
            Assert.Equal(new RectF(100 + i % perRow * 200, top + i / perRow * 110, 180, 100), kids[i].Rect);
        // Five cells need two rows of three (210 px) or three rows of two (320 px), with the last
        // row partly filled.
        Assert.Equal(rows * 100 + (rows - 1) * 10, panel.Rect.Height);
    }

    [Fact]
    public void Grid_block_can_be_centred()
    {
        var (f, panel, kids) = Setup<GridLayout>(2, Vector2.Zero);
        var g = panel.Entity.GetComponent<GridLayout>()!;
        g.CellSize = new Vector2(100, 100);
        // Four columns are allowed but two children exist, so the block to be centred is 200 px
        // wide and not 400: 100 + (600 - 200) / 2 = 300.
        g.Columns = 4;
        g.Align = LayoutAlign.Center;

        f.Frame();

        Assert.Equal(300f, kids[0].Rect.X); // 200 px block in 600 px, centred
        Assert.Equal(400f, kids[1].Rect.X);
    }

    [Fact]
    public void Text_that_fits_itself_drives_a_horizontal_row()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var row = UiFixture.Place(UiRect.Create(canvas.Entity, "cash"), new RectF(0, 0, 1000, 100));
        row.Entity.AddComponent<HorizontalLayout>().Spacing = 10;
        var icon = UiRect.Create(row.Entity, "icon");
        icon.SizeDelta = new Vector2(80, 80);
        var amount = f.World.CreateEntity("amount", row.Entity).AddComponent<UiText>();
        amount.Text = "1,250";
        amount.FontSize = 40;
        // The text sets its own width, and the row has to use that width in the same frame to
        // place what follows.
        amount.FitToText = true;
        var after = UiRect.Create(row.Entity, "plus");

        f.Frame();

        // The five characters of "1,250" times the measurer's width per character at font size 40.
        var w = 5 * ApproxTextMeasurer.CharWidth * 40;
        Assert.Equal(w, amount.Rect.Rect.Width, 2);
        // Icon, gap, text and gap add up to the place of the last child, so a stale text width
        // would show here.
        Assert.Equal(80 + 10 + w + 10, after.Rect.X, 2);
    }
}
