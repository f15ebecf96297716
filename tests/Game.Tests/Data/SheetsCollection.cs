namespace YardSiege.Game.Tests.Data;

/// <summary>
/// Tests that fill the sheets' static maps run one at a time: the maps are process-wide.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SheetsCollection
{
    public const string Name = "Sheet maps";
}
