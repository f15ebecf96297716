/*
 * Covers the spawner's countdowns for kill bonuses, the timer that releases ad zombies, and the
 * random kind drawn for the wagon. Bonuses are started through the hub event, as in play, and
 * their ends are caught from the matching hub event with the clock time. The timer tests read the
 * spawner's coroutine directly: it runs or it is null, depending on the level and on the releases
 * still to come.
 */
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Heroes;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Core;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class SpawnerBonusTests
{
    [Fact]
    public void Ad_zombie_kill_bonuses_lengthen_one_countdown_and_end_once()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(90, At(0, (3, 0)))), Plain(hp: 1_000_000, spm: 1));
        var ended = new List<(byte Key, double Time)>();
        b.Hub.OnDeactiveBuffAndDebuffHero += (key, pos) => ended.Add((key, b.World.Clock.Time));

        b.Hub.OnActiveBuffAndDebuffHero!.Invoke(HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD, null);
        var start = b.World.Clock.Time;
        b.Run(2);
        b.Hub.OnActiveBuffAndDebuffHero!.Invoke(HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD, null);
        // One bonus lasts 5 seconds. After 2 of them 3 are left, and the second kill adds 5, so
        // both the time left and the maximum become 8.
        Assert.Equal((8, 8), (b.Spawner.BuffSPDZAdsLeft, b.Spawner.BuffSPDZAdsMax));
        b.Hub.OnActiveBuffAndDebuffHero!.Invoke(HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD, null);
        // A key that is not an ad zombie bonus must leave the countdowns alone.
        b.Hub.OnActiveBuffAndDebuffHero!.Invoke(HeroBuffDebuffKey.DEBUFF_ZGUITAR, null);
        Assert.Equal((5, 5), (b.Spawner.BuffATKZAdsLeft, b.Spawner.BuffATKZAdsMax));

        b.Run(9);

        Assert.Equal((0, 0), (b.Spawner.BuffSPDZAdsLeft, b.Spawner.BuffATKZAdsLeft));
        // Attack ends at 2 + 5 = 7 seconds and speed at 2 + 8 = 10, so attack comes first. Two
        // entries in all prove that the lengthened countdown ended once.
        Assert.Equal([HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD, HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD], ended.Select(e => e.Key));
        Assert.InRange(ended[1].Time - start, 10 - 1e-3, 10 + 2 * Frame);
    }

    [Theory]
    [InlineData(1, new[] { 59 }, false)]
    [InlineData(1, new[] { 30, 30 }, true)]
    [InlineData(4, new[] { 60 }, true)]
    [InlineData(2, new[] { 60 }, false)]
    public void The_ad_zombie_timer_runs_only_in_levels_of_a_minute_or_more(int levelNumber, int[] durations, bool runs)
    {
        // The lengths of the waves are added up, so 30 + 30 reaches the minute while a single 59
        // does not.
        var waves = durations.Select(d => Wave(d, At(0, (3, 0)))).ToArray();
        using var b = new ZombieBattle(Level("0:1", waves), Plain(hp: 1_000_000, spm: 1), levelNumber: levelNumber);

        // Level 2's timer waits for its tutorial to be done; a fresh profile has not done it.
        Assert.Equal(runs, b.Spawner.spawnZAdsCoroutine is { IsRunning: true });
        Assert.Equal(levelNumber == 2, b.Spawner.isTutorialLevel2);
    }

    [Fact]
    public void The_ad_zombie_timer_releases_one_ad_zombie_in_its_cycle_and_stops_with_the_last_release()
    {
        // The last release is at 65. At 64 the timer must still run, and at 66 it must be gone.
        var level = Kinds([ZCode.ZNormal, ZCode.ZAds], Wave(70, At(0, (3, 0)), At(65, (4, 0))));
        using var b = new ZombieBattle(level, zombies: [Plain(hp: 1_000_000, spm: 0), Kind(ZCode.ZAds, 1_000_000, spm: 0)]);
        b.Run(64);
        Assert.Single(b.Spawner.ActiveZombieList, z => z is ZAds);
        Assert.Single(b.Spawner.ActiveZombieList, z => z is not ZAds);
        Assert.True(b.Spawner.spawnZAdsCoroutine!.IsRunning);

        b.Run(2);
        Assert.Equal(2, b.Spawner.ActiveZombieList.Count(z => z is not ZAds));
        Assert.Null(b.Spawner.spawnZAdsCoroutine);
    }

    [Theory]
    [InlineData(new[] { 0, 4 }, new[] { 0 })]
    [InlineData(new[] { 4 }, new[] { 0 })]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 1, 3, 4, 5 }, new[] { 1, 3, 5 })]
    public void A_random_kind_for_the_wagon_is_never_the_wagon(int[] kinds, int[] possible)
    {
        var level = Level("0:1", Wave(9, At(0, (3, 0))));
        level.idZombieList = [.. kinds];
        using var b = new ZombieBattle(level);

        // With 300 draws each possible kind is practically certain to turn up, so the set can be
        // compared exactly. Kind 4 is the wagon, and a list with nothing else in it falls back to
        // kind 0.
        var drawn = Enumerable.Range(0, 300).Select(_ => b.Spawner.GetRandomZombieID()).ToHashSet();

        Assert.Equal(possible.ToHashSet(), drawn);
    }
}
