using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>Percent bonuses of a zombie level.</summary>
public sealed class ZombieLevelSheet : SheetBase<ZombieLevelSheet>
{
    public int ID;
    public int TotalHP;
    public int TotalATK;

    internal override int Key => ID;
}
