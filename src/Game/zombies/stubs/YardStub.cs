/*
 * Lays out the yard as a grid of cells plus six lanes with enemy counts, and converts between
 * cells and world positions. OnInitialized must run first, since it builds both arrays and sets
 * the row count that the bounds check reads.
 */
using System.Numerics;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Battle;

// Stand-in for the yard grid until it lands on main.
public class Yard
{
    public YardCell[,] yardCells = new YardCell[0, 0];
    public Lane[] lanes = Array.Empty<Lane>();
    public Vector2 posStart;

    public void OnInitialized()
    {
        var w = Constant.WITDH_CELL_YARD;
        // Centre of cell (0, 0); X works out at -3.5 cell widths, and other centres are whole cell
        // steps from here.
        posStart = new Vector2(w / 2 - 4 * w, Constant.MARGIN_BOTTOM + w / 2 - 5);
        Constant.NUM_ROW_YARD = (int)MathF.Floor((10 - Constant.MARGIN_BOTTOM) / w) + 1;
        yardCells = new YardCell[Constant.NUM_ROW_YARD, Constant.NUM_COL_YARD];
        for (var r = 0; r < Constant.NUM_ROW_YARD; r++)
            for (var c = 0; c < Constant.NUM_COL_YARD; c++)
                yardCells[r, c] = new YardCell(r, c);
        lanes = new Lane[6];
        // Lanes are numbered from 1, so the methods taking a lane subtract 1 to index this array.
        for (var i = 0; i < 6; i++) lanes[i] = new Lane(i + 1);
    }

    public YardCell GetCellYard(int row, int col) => yardCells[row, col];
    public int LengthYard(int n) => yardCells.GetLength(n);

    public Vector2 GetPosYardCell(int row, int col) =>
        new(posStart.X + Constant.WITDH_CELL_YARD * col, posStart.Y + Constant.WITDH_CELL_YARD * row);

    public bool CheckHasHero(int row, int col)
    {
        if (row < 0 || row >= Constant.NUM_ROW_YARD || col < 0 || col >= Constant.NUM_COL_YARD) return false;
        return yardCells[row, col].idHero != Constant.VALUE_EMPTY;
    }

    public void AddHeroToCell(int row, int col, HeroBase heroBase)
    {
        var cell = yardCells[row, col];
        cell.heroBase = heroBase;
        // Goes after the reference because the setter clears heroBase when given the empty id.
        cell.IdHero = heroBase.id;
    }

    public void RemoveHeroFromCell(int row, int col)
    {
        yardCells[row, col].heroBase = null;
        yardCells[row, col].IdHero = Constant.VALUE_EMPTY;
    }

    public void AddEnemyToLane(int lane) => lanes[lane - 1].NumEnemy += 1;
    public void RemoveEnemyFromLane(int lane) => lanes[lane - 1].NumEnemy -= 1;
    public int NumEnemiesInLane(int lane) => lanes[lane - 1].NumEnemy;

    public int ToalEnemyInlane()
    {
        var n = 0;
        foreach (var l in lanes) n += l.NumEnemy;
        return n;
    }

    public PositionGrid GetCellGridFromPos(Vector2 position)
    {
        // A point on a cell centre belongs to that cell; the small slack absorbs float noise there.
        var w = Constant.WITDH_CELL_YARD;
        // Rounds up between centres: 2.3 cells from the start gives column 3, exactly 2 gives 2.
        // The result is not clamped, so it can lie outside the grid.
        var col = (int)MathF.Ceiling((position.X - posStart.X) / w - 1e-4f);
        var row = (int)MathF.Ceiling((position.Y - posStart.Y) / w - 1e-4f);
        return new PositionGrid(row, col);
    }
}
