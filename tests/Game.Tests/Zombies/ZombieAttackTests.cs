/*
 * Checks whom a zombie attacks, how often, and when it walks on. Each test spawns one zombie at
 * time 0, places a hero in its lane or relies on the leader, and lets game time pass. Hits are not
 * observed directly: they are inferred from drops in the target's health.
 */
using YardSiege.Game.Heroes;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Battle;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombieAttackTests
{
    /// <summary>Game times at which the fighter's health dropped, with the drop of each hit.</summary>
    private static List<(double Time, int Damage)> WatchHits(ZombieBattle b, HeroBase target, float seconds)
    {
        // Health is compared once per frame, so a hit carries the time at the end of its frame,
        // and two hits within one frame would be listed as one larger drop.
        var hits = new List<(double, int)>();
        var hp = target.hpCurrent;
        var end = b.World.Clock.Time + seconds;
        while (b.World.Clock.Time < end)
        {
            b.World.Step(Frame);
            if (target.hpCurrent == hp) continue;
            hits.Add((b.World.Clock.Time, hp - target.hpCurrent));
            hp = target.hpCurrent;
        }
        return hits;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(45)]
    public void A_zombie_stops_over_the_hero_below_and_hits_it_once_per_attack_period(int attacksPerMinute)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(30, At(0, (3, 0)))), Plain(atk: 20, spd: attacksPerMinute, spm: 50));
        var hero = b.PlaceHero(9, 3);
        b.Step();
        var z = b.Zombie(0);

        var hits = WatchHits(b, hero, 6);

        var period = 60.0 / attacksPerMinute;
        Assert.True(hits.Count >= 3, $"only {hits.Count} hits");
        Assert.All(hits, h => Assert.Equal(hero.GetDamageInflict(20, 0), h.Damage));
        // 120 attacks per minute give a period of 0.5 s, and 45 give 1.333 s. A gap may run up to
        // two frames over, because hits are only seen at frame steps.
        for (var i = 1; i < hits.Count; i++)
            Assert.InRange(hits[i].Time - hits[i - 1].Time, period - 1e-3, period + 2 * Frame + 1e-3);
        Assert.Equal(10, z.row);
        Assert.Equal(b.Yard.GetPosYardCell(10, 3).Y, z.Transform.Position.Y, 1e-4f);
        Assert.True(z.isAttacking);
    }

    [Fact]
    public void A_zombie_walks_on_once_the_hero_below_is_gone()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(30, At(0, (3, 0)))), Plain(spm: 50));
        var hero = b.PlaceHero(9, 3);
        b.Run(2);
        var z = b.Zombie(0);
        Assert.True(z.isAttacking);

        b.Yard.RemoveHeroFromCell(9, 3);
        b.Run(1);

        Assert.False(z.isAttacking);
        // Being below row 9 shows that it has passed the cell the hero stood on, not just left its
        // stop in row 10.
        Assert.True(z.row < 9, $"still in row {z.row}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_bottom_row_a_zombie_hits_the_leader_unless_a_hero_stands_in_its_own_cell(bool heroInOwnCell)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (4, 0)))), Plain(hp: 1_000_000, atk: 30, spm: 50), withLeader: true);
        b.Step();
        var z = b.Zombie(0);
        // The hero is placed only after the zombie has begun attacking in row 0, so both cases
        // start from the same state and the hero has to draw the attack away from the leader.
        Assert.True(b.RunUntil(() => z.row == 0 && z.isAttacking, 5));
        Assert.Equal(b.Yard.GetPosYardCell(0, 4).Y, z.Transform.Position.Y, 1e-4f);
        var hero = heroInOwnCell ? b.PlaceHero(0, 4) : null;
        var leaderHp = b.Leader!.hpCurrent;

        b.Run(3);

        var leaderLost = leaderHp - b.Leader.hpCurrent;
        if (heroInOwnCell)
        {
            Assert.Equal(0, leaderLost);
            Assert.True(hero!.hpCurrent < hero.HP);
            // The number of hits in 3 s is left open; the loss only has to be a whole multiple of
            // one hit's damage.
            Assert.Equal(0, (hero.HP - hero.hpCurrent) % hero.GetDamageInflict(30, 0));
        }
        else
        {
            Assert.True(leaderLost > 0);
            Assert.Equal(0, leaderLost % b.Leader.GetDamageInflict(30, 0));
        }
    }
}
