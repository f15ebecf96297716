/*
 * Plays out the special rules of single zombie kinds: the cowboy's rising chance, the musicians'
 * debuffs, and the ad zombie's health, explosion and tap. Battle builds a level from a list of
 * codes and one wave; the tests then step time, hit the zombies or call them directly. Debuffs and
 * bonuses are observed through the hub's events, collected in lists in the order they arrive.
 */
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Sheets;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>The rules of the kinds with skills (cowboy, musicians, advert zombie), headless through the engine loop.</summary>
public sealed class ZombieSkillTests
{
    /// <summary>
    /// The rows replace the whole zombie sheet, so pass one for each code in the list.
    /// </summary>
    private static ZombieBattle Battle(short[] codes, Waves wave, bool leader = true, params ZombiesDataSheet[] rows) =>
        new(Kinds(codes, wave), zombies: rows, withLeader: leader);

    [Fact]
    public void The_cowboys_special_chance_rises_after_each_normal_attack_and_resets_after_a_special()
    {
        using var b = Battle([ZCode.ZNormal, ZCode.ZCowboy], Wave(200, At(0, (3, ZCode.ZCowboy))), true,
            Plain(), Kind(ZCode.ZCowboy, 100000, spd: 120, spm: 40));
        // Standing in the bottom row of the cowboy's lane, the hero gives it a lasting target.
        b.PlaceHero(0, 3);
        b.Step(); b.Step();
        var z = (ZCowboy)b.Zombie(0);
        var seen = new List<(short Before, bool Special, short After)>();
        short before = z.paintPoint;
        var draws = 0;
        Assert.True(b.RunUntil(() =>
        {
            // A changed draw count marks a new attack. The condition runs once per frame, so the
            // value kept from the previous check is the chance that held before this draw.
            if (z.attackDraws != draws)
            {
                draws = z.attackDraws;
                seen.Add((before, z.lastAttackSpecial, z.paintPoint));
            }
            before = z.paintPoint;
            return seen.Count >= 25;
        }, 120), $"only {seen.Count} attacks");
        foreach (var (pb, special, after) in seen)
        {
            if (special) Assert.Equal(1, after);
            else Assert.Equal(pb + 1, after);
            // A normal attack from 10 would give 11 and fail here, so at 10 the next attack has to
            // be special.
            Assert.InRange(after, 1, 10);
        }
        Assert.Contains(seen, s => s.Special);
        Assert.Contains(seen, s => !s.Special);
    }

