namespace YardSiege.Game.Data.Resources;

/// <summary>The card pictures of one rarity (sprite names).</summary>
public sealed class RarityResource
{
    public string sprBg = "";
    public string sprBoder = "";
    public string sprBoderSort = "";
    public string sprIcon = "";
}
