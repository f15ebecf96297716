/*
 * Validates the spawn data level by level and appends findings to the caller's list, under the
 * name of the level's file. Check hands each level to CheckLevel, which gathers the listed zombie
 * codes and then tests the level text, the waves and the totals. The order inside CheckLevel
 * matters, because the later steps rely on that set holding only codes in range. CheckTemplates is
 * a separate entry point that walks the same data and compares its codes with the templates passed
 * in. DeployColumns gives the lanes that the wave checks accept.
 */
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Data.Rules;

/// <summary>
/// Rules the spawn data must satisfy because the wave spawner, the wagon boss, the ad zombie and
/// the level start screen rely on them without checking.
/// </summary>
internal static class SpawnRules
{
    private const string Sheet = "LevelData";
    private const float TutorialAdTime = 26f;

    public static void Check(SOSpawnLevelData spawn, SerializableSet? set, List<DataError> errors)
    {
        // One report is made however many levels are missing, and it names the first: 18 entries
        // lead to level 19.
        if (spawn.levelDatas.Length < Battle.Field.Constant.LEVEL_MAX)
        {
            new RuleSink(DataFiles.Spawn(spawn.levelDatas.Length + 1), errors)
                .Add("levelDatas", $"level {spawn.levelDatas.Length + 1}", "-",
                    $"every level 1 to {Battle.Field.Constant.LEVEL_MAX} needs spawn data");
        }
        // Stays null without a sheet set, and CheckLevelText then skips the lookup in
        // ZombieLevels.
        HashSet<int>? zombieLevels = set?.ZombieLevels.Select(r => r.ID).ToHashSet();
        for (int level = 1; level <= spawn.levelDatas.Length; level++)
        {
            // Levels count from 1 and the array from 0. Each level gets its own sink because a
            // sink is bound to one file.
            CheckLevel(level, spawn.levelDatas[level - 1], zombieLevels, new RuleSink(DataFiles.Spawn(level), errors));
        }
    }

    private static void CheckLevel(int level, LevelData data, HashSet<int>? zombieLevels, RuleSink sink)
    {
        string top = $"level {level}";
        var listed = new HashSet<int>();
        foreach (int code in data.idZombieList)
        {
            // A code out of range is reported but not added, which keeps it out of the later tests
            // on the set.
            if (code is < 0 or >= ZCode.Count)
            {
                sink.Add(Sheet, top, "idZombieList", $"code {code} is not a zombie code 0 to 10");
            }
            else if (!listed.Add(code))
            {
                sink.Add(Sheet, top, "idZombieList", $"code {code} listed twice");
            }
        }
        // An empty list, or one with only out-of-range codes, fails here too, because Any finds
        // nothing.
        if (!listed.Any(c => c != ZCode.ZWagon))
        {
            // The ad zombie's levelling divides by the number of listed kinds other than the wagon.
            sink.Add(Sheet, top, "idZombieList", "must list a kind other than the wagon boss");
        }
        if (listed.Contains(ZCode.ZWagon) && !listed.Contains(ZCode.ZNormal))
        {
            sink.Add(Sheet, top, "idZombieList", "the wagon boss summons plain zombies: list code 0");
        }
        CheckLevelText(data, listed, zombieLevels, top, sink);
        if (data.Waves.Length == 0)
        {
            sink.Add(Sheet, top, "Waves", "a level needs at least one wave");
        }
        (int left, int right) = DeployColumns(level);
        // Long sums keep very large authored values from overflowing int before they reach the
        // limit tests.
        long total = 0;
        long zombies = 0;
        for (int w = 0; w < data.Waves.Length; w++)
        {
            total += data.Waves[w].Duration;
            // The cast selects the long overload of Sum; the int overload throws on overflow.
            zombies += data.Waves[w].TimeDatas.Sum(t => (long)t.ZListInfos.Count);
            CheckWave(data.Waves[w], $"{top} > Waves[{w}]", listed, left, right, sink);
        }
        CheckLevelLimits(data, total, zombies, top, sink);
        // The total covers the whole level, so two waves of 30 s reach 60 and need the ad zombie
        // listed, though neither does alone.
        if (total >= 60 && !listed.Contains(ZCode.ZAds))
        {
            // Waves of 60 s or more release random ad zombies: the kind must be in the pool and on the card list.
            sink.Add(Sheet, top, "idZombieList", $"waves last {total} s (60 or more bring ad zombies): list code 10");
        }
        if (level == 2)
        {
            CheckTutorialWave(data, top, sink);
        }
    }

