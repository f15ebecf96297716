/*
 * Plays whole battles with a BattleBot attached to the game manager and checks how it played. The
 * first two tests step the scene frame by frame and sample state as they go, because heroes, the
 * boss and flags can change before the battle ends; the third lets a helper run the tutorial
 * battle to its finish. Frame limits stop a battle that never ends from hanging the run.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Heroes;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Tests.BattleFlow;

public sealed class BattleBotTests
{
    [Fact]
    public void The_newcomer_deploys_only_the_cheapest_card_on_scattered_free_cells_never_merges_and_never_calls_a_wave_early()
    {
        using var s = new BattleScene(level: 4);
        s.Gm.Entity.AddComponent(new BattleBot { style = BotStyle.Newcomer });
        // Read after the scene is built, as the unlocked heroes come from the GameData instance.
        var cards = GameData.Instance!.heroDataPres.listHeroUnlocks.Select(h => h.id).ToList();
        var cheapest = cards.OrderBy(id => HeroesDataSheet.Get(id).Cost).First();
        var seen = new HashSet<HeroBase>();
        var cells = new HashSet<(int, int)>();
        var calledEarly = false;
        for (var i = 0; i < 60 * 60 && GameManager.IsGameLive; i++)
        {
            s.Frames(1);
            // Gathered in every frame, so an early call counts even if the flag is cleared later.
            calledEarly |= s.Gm.spawnZombieManager!.IsForceNextWave;
            foreach (var h in s.Gm.listHeroInGame)
            {
                // A hero is checked and its cell noted only in the first frame it is seen, so its
                // starting cell is the one recorded.
                if (!seen.Add(h)) continue;
                Assert.Equal(cheapest, h.id);
                cells.Add((h.row, h.col));
            }
        }
        Assert.True(seen.Count >= 5, $"only {seen.Count} deployments");
        // Equal counts show that the scan missed no deployment.
        Assert.Equal(seen.Count, s.Gm.numDeployHero);
        // Rank 0 on all heroes still on the field is the sign that none was merged.
        Assert.All(s.Gm.listHeroInGame, h => Assert.Equal(0, h.rank));
        Assert.False(calledEarly);
        // Random cells: not the strong bot's front rows first.
        Assert.True(cells.Select(c => c.Item1).Distinct().Count() >= 3, string.Join(" ", cells));
    }

    [Fact]
    public void The_strong_bot_meets_level_10s_wagon_breaks_its_cart_and_wins_with_every_lane_empty()
    {
        using var s = new BattleScene(level: 10);
        s.Gm.Entity.AddComponent(new BattleBot());
        var spawner = s.Gm.spawnZombieManager!;
        ZWagon? boss = null;
        var sawCart = false;
        var sawDriver = false;
        for (var i = 0; i < 60 * 400 && GameManager.IsGameLive; i++)
        {
            s.Frames(1);
            foreach (var z in spawner.ActiveZombieList)
                if (z is ZWagon w) boss = w;
            // Cart and driver count only while the boss is alive; a cart gone because the boss
            // died does not pass for a broken one.
            if (boss is { isAlive: true }) { sawCart |= boss.isWagonExist; sawDriver |= !boss.isWagonExist; }
        }
        Assert.True(sawCart, "the wagon never came");
        Assert.True(sawDriver, "its cart never broke");
        // Tells a finished battle from one that merely ran into the limit of 24000 frames.
        Assert.False(GameManager.IsGameLive);
        Assert.True(s.Gm.CheckWin());
        Assert.Equal(0, s.Gm.yard.ToalEnemyInlane());
        Assert.Empty(spawner.MissingTemplateCodes);
    }

    [Fact]
    public void The_bot_follows_level_2s_tutorial_through_its_video_and_wins_the_battle()
    {
        using var b = new YardSiege.Game.Tests.Shell.Tutorials.Level2Battle(YardSiege.Game.Services.Ads.AdNetworkMode.Ready, unbreakableLeader: false);
        b.Gm.Entity.AddComponent(new BattleBot());
        // The bot has to get through the tutorial steps unaided, since nothing here feeds any
        // input.
        b.Game.RunUntil(() => !GameManager.IsGameLive, 60 * 400, "the battle has ended");
        var tutorial = b.Tutorial;
        Assert.True(tutorial.Step1ShownAt >= 0, "the advert zombie's step never showed");
        Assert.True(tutorial.KillAskedForVideo);
        // Exactly one, so the reward video is neither skipped nor counted twice.
        Assert.Equal(1, b.Profile.numWatchVideoReward);
        Assert.Equal(YardSiege.Game.Shell.Tutorials.TutorialLevel2.Phase.Done, tutorial.phase);
        Assert.True(b.Profile.CheckTutorialSuccess(2));
        Assert.True(b.Gm.CheckWin());
    }
}
