/*
 * Covers the spawn data from zombie names to whole levels. The first tests build small objects by
 * hand to pin code lookup, level numbering, resetting and constructor order. The last two load the
 * shipped assets through GameDataLoader and check the first release, the number of levels and how
 * the levels are filled.
 */
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Tests.Data;

public class SpawnDataTests
{
    /// <summary>
    /// The lookup is case-sensitive, and a name it doesn't know, the empty one included, gives 0,
    /// the same code as ZNormal. So "ZRoller" gives 9 but "zroller" gives 0.
    /// </summary>
    [Theory]
    [InlineData("ZNormal", 0)]
    [InlineData("ZRoller", 9)]
    [InlineData("ZAds", 10)]
    [InlineData("ZWagon", 4)]
    [InlineData("zroller", 0)]
    [InlineData("Boss", 0)]
    [InlineData("", 0)]
    public void Code_from_name(string name, short code) => Assert.Equal(code, ZCode.GetZCodeFromString(name));

    /// <summary>
    /// Level numbers count from 1 while the array counts from 0, so level 1 must return
    /// levelDatas[0].
    /// </summary>
    [Fact]
    public void Level_one_is_the_first_entry()
    {
        var first = new LevelData { zombieLevelData = "0:1" };
        var asset = new SOSpawnLevelData { levelDatas = [first, new LevelData()] };
        Assert.Same(first, asset.GetSpawnLevelData(1));
    }

    [Fact]
    public void Clear_and_init_length_replaces_everything()
    {
        var asset = new SOSpawnLevelData { levelDatas = [new LevelData { zombieLevelData = "0:1", idZombieList = [0] }] };
        asset.ClearAndInitLength(3);
        Assert.Equal(3, asset.levelDatas.Length);
        Assert.All(asset.levelDatas, d =>
        {
            Assert.Equal("", d.zombieLevelData);
            Assert.Empty(d.idZombieList);
            Assert.Empty(d.Waves);
        });
        // Each slot needs its own object, or filling one level would change the others too.
        Assert.NotSame(asset.levelDatas[0], asset.levelDatas[1]);
    }

    [Fact]
    public void Zombie_info_takes_lane_first()
    {
        // Swapped arguments would still compile, so different values are used to expose a mix-up.
        var info = new ZombieInfo(5, 2);
        Assert.Equal(5, info.IDLane);
        Assert.Equal(2, info.CodeID);
    }

    [Fact]
    public void Shipped_spawn_data_reads_back_through_the_lane_first_constructor()
    {
        LoadedGameData data = GameDataLoader.Load(RepoPaths.Assets);
        Assert.True(data.IsValid);
        string text = File.ReadAllText(Path.Combine(RepoPaths.Assets, DataFiles.Spawn(1)));
        // The file's first release is a plain zombie in lane 4; the reader must not swap the two.
        Assert.Contains("{\"CodeID\": 0, \"IDLane\": 4}", text, StringComparison.Ordinal);
        ZombieInfo first = data.Spawn!.GetSpawnLevelData(1).Waves[0].TimeDatas[0].ZListInfos[0];
        Assert.Equal((0, 4), (first.CodeID, first.IDLane));
        Assert.Equal(20, data.Spawn.levelDatas.Length);
    }

    [Fact]
    public void Difficulty_rises_through_each_chapter()
    {
        // Zombies released per level, counted from the shipped files: more every level of a chapter
        // except the level after a boss, which gives the player a breather.
        LoadedGameData data = GameDataLoader.Load(RepoPaths.Assets);
        // Index 0 holds level 1, so the loop below starts by comparing counts[1], level 2, with
        // counts[0].
        int[] counts = data.Spawn!.levelDatas
            .Select(l => l.Waves.Sum(w => w.TimeDatas.Sum(t => t.ZListInfos.Count))).ToArray();
        for (int level = 2; level <= 9; level++)
        {
            Assert.True(counts[level - 1] > counts[level - 2], $"level {level}: {counts[level - 1]} after {counts[level - 2]}");
        }
        Assert.Contains(ZCode.ZWagon, data.Spawn.GetSpawnLevelData(10).idZombieList);
        Assert.Contains(ZCode.ZWagon, data.Spawn.GetSpawnLevelData(20).idZombieList);
        Assert.DoesNotContain(Enumerable.Range(1, 9), l => data.Spawn.GetSpawnLevelData(l).idZombieList.Contains(ZCode.ZWagon));
        // Range takes a start and a count, so this covers levels 11 to 19 and leaves out level 20,
        // which must hold the wagon.
        Assert.DoesNotContain(Enumerable.Range(11, 9), l => data.Spawn.GetSpawnLevelData(l).idZombieList.Contains(ZCode.ZWagon));
    }
}
