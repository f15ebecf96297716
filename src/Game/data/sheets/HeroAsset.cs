namespace YardSiege.Game.Data.Sheets;

/// <summary>Hero skill descriptions for the upgrade screen; element i describes hero i + 1.</summary>
public sealed class HeroAsset
{
    public HeroSource[] heroes = [];

    /// <summary>Not read by the game.</summary>
    public string[] sprRaritys = [];
}
