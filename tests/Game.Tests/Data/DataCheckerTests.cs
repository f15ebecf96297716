/*
 * Runs DataChecker over the shipped assets, which must give no errors, and over assets broken in
 * one known way, which must give an error naming the exact place. Breaks maps a name to a file and
 * an edit of its JSON; the two theories list those names with the expected place and message, and
 * AssertReported applies the edit and searches the result. The remaining tests cover what a JSON
 * edit cannot express, such as a missing file or invalid syntax, and check that one run reports
 * several faults.
 */
using System.Text.Json.Nodes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Rules;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Data;

public class DataCheckerTests
{
    /// <summary>
    /// Path relative to the assets folder; the checker's messages begin with the same text, so it
    /// serves both to find the file and to match the report.
    /// </summary>
    private const string Sheets = "data/sheets.json";

    [Fact]
    public void Shipped_data_has_no_errors()
    {
        IReadOnlyList<string> errors = DataChecker.Check(RepoPaths.Assets);
        // The joined list is the failure message, so a failing run shows all the errors and not
        // just their count.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>
    /// Each edit changes the parsed root in place and relies on the shipped content: indexes count
    /// from 0, so Levels[3] is normally level 4, and giving it IDLevel 3 repeats the key of row 2.
    /// Some edits change two values to isolate one rule: "ad zombies not listed" also rewrites
    /// zombieLevelData, so that the text does not keep a level for the removed code, and "diamonds
    /// without mission" both empties the requirement and sets its diamonds. Reordering shipped rows
    /// or waves can therefore break these entries.
    /// </summary>
    private static readonly Dictionary<string, (string File, Action<JsonNode> Change)> Breaks = new()
    {
        ["duplicate key"] = (Sheets, r => r["Levels"]![3]!["IDLevel"] = 3),
        ["missing required row"] = (Sheets, r => r["UpgradeHeros"]!.AsArray().RemoveAt(99)),
        ["missing column"] = (Sheets, r => r["Levels"]![5]!.AsObject().Remove("FoodCost")),
        ["unknown column"] = (Sheets, r => r["Items"]![0]!["Colour"] = "Grey"),
        ["wrong kind of value"] = (Sheets, r => r["HeroesDatas"]![0]!["HP"] = "lots"),
        ["fraction in a whole-number column"] = (Sheets, r => r["ZombiesDatas"]![2]!["ATK"] = 2.5),
        ["mission without value"] = (Sheets, r => r["Levels"]![2]!["Requirement2"] = "1-"),
        ["unknown mission type"] = (Sheets, r => r["Levels"]![2]!["Requirement3"] = "7-5"),
        ["mission with two values"] = (Sheets, r => r["Levels"]![2]!["Requirement3"] = "2-90-1"),
        ["diamonds without mission"] = (Sheets, r => { r["Levels"]![0]!["Requirement3"] = ""; r["Levels"]![0]!["Dia3"] = 5; }),
        ["reward item without row"] = (Sheets, r => r["Levels"]![0]!["Item2FirstClear"] = 42),
        ["reward item never stored"] = (Sheets, r => r["Levels"]![0]!["Item2FirstClear"] = 5),
        ["start energy above the cap"] = (Sheets, r => r["Levels"]![6]!["EnergyStart"] = 31),
        ["unknown rarity"] = (Sheets, r => r["HeroesDatas"]![1]!["Rarity"] = "Legendary"),
        ["item carrier without item"] = (Sheets, r => r["ZombiesDatas"]![1]!["HP"] = 150),
        ["unreachable break level"] = (Sheets, r => r["ZombieBreakLevels"]![1]!["LvMin"] = 7),
        ["chapter bounds"] = (Sheets, r => r["Maps"]![1]!["LevelBegin"] = 12),
        ["lane outside the level"] = ("data/spawn/level_05.json", r => r["Waves"]![0]!["TimeDatas"]![0]!["ZListInfos"]![0]!["IDLane"] = 7),
        ["lane outside level 1's columns"] = ("data/spawn/level_01.json", r => r["Waves"]![0]!["TimeDatas"]![1]!["ZListInfos"]![0]!["IDLane"] = 1),
        ["code not listed"] = ("data/spawn/level_03.json", r => r["Waves"]![1]!["TimeDatas"]![2]!["ZListInfos"]![0]!["CodeID"] = 9),
        ["time points out of order"] = ("data/spawn/level_04.json", r => r["Waves"]![0]!["TimeDatas"]![2]!["TimePoint"] = 1),
        ["time point after the wave"] = ("data/spawn/level_04.json", r => r["Waves"]![1]!["TimeDatas"]![0]!["TimePoint"] = 99),
        ["wave without time points"] = ("data/spawn/level_06.json", r => r["Waves"]![2]!["TimeDatas"] = new JsonArray()),
        ["level without waves"] = ("data/spawn/level_08.json", r => r["Waves"] = new JsonArray()),
        ["malformed level text"] = ("data/spawn/level_09.json", r => r["zombieLevelData"] = "0:1-"),
        ["listed code without level"] = ("data/spawn/level_03.json", r => r["zombieLevelData"] = "0:1-10:1"),
        ["zombie level without row"] = ("data/spawn/level_03.json", r => r["zombieLevelData"] = "0:9-1:1-10:1"),
        ["wagon without plain zombies"] = ("data/spawn/level_10.json", r => r["zombieLevelData"] = "4:1-1:1-2:1-3:1-5:1-6:1-7:1-8:1-9:1-10:1"),
        ["ad zombies not listed"] = ("data/spawn/level_04.json", r => { r["idZombieList"]!.AsArray().RemoveAt(3); r["zombieLevelData"] = "0:1-1:1-5:1"; }),
        ["ad tutorial wave too short"] = ("data/spawn/level_02.json", r => r["Waves"]![1]!["Duration"] = 20),
        ["crowd at one time point"] = ("data/spawn/level_05.json", r => Repeat(r["Waves"]![0]!["TimeDatas"]![0]!["ZListInfos"]!, 2001)),
        ["crowded wave"] = ("data/spawn/level_05.json", r =>
        {
            // Six time points of 35 zombies make 210, over the wave limit of 200, while each point
            // stays below its own limit of 40. Only the wave rule is meant to catch this one.
            var points = new JsonArray();
            for (int t = 0; t < 6; t++)
            {
                // A JsonNode can have only one parent, so the time point is cloned before it goes
                // into the new array; adding the original, which still belongs to the wave, would
                // throw.
                JsonNode point = r["Waves"]![0]!["TimeDatas"]![0]!.DeepClone();
                Repeat(point["ZListInfos"]!, 35);
                points.Add(point);
            }
            // Replaced only after the loop, because each round still reads the first time point
            // from the old array.
            r["Waves"]![0]!["TimeDatas"] = points;
        }),
        ["endless wave"] = ("data/spawn/level_05.json", r => r["Waves"]![0]!["Duration"] = int.MaxValue),
        ["level of too many waves"] = ("data/spawn/level_05.json", r => Repeat(r["Waves"]!, 31)),
        ["time point before the start"] = ("data/spawn/level_05.json", r => r["Waves"]![0]!["TimeDatas"]![0]!["TimePoint"] = -3),
        ["skill entry of another hero"] = ("data/hero_skills.json", r => r["heroes"]![2]!["id"] = 7),
        ["skill with a bad number"] = ("data/hero_skills.json", r => r["heroes"]![0]!["skillHeroDescription"]![1]!["amber"] = "lots"),
    };

    /// <summary>
    /// The columns are the name in Breaks, then sheet, row, column and a fragment of the message.
    /// The row text holds the 0-based position and, in brackets, the key as it reads after the
    /// edit: "row 3 (IDLevel 3)" is the row whose key was changed to 3. A missing row has no
    /// position, so it is named by the ID that was expected: removing index 99 gives "no row ID
    /// 100".
    /// </summary>
    [Theory]
    [InlineData("duplicate key", "Levels", "row 3 (IDLevel 3)", "IDLevel", "duplicate key 3 (first used at row 2)")]
    [InlineData("missing required row", "UpgradeHeros", "no row ID 100", "ID", "missing row")]
    [InlineData("missing column", "Levels", "row 5 (IDLevel 6)", "FoodCost", "missing")]
    [InlineData("unknown column", "Items", "row 0 (ID 1)", "Colour", "unknown column")]
    [InlineData("wrong kind of value", "HeroesDatas", "row 0 (ID 1)", "HP", "expected a whole number")]
    [InlineData("fraction in a whole-number column", "ZombiesDatas", "row 2 (ID 2)", "ATK", "expected a whole number")]
    [InlineData("mission without value", "Levels", "row 2 (IDLevel 3)", "Requirement2", "needs a decimal value")]
    [InlineData("unknown mission type", "Levels", "row 2 (IDLevel 3)", "Requirement3", "unknown mission type 7")]
    [InlineData("mission with two values", "Levels", "row 2 (IDLevel 3)", "Requirement3", "more than one minus sign")]
    [InlineData("diamonds without mission", "Levels", "row 0 (IDLevel 1)", "Dia3", "mission that does not exist")]
    [InlineData("reward item without row", "Levels", "row 0 (IDLevel 1)", "Item2FirstClear", "item 42 has no row")]
    [InlineData("reward item never stored", "Levels", "row 0 (IDLevel 1)", "Item2FirstClear", "never stored")]
    [InlineData("start energy above the cap", "Levels", "row 6 (IDLevel 7)", "EnergyStart", "0 to 30")]
    [InlineData("unknown rarity", "HeroesDatas", "row 1 (ID 2)", "Rarity", "unknown rarity code")]
    [InlineData("item carrier without item", "ZombiesDatas", "row 1 (ID 1)", "HP", "must exceed the HP of code 0")]
    [InlineData("unreachable break level", "ZombieBreakLevels", "row 1 (ID 1)", "LvMin", "never chosen")]
    [InlineData("chapter bounds", "Maps", "row 1 (ID 2)", "LevelBegin", "begins at level 11")]
    public void Broken_sheet_is_reported_at_its_cell(string breakName, string sheet, string row, string column, string message) =>
        AssertReported(breakName, sheet, row, column, message);

    /// <summary>
    /// The row text is a path through the nested level data, with 0-based indexes but the level's
    /// own number. Two breaks appear twice because one edit violates two rules at different places:
    /// 2001 zombies exceed the 40 of a time point and the 1000 of a level, and a Duration of
    /// int.MaxValue exceeds the 600 s of a wave and the 1800 s of a level. Both reports must be
    /// present.
    /// </summary>
    [Theory]
    [InlineData("lane outside the level", "LevelData", "level 5 > Waves[0] > TimeDatas[0] > ZListInfos[0]", "IDLane", "lane 7 is outside")]
    [InlineData("lane outside level 1's columns", "LevelData", "level 1 > Waves[0] > TimeDatas[1] > ZListInfos[0]", "IDLane", "lanes 3 to 4")]
    [InlineData("code not listed", "LevelData", "level 3 > Waves[1] > TimeDatas[2] > ZListInfos[0]", "CodeID", "not in idZombieList")]
    [InlineData("time points out of order", "LevelData", "level 4 > Waves[0] > TimeDatas[2]", "TimePoint", "comes before")]
    [InlineData("time point after the wave", "LevelData", "level 4 > Waves[1] > TimeDatas[0]", "TimePoint", "never released")]
    [InlineData("wave without time points", "LevelData", "level 6 > Waves[2]", "TimeDatas", "at least one time point")]
    [InlineData("level without waves", "LevelData", "level 8", "Waves", "at least one wave")]
    [InlineData("malformed level text", "LevelData", "level 9", "zombieLevelData", "expected code:level")]
    [InlineData("listed code without level", "LevelData", "level 3", "zombieLevelData", "no level for listed code 1")]
    [InlineData("zombie level without row", "LevelData", "level 3", "zombieLevelData", "zombie level 9 has no row")]
    [InlineData("wagon without plain zombies", "LevelData", "level 10", "zombieLevelData", "no level for listed code 0")]
    [InlineData("ad zombies not listed", "LevelData", "level 4", "idZombieList", "list code 10")]
    [InlineData("ad tutorial wave too short", "LevelData", "level 2 > Waves[1]", "Duration", "past 26 s")]
    [InlineData("crowd at one time point", "LevelData", "level 5 > Waves[0] > TimeDatas[0]", "ZListInfos", "2001 zombies at one time point; at most 40")]
    [InlineData("crowd at one time point", "LevelData", "level 5", "ZListInfos", "a level releases at most 1000")]
    [InlineData("crowded wave", "LevelData", "level 5 > Waves[0]", "ZListInfos", "210 zombies; a wave releases at most 200")]
    [InlineData("endless wave", "LevelData", "level 5 > Waves[0]", "Duration", "2147483647 s; a wave lasts at most 600 s")]
    [InlineData("endless wave", "LevelData", "level 5", "Duration", "a level lasts at most 1800 s")]
    [InlineData("level of too many waves", "LevelData", "level 5", "Waves", "31 waves; a level has at most 30")]
    [InlineData("time point before the start", "LevelData", "level 5 > Waves[0] > TimeDatas[0]", "TimePoint", "-3 is not a time from 0 s on")]
    [InlineData("skill entry of another hero", "HeroAsset", "heroes[2]", "id", "describes hero 3, not 7")]
    [InlineData("skill with a bad number", "HeroAsset", "heroes[0] > skillHeroDescription[1]", "amber", "is not a number")]
    public void BrokenSpawnOrSkillIsReportedAtItsCell(string breakName, string sheet, string row, string column, string message) =>
        AssertReported(breakName, sheet, row, column, message);

    /// <summary>Makes the array hold <paramref name="count"/> copies of its first entry.</summary>
    private static void Repeat(JsonNode array, int count)
    {
        // The array must hold at least one entry, since the first is the pattern for the rest.
        JsonArray list = array.AsArray();
        // Cloned before Clear, so the pattern does not depend on the array being emptied.
        JsonNode first = list[0]!.DeepClone();
        list.Clear();
        // A fresh clone for each slot, because adding one node twice throws once it has a parent.
        for (int i = 0; i < count; i++) list.Add(first.DeepClone());
    }

    /// <summary>
    /// Applies one named break and requires a matching error. A name that is not in Breaks fails
    /// with KeyNotFoundException at the lookup, so a renamed entry must be renamed in the theories
    /// too.
    /// </summary>
    private static void AssertReported(string breakName, string sheet, string row, string column, string message)
    {
        using var assets = new BrokenAssets();
        (string file, Action<JsonNode> change) = Breaks[breakName];
        assets.Edit(file, change);
        IReadOnlyList<string> errors = DataChecker.Check(assets.Dir);
        // For "duplicate key" this gives "data/sheets.json: Levels, row 3 (IDLevel 3), column
        // IDLevel: ". The closing colon and space keep a column from matching a longer name that
        // starts alike.
        string place = $"{file}: {sheet}, {row}, column {column}: ";
        // Place and message must occur in the same error. Other errors are tolerated, since one
        // edit can violate several rules, so this does not prove that the break causes nothing
        // else.
        Assert.True(errors.Any(e => e.StartsWith(place, StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal)),
            $"expected \"{place}…{message}…\" among:\n{string.Join("\n", errors)}");
    }

    [Fact]
    public void Missing_spawn_file_is_named()
    {
        using var assets = new BrokenAssets();
        File.Delete(assets.PathOf("data/spawn/level_07.json"));
        IReadOnlyList<string> errors = DataChecker.Check(assets.Dir);
        // Compared as a whole, unlike the prefix checks elsewhere: a missing file has no cell, so
        // the column is given as "-".
        Assert.Contains("data/spawn/level_07.json: levelDatas, level 7, column -: file missing", errors);
    }

    [Fact]
    public void Too_few_levels_is_reported()
    {
        using var assets = new BrokenAssets();
        // Removes the highest level the tests ask for, so no gap is left between the remaining
        // files; the checker must still know that level 20 is expected.
        File.Delete(assets.PathOf("data/spawn/level_20.json"));
        IReadOnlyList<string> errors = DataChecker.Check(assets.Dir);
        Assert.Contains(errors, e => e.StartsWith("data/spawn/level_20.json: levelDatas, level 20", StringComparison.Ordinal));
    }

    [Fact]
    public void Invalid_json_names_the_line()
    {
        using var assets = new BrokenAssets();
        string path = assets.PathOf(Sheets);
        string[] lines = File.ReadAllLines(path);
        // Pins the layout that the edit relies on. If the file were formatted differently, the
        // Replace below could find nothing, the JSON would stay valid, and the failure would be
        // hard to explain.
        Assert.StartsWith("    {\"ID\": 1,", lines[2], StringComparison.Ordinal);
        lines[2] = lines[2].Replace("\"ID\": 1,", "\"ID\": 1,,", StringComparison.Ordinal);
        File.WriteAllLines(path, lines);
        IReadOnlyList<string> errors = DataChecker.Check(assets.Dir);
        Assert.Contains(errors, e => e.StartsWith("data/sheets.json: SerializableSet, line 3, column -: not valid JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_broken_cell_is_reported_not_only_the_first()
    {
        using var assets = new BrokenAssets();
        // Two bad cells in different rows of one sheet: a checker that stopped at the first would
        // report row 0 and miss row 4.
        assets.Edit(Sheets, r =>
        {
            r["HeroesDatas"]![0]!["HP"] = "lots";
            r["HeroesDatas"]![4]!["Cost"] = "cheap";
        });
        IReadOnlyList<string> errors = DataChecker.Check(assets.Dir);
        Assert.Contains(errors, e => e.StartsWith("data/sheets.json: HeroesDatas, row 0 (ID 1), column HP:", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("data/sheets.json: HeroesDatas, row 4 (ID 5), column Cost:", StringComparison.Ordinal));
    }
}