    private static void CheckLevelLimits(LevelData data, long seconds, long zombies, string top, RuleSink sink)
    {
        // The limits themselves are allowed: 30 waves pass and 31 are reported.
        if (data.Waves.Length > SpawnLimits.WavesPerLevel)
        {
            sink.Add(Sheet, top, "Waves", $"{data.Waves.Length} waves; a level has at most {SpawnLimits.WavesPerLevel}");
        }
        if (seconds > SpawnLimits.LevelSeconds)
        {
            sink.Add(Sheet, top, "Duration", $"waves last {seconds} s together; a level lasts at most {SpawnLimits.LevelSeconds} s");
        }
        if (zombies > SpawnLimits.ZombiesPerLevel)
        {
            sink.Add(Sheet, top, "ZListInfos", $"{zombies} zombies; a level releases at most {SpawnLimits.ZombiesPerLevel}");
        }
    }

    private static void CheckLevelText(LevelData data, HashSet<int> listed, HashSet<int>? zombieLevels,
        string top, RuleSink sink)
    {
        Dictionary<int, int> levels;
        // Only a FormatException becomes a data error here. The method then returns, since there
        // is no dictionary for the tests below.
        try
        {
            levels = Battle.Field.Constant.GetZombieLevelDictionary(data.zombieLevelData);
        }
        catch (FormatException e)
        {
            sink.Add(Sheet, top, "zombieLevelData", e.Message);
            return;
        }
        foreach (int code in listed.Where(c => !levels.ContainsKey(c)))
        {
            sink.Add(Sheet, top, "zombieLevelData", $"no level for listed code {code}");
        }
        // Covers a list that has the wagon but lacks code 0, which the loop above cannot see. If
        // code 0 is listed but has no level, both reports appear.
        if (listed.Contains(ZCode.ZWagon) && !levels.ContainsKey(ZCode.ZNormal))
        {
            sink.Add(Sheet, top, "zombieLevelData", "no level for code 0, which the wagon boss summons");
        }
        // Walks the codes found in the text, listed or not, so a bad level on an unlisted code is
        // reported as well. The ZombieLevels lookup runs only for levels from 1 up.
        foreach ((int code, int zl) in levels)
        {
            if (zl < 1)
            {
                sink.Add(Sheet, top, "zombieLevelData", $"code {code}: level {zl} is below 1");
            }
            else if (zombieLevels != null && !zombieLevels.Contains(zl))
            {
                sink.Add(Sheet, top, "zombieLevelData", $"code {code}: zombie level {zl} has no row in ZombieLevels");
            }
        }
    }

    private static void CheckWave(Waves wave, string row, HashSet<int> listed, int left, int right, RuleSink sink)
    {
        if (wave.Duration <= 0)
        {
            sink.Add(Sheet, row, "Duration", "must be above 0");
        }
        else if (wave.Duration > SpawnLimits.WaveSeconds)
        {
            sink.Add(Sheet, row, "Duration", $"{wave.Duration} s; a wave lasts at most {SpawnLimits.WaveSeconds} s");
        }
        if (wave.TimeDatas.Length > SpawnLimits.TimePointsPerWave)
        {
            sink.Add(Sheet, row, "TimeDatas", $"{wave.TimeDatas.Length} time points; a wave has at most {SpawnLimits.TimePointsPerWave}");
        }
        long inWave = wave.TimeDatas.Sum(t => (long)t.ZListInfos.Count);
        if (inWave > SpawnLimits.ZombiesPerWave)
        {
            sink.Add(Sheet, row, "ZListInfos", $"{inWave} zombies; a wave releases at most {SpawnLimits.ZombiesPerWave}");
        }
        if (wave.TimeDatas.Length == 0)
        {
            sink.Add(Sheet, row, "TimeDatas", "a wave needs at least one time point");
        }
        // Starting at 0 lets the first point sit at 0 s. It also gives a negative first time two
        // reports, one for its sign and one for its order.
        float previous = 0f;
        for (int t = 0; t < wave.TimeDatas.Length; t++)
        {
            TimeDatas point = wave.TimeDatas[t];
            string at = $"{row} > TimeDatas[{t}]";
            // IsFinite is needed because ordering comparisons with NaN are false, so the test for
            // a negative time alone would let NaN through.
            if (!float.IsFinite(point.TimePoint) || point.TimePoint < 0)
            {
                sink.Add(Sheet, at, "TimePoint", $"{point.TimePoint} is not a time from 0 s on");
            }
            if (point.ZListInfos.Count > SpawnLimits.ZombiesPerTimePoint)
            {
                sink.Add(Sheet, at, "ZListInfos", $"{point.ZListInfos.Count} zombies at one time point; at most {SpawnLimits.ZombiesPerTimePoint}");
            }
            // Equal times are accepted, as is a time equal to the wave's duration in the next
            // test.
            if (point.TimePoint < previous)
            {
                sink.Add(Sheet, at, "TimePoint", $"{point.TimePoint} comes before the previous time point {previous}");
            }
            if (point.TimePoint > wave.Duration)
            {
                sink.Add(Sheet, at, "TimePoint", $"{point.TimePoint} is after the wave's end ({wave.Duration}); never released");
            }
            // Keeps the latest time so far, not the last one read: with 5, 3, 4 both 3 and 4 are
            // reported against 5.
            previous = Math.Max(previous, point.TimePoint);
            if (point.ZListInfos.Count == 0)
            {
                sink.Add(Sheet, at, "ZListInfos", "releases nobody");
            }
            for (int z = 0; z < point.ZListInfos.Count; z++)
            {
                ZombieInfo info = point.ZListInfos[z];
                string zrow = $"{at} > ZListInfos[{z}]";
                // Both ends are allowed. Level 1 has columns 3 and 4, so lanes 2 and 5 are
                // reported there.
                if (info.IDLane < left || info.IDLane > right)
                {
                    sink.Add(Sheet, zrow, "IDLane", $"lane {info.IDLane} is outside this level's lanes {left} to {right}");
                }
                // A code out of range gets only this report, since it could not be in the listed
                // set anyway.
                if (info.CodeID is < 0 or >= ZCode.Count)
                {
                    sink.Add(Sheet, zrow, "CodeID", $"code {info.CodeID} is not a zombie code 0 to 10");
                }
                else if (!listed.Contains(info.CodeID))
                {
                    sink.Add(Sheet, zrow, "CodeID", $"code {info.CodeID} is not in idZombieList");
                }
            }
        }
    }