    [Fact]
    public void A_guitarists_debuff_appears_one_step_after_spawn_and_ends_with_its_despawn()
    {
        using var b = Battle([ZCode.ZNormal, ZCode.ZGuitar], Wave(60, At(0, (3, ZCode.ZGuitar))), true, Plain(), Kind(ZCode.ZGuitar, 400));
        var on = new List<byte>();
        var off = new List<byte>();
        // The handlers are attached before time runs, so that the debuff of the zombie's arrival
        // is caught.
        b.Hub.OnActiveBuffAndDebuffHero += (k, _) => on.Add(k);
        b.Hub.OnDeactiveBuffAndDebuffHero += (k, _) => off.Add(k);
        b.Run(0.2f);
        Assert.Equal([HeroBuffDebuffKey.DEBUFF_ZGUITAR], on);
        var z = b.Zombie(0);
        // 320 of 400 leaves 80. The swap happens inside OnHit: the ordinary debuff ends and the
        // low-health one starts with no frame in between.
        z.OnHit(320, VFXENumKey.DEFAULT_NULL);
        Assert.Equal([HeroBuffDebuffKey.DEBUFF_ZGUITAR], off);
        Assert.Equal(HeroBuffDebuffKey.DEBUFF_ZGUITAR_LOWHP, on[^1]);
        z.OnHit(1000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 0, 5));
        Assert.Equal(HeroBuffDebuffKey.DEBUFF_ZGUITAR_LOWHP, off[^1]);
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
    }

    [Fact]
    public void An_accordionist_killed_in_one_hit_ends_its_arrival_debuff()
    {
        using var b = Battle([ZCode.ZNormal, ZCode.ZAccordion], Wave(60, At(0, (3, ZCode.ZAccordion))), true, Plain(), Kind(ZCode.ZAccordion, 400));
        var off = new List<byte>();
        b.Hub.OnDeactiveBuffAndDebuffHero += (k, _) => off.Add(k);
        b.Run(0.2f);
        // One hit skips the low-health stage, so exactly one debuff has to end, and it is the one
        // from arrival.
        b.Zombie(0).OnHit(5000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 0, 5));
        Assert.Equal([HeroBuffDebuffKey.DEBUFF_ZACCORDION], off);
    }

    [Fact]
    public void The_ad_zombie_is_levelled_from_the_levels_kinds()
    {
        using var b = Battle([ZCode.ZNormal, ZCode.ZCowboy, ZCode.ZAds], Wave(30, At(0, (3, ZCode.ZNormal))), true,
            Plain(hp: 100), Kind(ZCode.ZCowboy, 300), Kind(ZCode.ZAds, 200));
        b.Step();
        // The wave holds only a plain zombie, so the ad zombie is spawned by hand and is the last
        // in the active list.
        b.Spawner.SpawnOneZombie(4, 11, ZCode.ZAds, 1, false);
        var ads = (ZAds)b.Spawner.ActiveZombieList.Last();
        // Every listed code counts, the ad zombie's own included: (200 + 100 + 300 + 200) × 1.5 / 3.
        Assert.Equal(400, ads.HP);
    }

    [Fact]
    public void The_ad_zombies_explosion_hurts_the_3x3_block_and_grants_a_bonus()
    {
        // The ad zombie stands in column 3, with neighbours in 2 and 4 inside the block and one in
        // 5 outside it. Their 100,000 hit points let them survive, so the damage can be read
        // afterwards.
        using var b = Battle([ZCode.ZNormal, ZCode.ZAds], Wave(30, At(0, (3, ZCode.ZAds), (2, 0), (4, 0), (5, 0))), true,
            Plain(hp: 100000), Kind(ZCode.ZAds, 100000));
        var bonus = new List<byte>();
        b.Hub.OnActiveBuffAndDebuffHero += (k, _) => bonus.Add(k);
        b.Run(0.2f);
        var ads = (ZAds)b.Spawner.ActiveZombieList.First(z => z is ZAds);
        var left = b.Spawner.ActiveZombieList.First(z => z.col == 2);
        var right = b.Spawner.ActiveZombieList.First(z => z.col == 4);
        var far = b.Spawner.ActiveZombieList.First(z => z.col == 5);
        // The reward callback is called directly, with no video. The zombie is dead at once, but
        // the bonus comes later, so the test has to wait for it.
        ads.OnWatchVideoSuccess();
        Assert.False(ads.isAlive);
        Assert.True(b.RunUntil(() => bonus.Count > 0, 3), "no bonus after the explosion");
        // Either bonus is accepted.
        Assert.Contains(bonus[^1], new[] { HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD, HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD });
        Assert.True(left.HP < left.maxHp);
        Assert.True(right.HP < right.maxHp);
        Assert.Equal(far.maxHp, far.HP);
    }

    [Fact]
    public void Tapping_the_ad_zombie_without_an_ad_network_fails_and_leaves_it_alive()
    {
        using var b = Battle([ZCode.ZNormal, ZCode.ZAds], Wave(30, At(0, (3, ZCode.ZAds))), true, Plain(), Kind(ZCode.ZAds, 1000));
        b.Run(0.2f);
        var ads = (ZAds)b.Zombie(0);
        ads.OnTapped();
        // A rewarded video would have cleared isAlive at once, as the explosion test shows.
        Assert.True(ads.isAlive);
    }
}
