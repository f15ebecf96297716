/*
 * Validates a loaded SerializableSet and appends each finding to the caller's error list. Check
 * first indexes the sheets through RuleSink.Unique, which reports repeated keys, then demands the
 * rows that must exist, and last runs the value checks. The order matters: Require, CheckZombies
 * and LevelRules.Check read the dictionaries built at the start. The value checks walk the arrays
 * rather than the dictionaries, so a row with a repeated key is still examined. A finding does not
 * stop the next step, so one run can report errors from several sheets.
 */
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Loading;
namespace YardSiege.Game.Data.Rules;

/// <summary>
/// Rules the sheet rows must satisfy because the game reads them without checking: unique keys,
/// the rows the game asks for, text codes, and values the formulas cannot take.
/// </summary>
internal static class SheetRules
{
    /// <summary>Item identifiers the shop, ad gifts and daily reward pay (fixed in code).</summary>
    public static readonly int[] PaidItems = [1, 2, 3, 19, 169, 175, 176, 177, 178, 179];

    private static readonly string[] HeroRarities = ["C", "R", "SR", "SSR", "UR"];
    private static readonly string[] ZombieRarities = ["M", "MN", "BOS"];
    private static readonly string[] TileColors = ["Grey", "Green", "Blue", "Purple", "C", "R", "SR", "SSR", "UR"];
    private static readonly string[] HeroClasses = ["atk", "def", "sup"];

    public static void Check(SerializableSet set, List<DataError> errors)
    {
        var sink = new RuleSink(DataFiles.Sheets, errors);
        var maps = sink.Unique(set.Maps, r => r.ID, nameof(set.Maps), "ID");
        var items = sink.Unique(set.Items, r => r.ID, nameof(set.Items), "ID");
        var heroes = sink.Unique(set.HeroesDatas, r => r.ID, nameof(set.HeroesDatas), "ID");
        // Only the repeat check is wanted here; the returned dictionary is dropped, since no later
        // step in this method looks up rows by this key.
        sink.Unique(set.BreakLevels, r => r.ID, nameof(set.BreakLevels), "ID");
        var upgrades = sink.Unique(set.UpgradeHeros, r => r.ID, nameof(set.UpgradeHeros), "ID");
        var leaders = sink.Unique(set.Leaders, r => r.ID, nameof(set.Leaders), "ID");
        var levels = sink.Unique(set.Levels, r => r.IDLevel, nameof(set.Levels), "IDLevel");
        var zombies = sink.Unique(set.ZombiesDatas, r => r.ID, nameof(set.ZombiesDatas), "ID");
        sink.Unique(set.ZombieLevels, r => r.ID, nameof(set.ZombieLevels), "ID");
        var breaks = sink.Unique(set.ZombieBreakLevels, r => r.ID, nameof(set.ZombieBreakLevels), "ID");

        sink.Require(upgrades, Enumerable.Range(1, 100), nameof(set.UpgradeHeros), "ID", "hero levels 1 to 100");
        sink.Require(levels, Enumerable.Range(1, 20), nameof(set.Levels), "IDLevel", "levels 1 to 20");
        sink.Require(heroes, Enumerable.Range(1, 5), nameof(set.HeroesDatas), "ID", "heroes 1 to 5");
        sink.Require(leaders, [1], nameof(set.Leaders), "ID", "the leader");
        sink.Require(maps, [1, 2], nameof(set.Maps), "ID", "chapters 1 and 2");
        sink.Require(zombies, Enumerable.Range(0, 11), nameof(set.ZombiesDatas), "ID", "zombie codes 0 to 10");
        sink.Require(items, PaidItems, nameof(set.Items), "ID", "paid by rewards and gifts");
        // Range takes a start and a count, so the highest key plus 1 covers 0 up to that key. Keys
        // 0, 1 and 3 give a count of 4 and report 2 as missing. An empty sheet uses a count of 1,
        // which demands row 0 and avoids calling Max on an empty sequence, which would throw.
        sink.Require(breaks, Enumerable.Range(0, breaks.Count == 0 ? 1 : breaks.Keys.Max() + 1),
            nameof(set.ZombieBreakLevels), "ID", "identifiers 0, 1, 2, … without gaps");

        CheckMaps(set, sink);
        CheckItems(set, sink);
        CheckHeroes(set, sink);
        CheckLeader(set, sink);
        CheckUpgrades(set, sink);
        CheckZombies(set, zombies, sink);
        CheckBreakLevels(set, sink);
        LevelRules.Check(set, items, sink);
    }

