/*
 * Turns an assets folder into typed sheets, spawn levels and hero skills, gathering problems in
 * one shared error list instead of stopping at the first. Load takes a result started ahead for
 * the same folder or runs LoadNow, which makes the three reads and then applies the rule checks to
 * the parts that came back. Sheets and single records alike go through Parse, then JsonShape, then
 * Deserialize. A step that fails adds an error and yields null, so a null part has at least one
 * error to explain it.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Rules;

namespace YardSiege.Game.Data.Loading;

/// <summary>
/// Reads the sheet set, the spawn data of every level and the hero skill descriptions from an
/// assets folder, and validates them. JSON members are the records' public fields, by exact name.
/// </summary>
public static partial class GameDataLoader
{
    /// <summary>
    /// The records keep their data in public fields, which System.Text.Json skips unless
    /// IncludeFields is set. Names stay case-sensitive, matching the ordinal comparison in
    /// JsonShape.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Loads and validates everything under <paramref name="assetsDir"/>; never throws for bad data.</summary>
    public static LoadedGameData Load(string assetsDir) => TakeAhead(assetsDir) ?? LoadNow(assetsDir);

    /// <summary>
    /// LoadAhead runs this on a worker thread, so the error list is created per call. The reads do
    /// not depend on each other: a broken sheet file still lets the spawn and hero errors show up
    /// in the same load.
    /// </summary>
    private static LoadedGameData LoadNow(string assetsDir)
    {
        var errors = new List<DataError>();
        SerializableSet? set = LoadSet(assetsDir, errors);
        SOSpawnLevelData? spawn = LoadSpawn(assetsDir, errors);
        HeroAsset? heroAsset = LoadRecord<HeroAsset>(assetsDir, DataFiles.HeroSkills, "HeroAsset", "asset", errors);
        if (set != null)
        {
            SheetRules.Check(set, errors);
        }
        if (spawn != null)
        {
            // The set can be null here, when the sheets failed but the spawn files did not; the
            // same holds for the skill check below.
            SpawnRules.Check(spawn, set, errors);
        }
        if (heroAsset != null)
        {
            SkillRules.Check(heroAsset, set, errors);
        }
        return new LoadedGameData { Set = set, Spawn = spawn, HeroAsset = heroAsset, Errors = errors };
    }

    private static SerializableSet? LoadSet(string assetsDir, List<DataError> errors)
    {
        string file = DataFiles.Sheets;
        using JsonDocument? doc = Parse(assetsDir, file, "SerializableSet", errors);
        if (doc == null)
        {
            return null;
        }
        // Only errors added after this point decide whether the sheets are deserialized.
        int before = errors.Count;
        var shape = new JsonShape(file, errors);
        JsonElement root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            errors.Add(new DataError(file, "SerializableSet", "-", "-", "expected an object of sheets"));
            return null;
        }
        // The public fields of SerializableSet are the list of required sheets, so adding a field
        // there makes its sheet mandatory in the JSON.
        FieldInfo[] sheets = typeof(SerializableSet).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Extra members are errors too. A misspelled sheet is therefore reported twice, as unknown
        // under its wrong name and as missing under the right one.
        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (!sheets.Any(f => f.Name == member.Name))
            {
                errors.Add(new DataError(file, member.Name, "-", "-", "unknown sheet"));
            }
        }
        foreach (FieldInfo sheet in sheets)
        {
            if (!root.TryGetProperty(sheet.Name, out JsonElement rows))
            {
                errors.Add(new DataError(file, sheet.Name, "-", "-", "sheet missing"));
                continue;
            }
            if (rows.ValueKind != JsonValueKind.Array)
            {
                errors.Add(new DataError(file, sheet.Name, "-", "-", "expected an array of rows"));
                continue;
            }
            // Sheet fields must be arrays: GetElementType returns null for a List.
            Type rowType = sheet.FieldType.GetElementType()!;
            // The first public field that reflection returns serves as the row's key, for error
            // labels only; a row type needs at least one.
            string keyName = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance)[0].Name;
            int i = 0;
            foreach (JsonElement row in rows.EnumerateArray())
            {
                shape.CheckObject(row, rowType, sheet.Name, RowLabel(i, keyName, row));
                i++;
            }
        }
        // A single bad cell withholds the whole set, so callers get either a complete set or null.
        return errors.Count == before ? Deserialize<SerializableSet>(doc, file, "SerializableSet", errors) : null;
    }

    private static SOSpawnLevelData? LoadSpawn(string assetsDir, List<DataError> errors)
    {
        string folder = Path.Combine(assetsDir, DataFiles.SpawnFolder);
        if (!Directory.Exists(folder))
        {
            errors.Add(new DataError(DataFiles.SpawnFolder, "levelDatas", "-", "-", "folder missing"));
            return null;
        }
        // Level numbers come from the file names, level_07.json giving 7. Subfolders are not
        // looked at.
        var numbers = new SortedSet<int>();
        foreach (string path in Directory.EnumerateFiles(folder))
        {
            string name = Path.GetFileName(path);
            Match match = SpawnFileName().Match(name);
            if (match.Success)
            {
                numbers.Add(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                errors.Add(new DataError($"{DataFiles.SpawnFolder}/{name}", "levelDatas", "-", "-",
                    "unexpected file; spawn files are named level_NN.json"));
            }
        }
        // The count is the highest number, not the number of files, so gaps are noticed: files 01,
        // 02 and 04 give 4, and level 3 is reported missing. An empty folder gives a non-null
        // result with no levels, which still goes to SpawnRules.
        int count = numbers.Count == 0 ? 0 : numbers.Max;
        var spawn = new SOSpawnLevelData();
        spawn.ClearAndInitLength(count);
        bool ok = true;
        for (int level = 1; level <= count; level++)
        {
            string file = DataFiles.Spawn(level);
            if (!numbers.Contains(level))
            {
                errors.Add(new DataError(file, "levelDatas", $"level {level}", "-", "file missing"));
                ok = false;
                // Carries on after a failure so the remaining levels are checked in the same load.
                continue;
            }
            LevelData? data = LoadRecord<LevelData>(assetsDir, file, "LevelData", $"level {level}", errors);
            if (data == null)
            {
                ok = false;
                continue;
            }
            // Levels count from 1 and the array from 0, so level 1 sits in slot 0.
            spawn.levelDatas[level - 1] = data;
        }
        // One missing or bad level discards all the spawn data, so no caller meets an unfilled
        // slot.
        return ok ? spawn : null;
    }

    private static T? LoadRecord<T>(string assetsDir, string file, string sheet, string row, List<DataError> errors)
        where T : class
    {
        using JsonDocument? doc = Parse(assetsDir, file, sheet, errors);
        if (doc == null)
        {
            return null;
        }
        // The list may already hold errors from other files. With 2 there beforehand, a clean file
        // leaves 2 and is still deserialized; comparing with zero would reject it.
        int before = errors.Count;
        new JsonShape(file, errors).CheckObject(doc.RootElement, typeof(T), sheet, row);
        return errors.Count == before ? Deserialize<T>(doc, file, sheet, errors) : null;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it. Null means an error has been
    /// added.
    /// </summary>
    private static JsonDocument? Parse(string assetsDir, string file, string sheet, List<DataError> errors)
    {
        string path = Path.Combine(assetsDir, file);
        if (!File.Exists(path))
        {
            errors.Add(new DataError(file, sheet, "-", "-", "file missing"));
            return null;
        }
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the added 1.
            errors.Add(new DataError(file, sheet, $"line {e.LineNumber + 1}", "-", $"not valid JSON: {e.Message}"));
            return null;
        }
    }

    private static T? Deserialize<T>(JsonDocument doc, string file, string sheet, List<DataError> errors)
        where T : class
    {
        try
        {
            T? value = doc.RootElement.Deserialize<T>(JsonOptions);
            // A JSON null would end here, but both callers have already rejected a root that is
            // not an object.
            if (value == null)
            {
                errors.Add(new DataError(file, sheet, "-", "-", "empty"));
            }
            return value;
        }
        catch (JsonException e)
        {
            errors.Add(new DataError(file, sheet, e.Path ?? "-", "-", e.Message));
            return null;
        }
    }

    /// <summary>
    /// Runs before the row is checked, so it must accept any kind of element. With index 4 and a
    /// key "id" of 12 it gives "row 4 (id 12)"; without a numeric key, just "row 4".
    /// </summary>
    private static string RowLabel(int index, string keyName, JsonElement row)
    {
        if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty(keyName, out JsonElement key)
            && key.ValueKind == JsonValueKind.Number)
        {
            return $"row {index} ({keyName} {key.GetRawText()})";
        }
        return $"row {index}";
    }

    /// <summary>
    /// Exactly two digits are required, so level_7.json and level_100.json are reported as
    /// unexpected and 99 is the highest level.
    /// </summary>
    [GeneratedRegex(@"^level_(\d{2})\.json$")]
    private static partial Regex SpawnFileName();
}
