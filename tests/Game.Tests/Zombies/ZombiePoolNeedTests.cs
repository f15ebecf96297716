/*
 * Checks that the zombie pools are filled at battle start for the whole level, so that no zombie
 * is built during play. Both tests record each pool's Created count early on, drive the battle
 * hard, and compare the counts at the end. One lets a bot play full levels, the other forces rages
 * on a lone wagon.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Tests.BattleFlow;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombiePoolNeedTests
{
    [Theory]
    [InlineData(10)] // every kind, the wagon with its pullers and rages; the bot wins
    [InlineData(20)]
    public void A_bot_battle_builds_no_zombie_after_its_start_every_pool_was_grown_from_the_levels_data(int level)
    {
        using var s = new BattleScene(level);
        s.Gm.Entity.AddComponent(new BattleBot());
        s.Frames(1);
        var pools = s.World.Pools.All.Where(p => p.Name.StartsWith(SpawnerZombieManager.POOL_KEY_ZOMBIE + "/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(pools);
        var atStart = pools.ToDictionary(p => p.Name, p => p.Created);
        var seen = new HashSet<ZBase>();
        // The cap of 24,000 frames ends the loop if the battle never finishes, and the check below
        // then fails.
        for (var i = 0; i < 60 * 400 && GameManager.IsGameLive; i++)
        {
            s.Frames(1);
            foreach (var z in s.Gm.spawnZombieManager!.ActiveZombieList) seen.Add(z);
        }
        Assert.False(GameManager.IsGameLive, "the battle did not end");
        Assert.True(seen.Count > 10, $"only {seen.Count} zombies came");
        // The pools are listed afresh, so one first made during the battle is compared with 0.
        Assert.All(s.World.Pools.All.Where(p => p.Name.StartsWith(SpawnerZombieManager.POOL_KEY_ZOMBIE + "/", StringComparison.Ordinal)),
            p => Assert.Equal(atStart.GetValueOrDefault(p.Name, 0), p.Created));
    }

    [Fact]
    public void A_wagon_that_rages_as_often_as_its_level_allows_while_every_summon_lives_builds_no_zombie()
    {
        using var b = WagonBattle.Start(leader: false);   // one 600 s wave: the wagon alone
        var w = WagonBattle.Boss(b);
        // The need counts a full bar at the wagon's own rate.
        Assert.Equal(ZombiePoolNeed.RageSeconds, (int)(w.rageWagon.rageMax / w.rageWagon.rageGen * ZWagonRage.GAIN_PERIOD));
        var pools = b.World.Pools.All.Where(p => p.Name.StartsWith(SpawnerZombieManager.POOL_KEY_ZOMBIE + "/", StringComparison.Ordinal)).ToList();
        var atStart = pools.ToDictionary(p => p.Name, p => p.Created);

        var rages = ZombiePoolNeed.Rages(600);
        // With a single rage the loop would not show that summons add up.
        Assert.True(rages > 1);
        for (var i = 0; i < rages; i++)
        {
            // Read anew each round, since earlier summons stay alive and the total must grow by
            // RageSummons every time.
            var alive = b.Spawner.ActiveZombieList.Count;
            w.rageWagon.AddRage(w.rageWagon.rageMax);
            Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == alive + ZombiePoolNeed.RageSummons, 3), $"rage {i + 1} summoned nothing");
        }
        Assert.True(GameManager.IsGameLive);
        Assert.All(pools, p => Assert.Equal(atStart[p.Name], p.Created));
    }
}
