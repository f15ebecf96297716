namespace YardSiege.Game.Data.Rules;

/// <summary>One authoring error, located by file, sheet, row and column.</summary>
public sealed record DataError(string File, string Sheet, string Row, string Column, string Message)
{
    public override string ToString() => $"{File}: {Sheet}, {Row}, column {Column}: {Message}";
}
