namespace YardSiege.Game.Data.Loading;

/// <summary>An authoring error found while filing or reading the balance data.</summary>
public sealed class SheetDataException(string message) : Exception(message);