    private static void CheckMaps(SerializableSet set, RuleSink sink)
    {
        // The battle's chapter table ends chapters at levels 10 and 20.
        int[] begin = [1, 11];
        int[] end = [10, 20];
        for (int i = 0; i < set.Maps.Length; i++)
        {
            MapSheet m = set.Maps[i];
            string row = RuleSink.Row(i, "ID", m.ID);
            // This guard keeps m.ID - 1 inside the two-element arrays: chapter 2 reads index 1 and
            // so expects levels 11 to 20. A map with another ID skips these bounds but still gets
            // the checks below.
            if (m.ID is 1 or 2)
            {
                if (m.LevelBegin != begin[m.ID - 1])
                {
                    sink.Add(nameof(set.Maps), row, "LevelBegin", $"chapter {m.ID} begins at level {begin[m.ID - 1]}");
                }
                if (m.LevelEnd != end[m.ID - 1])
                {
                    sink.Add(nameof(set.Maps), row, "LevelEnd", $"chapter {m.ID} ends at level {end[m.ID - 1]}");
                }
            }
            // Both end levels count, hence the plus 1: 11 to 20 is 20 − 11 + 1 = 10 levels. The
            // row's own bounds are used, so this tests agreement within the row, not the chapter
            // table.
            if (m.LevelUse != m.LevelEnd - m.LevelBegin + 1)
            {
                sink.Add(nameof(set.Maps), row, "LevelUse", "must be LevelEnd − LevelBegin + 1");
            }
            if (m.Reference.Length == 0)
            {
                sink.Add(nameof(set.Maps), row, "Reference", "chapter title is empty");
            }
        }
    }

    private static void CheckItems(SerializableSet set, RuleSink sink)
    {
        for (int i = 0; i < set.Items.Length; i++)
        {
            ItemSheet it = set.Items[i];
            string row = RuleSink.Row(i, "ID", it.ID);
            // LevelRules reads -1 as "no reward" and rejects rewards of 4 to 7, so an item row
            // under one of these identifiers would clash with that reading.
            if (it.ID == -1 || it.ID is >= 4 and <= 7)
            {
                sink.Add(nameof(set.Items), row, "ID", $"identifier {it.ID} is reserved");
            }
            if (!TileColors.Contains(it.TileColor))
            {
                sink.Add(nameof(set.Items), row, "TileColor", $"unknown colour code \"{it.TileColor}\"");
            }
            if (it.Name.Length == 0)
            {
                sink.Add(nameof(set.Items), row, "Name", "empty");
            }
        }
    }

    private static void CheckHeroes(SerializableSet set, RuleSink sink)
    {
        for (int i = 0; i < set.HeroesDatas.Length; i++)
        {
            HeroesDataSheet h = set.HeroesDatas[i];
            CheckFighter(sink, nameof(set.HeroesDatas), RuleSink.Row(i, "ID", h.ID),
                h.HP, h.ATK, h.DEF, h.SPD, h.Range, h.Cost, h.SPB);
            CheckCodes(sink, nameof(set.HeroesDatas), RuleSink.Row(i, "ID", h.ID), h.ClassHero, h.Rarity);
        }
    }

    private static void CheckLeader(SerializableSet set, RuleSink sink)
    {
        for (int i = 0; i < set.Leaders.Length; i++)
        {
            LeaderSheet l = set.Leaders[i];
            string row = RuleSink.Row(i, "ID", l.ID);
            // The cost of 1 is a constant, not a value from the leader row; CheckFighter takes a
            // cost because heroes share the method.
            CheckFighter(sink, nameof(set.Leaders), row, l.HP, l.ATK, l.DEF, l.SPD, l.Range, cost: 1, l.SPB);
            CheckCodes(sink, nameof(set.Leaders), row, l.ClassHero, l.Rarity);
        }
    }

    private static void CheckFighter(RuleSink sink, string sheet, string row,
        int hp, int atk, int def, int spd, float range, int cost, float spb)
    {
        // Combat power is a product of powers of HP, ATK, DEF and SPD: a 0 makes it 0.
        if (hp <= 0) sink.Add(sheet, row, "HP", "must be above 0");
        if (atk <= 0) sink.Add(sheet, row, "ATK", "must be above 0");
        if (def <= 0) sink.Add(sheet, row, "DEF", "must be above 0");
        if (spd <= 0) sink.Add(sheet, row, "SPD", "must be above 0 (attacks per minute)");
        if (range <= 0) sink.Add(sheet, row, "Range", "must be above 0");
        if (spb <= 0) sink.Add(sheet, row, "SPB", "must be above 0");
        // A cost of 0 is allowed, unlike the stats above, and so is MANA_MAX itself.
        if (cost < 0 || cost > Battle.Field.Constant.MANA_MAX)
        {
            sink.Add(sheet, row, "Cost", $"must be 0 to {Battle.Field.Constant.MANA_MAX}");
        }
    }