    /// <summary>
    /// A released code whose kind has no template would be dropped by the spawner: a data error naming the file,
    /// wave and time point. <paramref name="templated"/> holds the codes the game builds (the content floor's list).
    /// </summary>
    public static void CheckTemplates(SOSpawnLevelData spawn, IReadOnlySet<int> templated, List<DataError> errors)
    {
        for (int level = 1; level <= spawn.levelDatas.Length; level++)
        {
            var sink = new RuleSink(DataFiles.Spawn(level), errors);
            LevelData data = spawn.levelDatas[level - 1];
            // Listed codes are tested as well as the released ones below, so a listed kind without
            // a template is reported even when no wave uses it.
            foreach (int code in data.idZombieList)
            {
                if (!templated.Contains(code))
                    sink.Add(Sheet, $"level {level}", "idZombieList", $"code {code} has no zombie template; its zombies would never appear");
            }
            for (int w = 0; w < data.Waves.Length; w++)
            {
                Waves wave = data.Waves[w];
                for (int t = 0; t < wave.TimeDatas.Length; t++)
                {
                    TimeDatas point = wave.TimeDatas[t];
                    for (int z = 0; z < point.ZListInfos.Count; z++)
                    {
                        int code = point.ZListInfos[z].CodeID;
                        // Each zombie with such a code gets its own report; the indexes in the
                        // label count from 0.
                        if (templated.Contains(code)) continue;
                        sink.Add(Sheet, $"level {level} > Waves[{w}] > TimeDatas[{t}] (time {point.TimePoint} s) > ZListInfos[{z}]",
                            "CodeID", $"code {code} has no zombie template; the spawner would drop it");
                    }
                }
            }
        }
    }

    private static void CheckTutorialWave(LevelData data, string top, RuleSink sink)
    {
        // The ad zombie tutorial releases its zombie at 26 s of the second wave; the wave must
        // last that long and must not offer an early call before it.
        if (data.Waves.Length < 2)
        {
            sink.Add(Sheet, top, "Waves", "level 2 needs a second wave for the ad zombie tutorial");
            return;
        }
        // The return above guarantees that index 1 exists.
        Waves second = data.Waves[1];
        // A wave without time points gives 0, which fails the test below. CheckWave wants times in
        // rising order, so the last element stands for the latest.
        float last = second.TimeDatas.Length == 0 ? 0f : second.TimeDatas[^1].TimePoint;
        // The two bounds differ: a duration of 26 is reported and 27 passes, while a last time
        // point at exactly 26 is enough.
        if (second.Duration <= TutorialAdTime || last < TutorialAdTime)
        {
            sink.Add(Sheet, $"{top} > Waves[1]", "Duration",
                "the ad zombie tutorial needs the second wave to run past 26 s with a time point at 26 s or later");
        }
    }

    /// <summary>Columns the player can deploy in, as the battle sets them per level.</summary>
    public static (int Left, int Right) DeployColumns(int level) => level switch
    {
        1 => (3, 4),
        2 => (2, 5),
        _ => (1, 6),
    };
}
