namespace YardSiege.Game.Battle.Field;

/// <summary>A row and column pair of the yard. A value: the musicians' notifications carry one on every change.</summary>
public readonly struct PositionGrid
{
    public readonly int Row;
    public readonly int Col;

    public PositionGrid(int row, int col) { Row = row; Col = col; }

    public override string ToString() => $"({Row}, {Col})";
}