    private static void CheckCodes(RuleSink sink, string sheet, string row, string classCode, string rarity)
    {
        // Case is ignored for the class but not for the rarity: "ATK" passes, while "ssr" is
        // reported.
        if (!HeroClasses.Contains(classCode.ToLowerInvariant()))
        {
            sink.Add(sheet, row, "ClassHero", $"unknown class code \"{classCode}\"");
        }
        if (!HeroRarities.Contains(rarity))
        {
            sink.Add(sheet, row, "Rarity", $"unknown rarity code \"{rarity}\"");
        }
    }

    private static void CheckUpgrades(SerializableSet set, RuleSink sink)
    {
        for (int i = 0; i < set.UpgradeHeros.Length; i++)
        {
            UpgradeHeroSheet u = set.UpgradeHeros[i];
            string row = RuleSink.Row(i, "ID", u.ID);
            // Zero is accepted in these columns; only values below it are reported.
            if (u.Cash < 0) sink.Add(nameof(set.UpgradeHeros), row, "Cash", "negative");
            if (u.numCard < 0) sink.Add(nameof(set.UpgradeHeros), row, "numCard", "negative");
            if (u.diamond < 0) sink.Add(nameof(set.UpgradeHeros), row, "diamond", "negative");
            if (u.HP < 0) sink.Add(nameof(set.UpgradeHeros), row, "HP", "negative");
            if (u.ATK < 0) sink.Add(nameof(set.UpgradeHeros), row, "ATK", "negative");
        }
    }

    private static void CheckZombies(SerializableSet set, Dictionary<int, ZombiesDataSheet> byCode, RuleSink sink)
    {
        for (int i = 0; i < set.ZombiesDatas.Length; i++)
        {
            ZombiesDataSheet z = set.ZombiesDatas[i];
            string row = RuleSink.Row(i, "ID", z.ID);
            string sheet = nameof(set.ZombiesDatas);
            if (z.HP <= 0) sink.Add(sheet, row, "HP", "must be above 0");
            // Attack and defence may be 0 for a zombie, while CheckFighter demands more than 0
            // from heroes and the leader.
            if (z.ATK < 0) sink.Add(sheet, row, "ATK", "negative");
            if (z.DEF < 0) sink.Add(sheet, row, "DEF", "negative");
            if (z.SPD <= 0) sink.Add(sheet, row, "SPD", "must be above 0 (attacks per minute)");
            if (z.SPM < 0) sink.Add(sheet, row, "SPM", "negative");
            if (!ZombieRarities.Contains(z.Rarity))
            {
                sink.Add(sheet, row, "Rarity", $"unknown rank code \"{z.Rarity}\"");
            }
            // An item carrier's first life bar is its own HP less the plain zombie's, the wagon's
            // cart is its HP less the cowboy's: both must be left with something.
            int? baseCode = z.ID switch { 1 or 3 or 5 or 7 or 9 => 0, 4 => 2, _ => null };
            // Codes 1, 3, 5, 7 and 9 are compared with code 0, and code 4 with code 2; the rest
            // give null and skip the test. With 100 HP in the base row, 100 leaves 0 and is
            // reported, while 101 leaves 1 and passes. A missing base row is passed over here,
            // since Require has already reported it.
            if (baseCode is int b && byCode.TryGetValue(b, out ZombiesDataSheet? under) && z.HP <= under.HP)
            {
                sink.Add(sheet, row, "HP", $"must exceed the HP of code {b} ({under.HP}); the difference is the item's");
            }
        }
    }

    private static void CheckBreakLevels(SerializableSet set, RuleSink sink)
    {
        // The first row in key order whose LvMin is at most the level wins, so a row whose LvMin
        // is not below every earlier row's can never be chosen.
        var ordered = set.ZombieBreakLevels.Select((r, i) => (r, i)).OrderBy(p => p.r.ID).ToArray();
        // Starts at 1 because the first row in key order has nothing before it. LvMin 20, 10, 0
        // for IDs 0, 1, 2 passes: level 15 skips 20 and takes 10. With 20, 20 the second row is
        // reported, as a level that reaches 20 has already taken the first. When no row is
        // reported, LvMin falls strictly from row to row.
        for (int k = 1; k < ordered.Length; k++)
        {
            var (r, i) = ordered[k];
            var (prev, _) = ordered[k - 1];
            if (r.LvMin >= prev.LvMin)
            {
                // The index i is the row's place in the sheet, kept through the sort, so the label
                // points to the authored row and not to its sorted position.
                sink.Add(nameof(set.ZombieBreakLevels), RuleSink.Row(i, "ID", r.ID), "LvMin",
                    $"must be below the LvMin of ID {prev.ID} ({prev.LvMin}), or the row is never chosen");
            }
        }
    }
}
