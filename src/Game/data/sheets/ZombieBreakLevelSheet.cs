using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>
/// Break-level bonuses. The zombie base takes, in key order 0, 1, 2, …, the first row whose
/// LvMin is at most the zombie's level, so rows are authored with LvMin falling.
/// </summary>
public sealed class ZombieBreakLevelSheet : SheetBase<ZombieBreakLevelSheet>
{
    public int ID;
    public int LvMin;
    public int TotalHP;
    public int TotalATK;
    public int TotalDEF;
    public int TotalSPD;
    public int TotalSPM;

    internal override int Key => ID;
}
