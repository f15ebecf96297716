using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Result;

/// <summary>The three reward slots of a level's row, as (item identifier, amount); identifier −1 is an empty slot.</summary>
public static class RewardSlots
{
    public const int Count = 3;

    public static (int id, int amount)[] FirstClear(LevelSheet row) =>
        [(2, row.CashFirstClear), (row.Item1FirstClear, row.Num1FirstClear), (row.Item2FirstClear, row.Num2FirstClear)];

    public static (int id, int amount)[] RegularClear(LevelSheet row) =>
        [(2, row.CashRegularClear), (row.Item1RegularClear, row.Num1RegularClear), (row.Item2RegularClear, row.Num2RegularClear)];

    public static (int id, int amount)[] Loss(LevelSheet row) =>
        [(1, row.FoodBack), (2, row.CashLose), (-1, 0)];

    /// <summary>Mission column <paramref name="missionId"/> (1 to 3) of the row.</summary>
    public static string Requirement(LevelSheet row, int missionId) => missionId switch
    {
        1 => row.Requirement1,
        2 => row.Requirement2,
        3 => row.Requirement3,
        _ => "",
    };

    /// <summary>Diamonds of mission <paramref name="missionId"/> (1 to 3).</summary>
    public static int Diamonds(LevelSheet row, int missionId) => missionId switch
    {
        1 => row.Dia1,
        2 => row.Dia2,
        3 => row.Dia3,
        _ => 0,
    };

    /// <summary>Pays one slot into the profile without saving: food, cash, diamonds or an inventory item.</summary>
    public static void Pay(GameData profile, int id, int amount)
    {
        switch (id)
        {
            case -1: return;
            case 2: profile.AddCash(amount, false); return;
            case 1: profile.AddFood(amount); return;
            case 3: profile.AddDiamond(amount); return;
            default: profile.gameDataPre.AddItem(id, amount); return;
        }
    }
}
