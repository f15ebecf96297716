/*
 * Checks how Deserializer files the rows of a SerializableSet into the static maps behind each
 * sheet type's Get and GetDictionary. Most tests build a small set by hand, deserialize it and
 * look at the maps; the last one does the same with the shipped data. As the maps are shared by
 * the whole process, they are cleared before and after each test.
 */
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Loading;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps other "world" tests from
/// changing the static maps meanwhile.
/// </summary>
[Collection("world")]
public sealed class DeserializerTests : IDisposable
{
    public DeserializerTests() => Deserializer.Clear();

    public void Dispose() => Deserializer.Clear();

    [Fact]
    public void Empty_set_leaves_every_map_empty()
    {
        Deserializer.Deserialize(new SerializableSet());
        Assert.Empty(MapSheet.GetDictionary());
        Assert.Empty(ItemSheet.GetDictionary());
        Assert.Empty(HeroesDataSheet.GetDictionary());
        Assert.Empty(BreakLevelSheet.GetDictionary());
        Assert.Empty(UpgradeHeroSheet.GetDictionary());
        Assert.Empty(LeaderSheet.GetDictionary());
        Assert.Empty(LevelSheet.GetDictionary());
        Assert.Empty(ZombiesDataSheet.GetDictionary());
        Assert.Empty(ZombieLevelSheet.GetDictionary());
        Assert.Empty(ZombieBreakLevelSheet.GetDictionary());
    }

    [Fact]
    public void Rows_are_filed_by_reference_under_their_first_field()
    {
        var level = new LevelSheet { IDLevel = 7, LevelName = "Garage Sale" };
        var hero = new HeroesDataSheet { ID = 2, Hero = "Protector Hilda" };
        Deserializer.Deserialize(new SerializableSet { Levels = [level], HeroesDatas = [hero] });
        // Same, not Equal: the map must hold the very object from the set, not a copy.
        Assert.Same(level, LevelSheet.Get(7));
        Assert.Same(hero, HeroesDataSheet.Get(2));
        // Key 2 was used by the hero only, so finding it here would mean that the sheets share a
        // map.
        Assert.False(LevelSheet.GetDictionary().ContainsKey(2));
    }

    [Fact]
    public void Duplicate_key_stops_filing_at_the_second_row()
    {
        var first = new ItemSheet { ID = 19, Name = "Scrap Bolts" };
        var set = new SerializableSet
        {
            Maps = [new MapSheet { ID = 1 }],
            Items = [first, new ItemSheet { ID = 3 }, new ItemSheet { ID = 19, Name = "again" }, new ItemSheet { ID = 4 }],
            HeroesDatas = [new HeroesDataSheet { ID = 1 }],
        };
        // Filing stops at the failing row and nothing is rolled back: maps are already filed,
        // items keep 19 and 3 but never get 4, and heroes, which come later, stay empty. The row
        // in the message counts from 0.
        var e = Assert.Throws<SheetDataException>(() => Deserializer.Deserialize(set));
        Assert.Contains("Items row 2: duplicate key 19", e.Message, StringComparison.Ordinal);
        Assert.Same(first, ItemSheet.Get(19));
        Assert.Equal([19, 3], ItemSheet.GetDictionary().Keys);
        Assert.Single(MapSheet.GetDictionary());
        Assert.Empty(HeroesDataSheet.GetDictionary());
    }

    [Fact]
    public void Asking_for_a_row_never_filed_fails()
    {
        Deserializer.Deserialize(new SerializableSet { Levels = [new LevelSheet { IDLevel = 1 }] });
        var e = Assert.Throws<KeyNotFoundException>(() => LevelSheet.Get(21));
        Assert.Contains("LevelSheet", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Shipped_set_files_every_row_the_game_asks_for()
    {
        LoadedGameData data = GameDataLoader.Load(RepoPaths.Assets);
        Deserializer.Deserialize(data.Set!);
        // Get throws for an absent key, so calling it is the whole check.
        Assert.All(Enumerable.Range(1, 100), id => UpgradeHeroSheet.Get(id));
        Assert.All(Enumerable.Range(1, 20), id => LevelSheet.Get(id));
        Assert.All(Enumerable.Range(1, 5), id => HeroesDataSheet.Get(id));
        // The second argument is a count: these are codes 0 to 10.
        Assert.All(Enumerable.Range(0, 11), id => ZombiesDataSheet.Get(id));
        Assert.Equal("The Captain", LeaderSheet.Get(1).Leader);
        Assert.Equal(2, MapSheet.Get(2).ID);
    }
}
