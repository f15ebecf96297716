/*
 * Feeds random JSON to the three profile records and checks that they load, repair themselves and
 * save cleanly. For builds a generator from a type's public fields by reflection, and Record adds
 * a few texts that are broken as a whole. Each case stores three texts, loads them, checks the
 * ranges with the AssertSound overloads, runs some operations, saves, and loads again to compare.
 * All cases share one world and one store, so each must clear the store first and destroy its
 * entities at the end.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using CsCheck;
using YardSiege.Engine;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// Random stored texts for the three profile records, built from their own fields with values of every kind and
/// range: loading never throws, every value ends within its range, the records' operations work, and what the next
/// save writes loads back unchanged and without repairs.
/// </summary>
[Collection("world")]
public sealed class ProfileFuzzTests
{
    /// <summary>CI runs a few thousand cases; FUZZ_CASES asks for a longer run by hand.</summary>
    public static readonly int Cases = int.TryParse(Environment.GetEnvironmentVariable("FUZZ_CASES"), out var n) && n > 0 ? n : 3000;

    /// <summary>
    /// Valid JSON, but mostly of another kind than the field expects, so the reader is tested past
    /// the parser.
    /// </summary>
    private static readonly Gen<string> Wrong = Gen.OneOf<string>("null", "\"x\"", "[]", "{}", "true", "1.5", "\"5\"");

    /// <summary>
    /// The weights add up to 8: half the values are small, a quarter are extremes or neighbours of
    /// a limit, such as 100 and 101 around the highest hero level, and the rest are arbitrary or of
    /// the wrong kind.
    /// </summary>
    private static readonly Gen<string> Int = Gen.Frequency(
        (4, Gen.Int[-10, 30].Select(Num)),
        (2, Gen.OneOf<int>(int.MinValue, int.MaxValue, -1, 0, 20, 21, 100, 101, 174, 175, 179, 1000).Select(Num)),
        (1, Gen.Int.Select(Num)),
        (1, Wrong));

    /// <summary>
    /// 1e39 is valid JSON but beyond the largest float, about 3.4e38. The quoted names are the
    /// non-finite values in string form.
    /// </summary>
    private static readonly Gen<string> Float = Gen.Frequency(
        (3, Gen.OneOf<string>("0", "0.5", "1", "1.5", "-1", "2", "1e30", "1e39", "-1e39", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"")),
        (2, Gen.Float[-5f, 5f].Select(f => f.ToString("R", CultureInfo.InvariantCulture))),
        (1, Wrong));

    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>JSON for a value of <paramref name="type"/>: mostly of its kind, sometimes of another.</summary>
    private static Gen<string> For(Type type, int depth = 0)
    {
        if (type == typeof(int) || type.IsEnum) return Int;
        if (type == typeof(float)) return Float;
        if (type == typeof(bool)) return Gen.Frequency((5, Gen.OneOf<string>("true", "false")), (1, Wrong));
        if (type == typeof(string)) return Gen.Frequency((4, Gen.OneOf<string>("\"GameDataPre\"", "\"HeroDataPres\"", "\"dailyRewardPre\"", "\"\"", "\"other\"")), (1, Wrong));
        // The element type if this is an array or a generic list, otherwise null, which sends the
        // type on to be treated as an object with fields.
        Type? item = type.IsArray ? type.GetElementType() : type.IsGenericType && typeof(IList).IsAssignableFrom(type) ? type.GetGenericArguments()[0] : null;
        if (item != null)
        {
            return Gen.Frequency(
                (6, For(item, depth + 1).Array[0, depth == 0 ? 6 : 4].Select(a => "[" + string.Join(",", a) + "]")),
                (1, Wrong));
        }
        // Because the fields come from reflection, a field added to a record is covered without a
        // change here. Generators are built at once and depth does not stop the recursion, so a
        // type that contains itself would never finish.
        var fields = JsonFields.PublicFields(type);
        // One field in six on average is left out: its generator yields null, which is filtered
        // out when the object is joined.
        var members = fields.Select(f => Gen.Frequency((5, For(f.FieldType, depth + 1).Select(v => (string?)$"\"{f.Name}\":{v}")), (1, Gen.Const((string?)null)))).ToArray();
        // Folds the list of generators into one generator of a list. Each step copies the list,
        // because the empty start list is a single instance shared by all cases and must not be
        // changed.
        return Gen.Frequency(
            (8, Gen.Select(members.Aggregate(Gen.Const(new List<string?>()), (acc, g) => Gen.Select(acc, g, (l, m) => { var n = new List<string?>(l) { m }; return n; })), l => "{" + string.Join(",", l.Where(m => m != null)) + "}")),
            (1, Wrong));
    }

    /// <summary>
    /// About one text in 21 is no JSON object at all: cut off, empty or an array.
    /// </summary>
    private static Gen<string> Record<T>() => Gen.Frequency((20, For(typeof(T))), (1, Gen.OneOf<string>("", "{", "[1]", "{\"namePre\":")));

    [Fact]
    public void No_stored_profile_text_escapes_its_ranges_or_stops_a_later_save()
    {
        var today = new DateTime(2025, 3, 10, 9, 0, 0);
        // Fixes the date for the whole run, so the second load of the daily record cannot fall on
        // another date and advance its index.
        DailyRewardData.localNow = () => today;
        using var game = new GameHarness(GameHarness.NoSystems);
        World world = game.World;
        world.CreateEntity("GameData").AddComponent<GameData>(); // files the sheets
        PreferenceStore store = world.Prefs!;

        // Runs on one thread because the cases share the world, the store and the static clock. A
        // case fails when its body throws, which includes failed asserts.
        Gen.Select(Record<GameDataPre>(), Record<HeroDataPres>(), Record<DailyRewardData>()).Sample((main, heroes, daily) =>
        {
            store.DeleteAll();
            store.SetString(GameDataPre.Key, main);
            store.SetString(HeroDataPres.Key, heroes);
            store.SetString(DailyRewardData.Key, daily);

            var pre = Load<GameDataPre>(world);
            var team = Load<HeroDataPres>(world);
            var days = Load<DailyRewardData>(world);

            AssertSound(pre);
            AssertSound(team);
            AssertSound(days);
            pre.AddItem(175, 2);
            // Uses a level that is already stored if there is one, so the update of an existing
            // entry is exercised as well as the adding of a new one.
            pre.AddLevelInfo(pre.levels.Count > 0 ? pre.levels[0].level : 1, 3, 0);
            team.UnlockHero(5);
            // Saves the daily record by itself, which is why there is no days.Save() below.
            days.SaveDataGetGift(days.index);
            pre.Save();
            team.Save();
            Assert.True(store.Save(), store.Problem);

            string[] saved = [store.GetString(GameDataPre.Key), store.GetString(HeroDataPres.Key), store.GetString(DailyRewardData.Key)];
            // Counted only now, because the first loads may have logged repairs; the second loads
            // must add none.
            var notes = game.Errors.Count;
            // The text must match exactly, so a saved value that loading would still change fails
            // here.
            Assert.Equal(saved[0], JsonFields.ToJson(Load<GameDataPre>(world)));
            Assert.Equal(saved[1], JsonFields.ToJson(Load<HeroDataPres>(world)));
            Assert.Equal(saved[2], JsonFields.ToJson(Load<DailyRewardData>(world)));
            Assert.Equal(notes, game.Errors.Count);
            // ToArray takes a snapshot, so the loop does not enumerate the world's roots while
            // Destroy changes them. Each case leaves six records, which would pile up over
            // thousands of cases.
            foreach (var root in world.Roots.Where(r => r.Name == "record").ToArray()) world.Destroy(root);
        }, iter: Cases, threads: 1);
        DailyRewardData.localNow = () => DateTime.Now;
    }

    private static T Load<T>(World world) where T : DataBase, new()
    {
        T record = world.CreateEntity("record").AddComponent<T>();
        record.Init();
        return record;
    }

    private static void AssertSound(GameDataPre p)
    {
        int last = GameDataPre.LastLevel;
        Assert.Equal(GameDataPre.Key, p.namePre);
        // One past the last level is allowed.
        Assert.InRange(p.levelNum, 1, last + 1);
        Assert.Contains(p.speedGame, new[] { 0.5f, 1f, 1.5f });
        Assert.True(p.cash >= 0 && p.diamond >= 0 && p.numWatchVideoReward >= 0);
        Assert.InRange(p.food, 0, 50);
        Assert.InRange(p.volumeMusic, 0f, 1f);
        Assert.InRange(p.volumeSound, 0f, 1f);
        // No level may be stored twice, whatever duplicates the text held.
        Assert.Equal(p.levels.Count, p.levels.Select(l => l.level).Distinct().Count());
        Assert.All(p.levels, l =>
        {
            Assert.InRange(l.level, 1, last);
            Assert.InRange(l.starYellow, 0, 3);
            Assert.Equal(3, l.requirementsSucess.Length);
        });
        Assert.All(p.itemsInfos, i => Assert.True(ItemSheet.GetDictionary().ContainsKey(i.id) && i.num >= 0));
        // && binds tighter than ||: the value is -1, -2, or a level from 1 to the last.
        Assert.All(p.tutorialSuccess, t => Assert.True(t is -1 or -2 || t >= 1 && t <= last));
    }

    private static void AssertSound(HeroDataPres h)
    {
        Assert.Equal(HeroDataPres.Key, h.namePre);
        // Even a text without a usable hero must leave at least one unlocked.
        Assert.NotEmpty(h.listHeroUnlocks);
        Assert.All(h.listHeroUnlocks, x =>
        {
            Assert.True(HeroesDataSheet.GetDictionary().ContainsKey(x.id));
            Assert.InRange(x.level, 1, 100);
            Assert.InRange(x.numStar, 0, 5);
            Assert.NotNull(h.GetHeroData(x.id));
        });
    }

    private static void AssertSound(DailyRewardData d)
    {
        Assert.Equal(DailyRewardData.Key, d.namePre);
        Assert.InRange(d.index, 0, DailyRewardData.LastIndex);
        // Ties the list to the index: index 0 has one status, index 7 has eight.
        Assert.Equal(d.index + 1, d.listGiftStatuses.Count);
        Assert.All(d.listGiftStatuses, s => Assert.True(s is GiftStatus.Get or GiftStatus.Done));
        Assert.True(d.dateReward.IsValid());
    }
}
