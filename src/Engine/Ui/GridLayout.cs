/*
 * Arranges children in fixed-size cells and can set its own height to hold all the rows. Fit and
 * Arrange both get the column count from ColumnsFor, so the height and the placement agree when
 * given the same width.
 */
using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Children in equal cells, row by row from the top-left; the block of columns is aligned by <see cref="Align"/>.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(200, 200);
    public Vector2 Spacing;
    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int Columns;
    public LayoutAlign Align;

    public int ColumnsFor(float width)
    {
        if (Columns > 0) return Columns;
        var inner = width - PaddingLeft - PaddingRight;
        // Each column needs a cell plus a gap, except the last, so one gap is added to the width:
        // 640 with 200 cells and 20 spacing gives 660 / 220 = 3. The small term keeps rounding
        // error from losing a column, and the minimum of 1 avoids dividing by zero.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X) + 1e-4f));
    }

    internal override bool Fit(UiRect self, float width)
    {
        var n = CountLaidOut(self.Entity);
        var cols = ColumnsFor(width);
        // Rounds up: 7 children in 3 columns take 3 rows, and none take 0.
        var rows = (n + cols - 1) / cols;
        var h = PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        return SetSize(self, 1, h);
    }

    internal override void Arrange(UiRect self, Entity e)
    {
        var box = self.LayoutRect;
        var cols = ColumnsFor(box.Width);
        var n = CountLaidOut(e);
        var used = Math.Min(cols, n);
        var blockW = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        var x0 = PaddingLeft + (box.Width - PaddingLeft - PaddingRight - blockW) * Factor(Align);
        var i = 0;
        foreach (var ch in e.children)
        {
            var r = LaidOut(ch);
            if (r == null) continue;
            var col = i % cols;
            var row = i / cols;
            Place(r, x0 + col * (CellSize.X + Spacing.X), PaddingTop + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            i++;
        }
    }
}
