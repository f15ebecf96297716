/*
 * Judges each level row on its own and carries on after a broken rule, so one row can give several
 * reports. Check tests the plain numbers itself and hands cash, rewards and missions to small
 * helpers that write to the same RuleSink. SheetRules.Check calls it last, because the reward test
 * needs the item dictionary built there. Nothing is changed or returned; the findings land in the
 * error list behind the sink.
 */
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
namespace YardSiege.Game.Data.Rules;

/// <summary>Rules of the level rows: costs, start energy, reward items and mission notation.</summary>
internal static class LevelRules
{
    private const string Sheet = nameof(SerializableSet.Levels);

    public static void Check(SerializableSet set, Dictionary<int, ItemSheet> items, RuleSink sink)
    {
        for (int i = 0; i < set.Levels.Length; i++)
        {
            LevelSheet l = set.Levels[i];
            string row = RuleSink.Row(i, "IDLevel", l.IDLevel);
            if (l.FoodCost < 0 || l.FoodCost > Battle.Field.Constant.FOOD_LIMITED)
            {
                sink.Add(Sheet, row, "FoodCost", $"must be 0 to {Battle.Field.Constant.FOOD_LIMITED}, the food cap");
            }
            // The upper bound is this row's own FoodCost, and both ends are allowed: a cost of 10
            // accepts 0 to 10 back. A negative cost gets a second report here, since no FoodBack
            // can satisfy both bounds.
            if (l.FoodBack < 0 || l.FoodBack > l.FoodCost)
            {
                sink.Add(Sheet, row, "FoodBack", "must be 0 to FoodCost");
            }
            if (l.EnergyStart < 0 || l.EnergyStart > Battle.Field.Constant.MANA_MAX)
            {
                // A start energy above the cap is ignored by the battle, leaving the previous value.
                sink.Add(Sheet, row, "EnergyStart", $"must be 0 to {Battle.Field.Constant.MANA_MAX}");
            }
            if (l.CPLevel < 0) sink.Add(Sheet, row, "CPLevel", "negative");
            if (l.LevelName.Length == 0) sink.Add(Sheet, row, "LevelName", "empty");
            NonNegative(sink, row, "CashFirstClear", l.CashFirstClear);
            NonNegative(sink, row, "CashRegularClear", l.CashRegularClear);
            NonNegative(sink, row, "CashLose", l.CashLose);
            Reward(sink, items, row, "Item1FirstClear", l.Item1FirstClear, "Num1FirstClear", l.Num1FirstClear);
            Reward(sink, items, row, "Item2FirstClear", l.Item2FirstClear, "Num2FirstClear", l.Num2FirstClear);
            Reward(sink, items, row, "Item1RegularClear", l.Item1RegularClear, "Num1RegularClear", l.Num1RegularClear);
            Reward(sink, items, row, "Item2RegularClear", l.Item2RegularClear, "Num2RegularClear", l.Num2RegularClear);
            Mission(sink, row, "Requirement1", l.Requirement1, "Dia1", l.Dia1);
            Mission(sink, row, "Requirement2", l.Requirement2, "Dia2", l.Dia2);
            Mission(sink, row, "Requirement3", l.Requirement3, "Dia3", l.Dia3);
        }
    }

    private static void NonNegative(RuleSink sink, string row, string column, int value)
    {
        if (value < 0) sink.Add(Sheet, row, column, "negative");
    }

    private static void Reward(RuleSink sink, Dictionary<int, ItemSheet> items, string row,
        string itemColumn, int item, string numColumn, int num)
    {
        // An item of -1 means the slot pays nothing, so its amount is not looked at.
        if (item == -1)
        {
            return;
        }
        // Tested before the lookup so that these identifiers get this message whether or not Items
        // holds a row for them.
        if (item is >= 4 and <= 7)
        {
            sink.Add(Sheet, row, itemColumn, $"item {item} is never stored; the reward would be lost");
        }
        else if (!items.ContainsKey(item))
        {
            sink.Add(Sheet, row, itemColumn, $"item {item} has no row in Items");
        }
        // Runs even after an item error, so item 5 with amount 0 yields two reports, one per
        // column.
        if (num <= 0)
        {
            sink.Add(Sheet, row, numColumn, $"a reward of item {item} needs an amount above 0");
        }
    }

    private static void Mission(RuleSink sink, string row, string column, string text, string diaColumn, int dia)
    {
        // Comes before the empty-text test, so a negative count is caught with or without a
        // mission. Empty text with -3 gives both reports.
        if (dia < 0)
        {
            sink.Add(Sheet, row, diaColumn, "negative");
        }
        if (text.Length == 0)
        {
            if (dia != 0)
            {
                sink.Add(Sheet, row, diaColumn, "diamonds for a mission that does not exist");
            }
            return;
        }
        // A null result means the notation is accepted; otherwise the returned text becomes the
        // message.
        string? problem = MissionDataCrawler.CheckNotation(text);
        if (problem != null)
        {
            sink.Add(Sheet, row, column, problem);
        }
    }
}
