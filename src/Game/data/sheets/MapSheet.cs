using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>One chapter. Chapter index i on the selection screen is row i + 1.</summary>
public sealed class MapSheet : SheetBase<MapSheet>
{
    public int ID;
    public string Map = "";
    public string Reference = "";
    public string County = "";
    public string State = "";
    public string Country = "";
    public string Region = "";
    public int LevelUse;
    public int LevelBegin;
    public int LevelEnd;

    internal override int Key => ID;
}
