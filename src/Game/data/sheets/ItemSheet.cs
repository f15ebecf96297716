using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>One item, as the item information panel shows it.</summary>
public sealed class ItemSheet : SheetBase<ItemSheet>
{
    public int ID;
    public string Name = "";
    public string Type = "";
    public string Subtype = "";
    public string DescriptionEN = "";
    public string TileColor = "";

    internal override int Key => ID;
}
