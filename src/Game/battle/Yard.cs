/*
 * Keeps who stands where and how many zombies each lane holds. OnInitialized must run first: the
 * arrays are empty until then, and cell positions are worked out from posStart, the centre of cell
 * (0, 0). Heroes go in and out through AddHeroToCell and RemoveHeroFromCell, which change a cell's
 * id and hero reference together. Rows and columns count from 0, but lanes from 1.
 */
using System.Numerics;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Battle;

/// <summary>The battle grid: 12 rows × 8 columns of cells, the six lanes and their zombie counts.</summary>
public sealed class Yard
{
    public YardCell[,] yardCells = new YardCell[0, 0];
    public Lane[] lanes = Array.Empty<Lane>();
    public Vector2 posStart;

    private static float W => Constant.WITDH_CELL_YARD;

    public void OnInitialized()
    {
        posStart = new Vector2(W / 2 - 4 * W, Constant.MARGIN_BOTTOM + W / 2 - 5);
        // With cells 0.65 wide and a margin of 2.5, 7.5 / 0.65 = 11.54 is floored to 11, and 1
        // more gives 12. This must precede the array, which takes its size from it.
        Constant.NUM_ROW_YARD = (int)MathF.Floor((10f - Constant.MARGIN_BOTTOM) / W) + 1;
        yardCells = new YardCell[Constant.NUM_ROW_YARD, Constant.NUM_COL_YARD];
        for (var r = 0; r < Constant.NUM_ROW_YARD; r++)
            for (var c = 0; c < Constant.NUM_COL_YARD; c++)
                yardCells[r, c] = new YardCell(r, c);
        lanes = new Lane[6];
        for (var i = 0; i < 6; i++) lanes[i] = new Lane(i + 1);
    }

    public YardCell GetCellYard(int row, int col) => yardCells[row, col];

    public int LengthYard(int n) => yardCells.GetLength(n);

    public Vector2 GetPosYardCell(int row, int col) => new(posStart.X + W * col, posStart.Y + W * row);

    public bool CheckHasHero(int row, int col)
    {
        // Off the grid counts as no hero here, whereas GetCellYard throws for the same indexes.
        if (row < 0 || row >= yardCells.GetLength(0) || col < 0 || col >= yardCells.GetLength(1)) return false;
        return yardCells[row, col].idHero != Constant.VALUE_EMPTY;
    }

    public void AddHeroToCell(int row, int col, HeroBase heroBase)
    {
        var cell = yardCells[row, col];
        cell.heroBase = heroBase;
        cell.IdHero = heroBase.id;
    }

    public void RemoveHeroFromCell(int row, int col)
    {
        var cell = yardCells[row, col];
        cell.heroBase = null;
        cell.IdHero = Constant.VALUE_EMPTY;
    }

    /// <summary>Zombies that have entered any lane this battle (for the battle summary).</summary>
    public int EnteredTotal { get; private set; }

    public void AddEnemyToLane(int lane)
    {
        lanes[lane - 1].NumEnemy += 1;
        EnteredTotal++;
    }
    /// <summary>
    /// The lane's setter stops at 0. EnteredTotal is left alone, since it counts entries only.
    /// </summary>
    public void RemoveEnemyFromLane(int lane) => lanes[lane - 1].NumEnemy -= 1;
    public int NumEnemiesInLane(int lane) => lanes[lane - 1].NumEnemy;

    public int ToalEnemyInlane()
    {
        var n = 0;
        foreach (var l in lanes) n += l.NumEnemy;
        return n;
    }

    /// <summary>Rounds up (a point on a cell centre maps to that cell); float noise just past a centre is forgiven.</summary>
    public PositionGrid GetCellGridFromPos(Vector2 pos) =>
        new((int)MathF.Ceiling((pos.Y - posStart.Y) / W - CentreSlack), (int)MathF.Ceiling((pos.X - posStart.X) / W - CentreSlack));

    /// <summary>
    /// Measured in cells, not world units: 2.00005 still gives 2, while 2.3 gives 3.
    /// </summary>
    private const float CentreSlack = 1e-4f;
}
