namespace YardSiege.Game.Battle.Field;

/// <summary>A row and column pair of the yard.</summary>
public sealed class PositionGrid
{
    public int Row;
    public int Col;

    public PositionGrid(int row, int col) { Row = row; Col = col; }

    public override string ToString() => $"({Row}, {Col})";
}
