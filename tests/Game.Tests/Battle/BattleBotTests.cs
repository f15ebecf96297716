using YardSiege.Game.Battle;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Tests.BattleFlow;

public sealed class BattleBotTests
{
    [Fact]
    public void The_newcomer_deploys_only_the_cheapest_card_on_scattered_free_cells_never_merges_and_never_calls_a_wave_early()
    {
        using var s = new BattleScene(level: 4);
        s.Gm.Entity.AddComponent(new BattleBot { style = BotStyle.Newcomer });
        var cards = GameData.Instance!.heroDataPres.listHeroUnlocks.Select(h => h.id).ToList();
        var cheapest = cards.OrderBy(id => HeroesDataSheet.Get(id).Cost).First();
        var seen = new HashSet<HeroBase>();
        var cells = new HashSet<(int, int)>();
        var calledEarly = false;
        for (var i = 0; i < 60 * 60 && GameManager.IsGameLive; i++)
        {
            s.Frames(1);
            calledEarly |= s.Gm.spawnZombieManager!.IsForceNextWave;
            foreach (var h in s.Gm.listHeroInGame)
            {
                if (!seen.Add(h)) continue;
                Assert.Equal(cheapest, h.id);
                cells.Add((h.row, h.col));
            }
        }
        Assert.True(seen.Count >= 5, $"only {seen.Count} deployments");
        Assert.Equal(seen.Count, s.Gm.numDeployHero);
        Assert.All(s.Gm.listHeroInGame, h => Assert.Equal(0, h.rank));
        Assert.False(calledEarly);
        // Random cells: not the strong bot's front rows first.
        Assert.True(cells.Select(c => c.Item1).Distinct().Count() >= 3, string.Join(" ", cells));
    }
}
