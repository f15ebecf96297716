using YardSiege.Engine;

namespace YardSiege.Game.Screens.Layout;

/// <summary>Spreads a grid's shown cells evenly over the fewest rows of at most <see cref="maxColumns"/> (8 cells: two rows of 4).</summary>
public class GridBalancer : Component
{
    public int maxColumns = 6;
    private GridLayout? grid;

    protected override void OnLateFrame()
    {
        grid ??= GetComponent<GridLayout>();
        if (grid == null) return;
        var shown = 0;
        foreach (var child in Entity.Children) if (child.ActiveSelf) shown++;
        var rows = Math.Max(1, (shown + maxColumns - 1) / maxColumns);
        grid.Columns = Math.Max(1, (shown + rows - 1) / rows);
    }
}
