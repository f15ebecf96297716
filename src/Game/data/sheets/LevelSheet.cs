/*
 * Describes one level as a flat row, filed under IDLevel in the static map SheetBase keeps for
 * this type. The Get declared here hides the inherited one only to rename its parameter and
 * forwards to it, so a missing level still throws KeyNotFoundException.
 */
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>One level: costs, start energy, rewards and missions.</summary>
public sealed class LevelSheet : SheetBase<LevelSheet>
{
    public int IDLevel;
    public int IDMap;
    public string LevelName = "";
    public int CPLevel;
    public string LevelData = "";
    public string ZLevelData = "";
    public int FoodCost;
    public int FoodBack;
    public int EnergyStart;
    public int CashFirstClear;
    public int Item1FirstClear;
    public int Num1FirstClear;
    public int Item2FirstClear;
    public int Num2FirstClear;
    public int CashRegularClear;
    public int Item1RegularClear;
    public int Num1RegularClear;
    public int Item2RegularClear;
    public int Num2RegularClear;
    public int CashLose;
    public string Requirement1 = "";
    public string Requirement2 = "";
    public string Requirement3 = "";
    public int Dia1;
    public int Dia2;
    public int Dia3;

    /// <summary>
    /// IDMap plays no part in the key, so level numbers must be unique across all maps; a second
    /// row with the same IDLevel throws while being filed.
    /// </summary>
    internal override int Key => IDLevel;

    /// <summary>The row of global level <paramref name="IDLevel"/>.</summary>
#pragma warning disable IDE1006 // the sheet's own parameter name
    public static new LevelSheet Get(int IDLevel) => SheetBase<LevelSheet>.Get(IDLevel);
#pragma warning restore IDE1006
}
