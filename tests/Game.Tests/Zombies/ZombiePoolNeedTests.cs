using YardSiege.Game.Battle;
using YardSiege.Game.Tests.BattleFlow;
using YardSiege.Game.Zombies;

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
        for (var i = 0; i < 60 * 400 && GameManager.IsGameLive; i++)
        {
            s.Frames(1);
            foreach (var z in s.Gm.spawnZombieManager!.ActiveZombieList) seen.Add(z);
        }
        Assert.False(GameManager.IsGameLive, "the battle did not end");
        Assert.True(seen.Count > 10, $"only {seen.Count} zombies came");
        Assert.All(s.World.Pools.All.Where(p => p.Name.StartsWith(SpawnerZombieManager.POOL_KEY_ZOMBIE + "/", StringComparison.Ordinal)),
            p => Assert.Equal(atStart.GetValueOrDefault(p.Name, 0), p.Created));
    }
}
