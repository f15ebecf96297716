namespace YardSiege.Game.Tests;

/// <summary>Tests that set World.Current and use static singletons run one at a time.</summary>
[CollectionDefinition("world", DisableParallelization = true)]
public sealed class WorldCollection { }
