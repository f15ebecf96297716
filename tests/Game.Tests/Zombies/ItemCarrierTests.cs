/*
 * Runs small battles in which one item-carrying zombie enters a lane, then drives it by direct
 * hits or by waiting for a condition. The damage tests follow the carrier as its item breaks and
 * it turns into a plain zombie, watching health, skin, animation and lane count. The pole and
 * javelin tests place heroes and let the engine play out movement and throws. The battles come
 * from one helper, which sets the health figures the tests count with.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>The item carriers' edge cases, headless through the engine loop.</summary>
public sealed class ItemCarrierTests
{
    /// <summary>
    /// Registers a plain zombie of 100 health beside the carrier, because a carrier that loses its
    /// item continues with the plain one's figures. A single carrier is released, at time 0 in the
    /// given lane.
    /// </summary>
    private static ZombieBattle Battle(short code, int hp, int lane = 3, bool leader = false, float spb = 8, int spm = 5) =>
        new(Kinds([ZCode.ZNormal, code], Wave(120, At(0, (lane, code)))),
            zombies: [Plain(hp: 100), Kind(code, hp, spb: spb, spm: spm)], withLeader: leader);

    [Fact]
    public void A_barrel_takes_the_first_hits_drops_halves_then_breaks_into_a_plain_zombie_at_full_health()
    {
        using var b = Battle(ZCode.ZBarrel, 300);
        b.Step(); b.Step();
        var z = (ZBarrel)b.Zombie(0);
        // The configured 300 includes the plain zombie's 100, so the barrel itself stands for 200.
        Assert.Equal(200, z.HP);
        Assert.Equal(ZCode.ZBarrel, z.id);
        Assert.True(z.isBarrelExist);
        Assert.Equal(ZBarrel.SKIN_ITEM, z.skeletonAnimRef.SkinName);

        z.OnHit(100, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(ZBarrel.SKIN_ITEM_WOUNDED, z.skeletonAnimRef.SkinName);
        // No time passes between the hits, so the parts add up: two halves from the first hit,
        // then a third piece when the barrel breaks.
        Assert.Equal(2, ActiveParts(b));

        // The barrel has 100 left, so 150 of this hit is surplus. It is dropped rather than passed
        // on, or the plain zombie would die at once.
        z.OnHit(250, VFXENumKey.DEFAULT_NULL);
        Assert.False(z.isBarrelExist);
        Assert.Equal(3, ActiveParts(b));
        Assert.Equal(ZCode.ZNormal, z.id);
        Assert.Equal(100, z.HP);
        Assert.Equal(100, z.maxHp);
        Assert.True(z.isAlive);
        Assert.Equal(ZNormal.SKIN_NORMAL, z.skeletonAnimRef.SkinName);
        b.Run(0.1f);
        Assert.Equal(ZNormal.ANIM_WALK, z.skeletonAnimRef.CurrentAnimation(0));

        z.OnHit(100, VFXENumKey.DEFAULT_NULL);
        Assert.False(z.isAlive);
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
    }

    private static int ActiveParts(ZombieBattle b)
    {
        var parts = new List<ZBodyParts>();
        b.World.FindAll(parts);
        return parts.Count(p => p.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void A_roller_carrier_drops_its_roller_and_walks_as_a_plain_zombie()
    {
        using var b = Battle(ZCode.ZRoller, 250);
        b.Step(); b.Step();
        var z = (ZRoller)b.Zombie(0);
        Assert.Equal(ZRoller.ANIM_ITEM_WALK, z.skeletonAnimRef.CurrentAnimation(0));
        // 150 is exactly the roller's share of 250. The later 60 leaves 40 of the plain zombie's
        // 100, enough damage for the wounded walk.
        z.OnHit(150, VFXENumKey.DEFAULT_NULL);
        Assert.False(z.isRollerExist);
        b.Run(0.1f);
        Assert.Equal(ZNormal.ANIM_WALK, z.skeletonAnimRef.CurrentAnimation(0));
        z.OnHit(60, VFXENumKey.DEFAULT_NULL);
        b.Run(0.1f);
        Assert.Equal(ZNormal.ANIM_WALK_WOUNDED, z.skeletonAnimRef.CurrentAnimation(0));
    }

    [Fact]
    public void A_tumbleweed_carrier_becomes_plain_and_its_lane_count_returns_to_zero_at_death()
    {
        using var b = Battle(ZCode.ZTumble, 180);
        b.Step(); b.Step();
        var z = (ZTumble)b.Zombie(0);
        Assert.Equal(1, b.Yard.ToalEnemyInlane());
        z.OnHit(80, VFXENumKey.DEFAULT_NULL);
        Assert.False(z.isTumbleExist);
        // The lane still counts one zombie: the change to a plain one neither removes it nor adds
        // it again.
        Assert.Equal(1, b.Yard.ToalEnemyInlane());
        z.OnHit(100, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(0, b.Yard.ToalEnemyInlane());
    }

    [Fact]
    public void A_pole_vaulter_vaults_over_exactly_the_first_hero_and_cannot_be_hit_meanwhile()
    {
        using var b = Battle(ZCode.ZPole, 200, spm: 10);
        var first = b.PlaceHero(6, 3);
        var second = b.PlaceHero(3, 3);
        b.Step(); b.Step();
        var z = (ZPole)b.Zombie(0);
        Assert.True(b.RunUntil(() => z.isJumping, 20), "the vaulter never started its vault");
        // The vault starts one row above the hero in row 6. After landing, the same spacing makes
        // it stop in row 4 for the hero in row 3, this time to attack, because the single vault is
        // spent.
        Assert.Equal(7, z.row);
        var hp = z.HP;
        z.OnHit(50, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(hp, z.HP);
        Assert.True(b.RunUntil(() => z.didPerformFirstJump, 5), "the vault never ended");
        // Zombies advance toward smaller y, so a lower y than the first hero's means it has
        // passed.
        Assert.True(z.Transform.Position.Y < first.Transform.Position.Y, "the vaulter did not land past the first hero");
        Assert.True(b.RunUntil(() => z.isAttacking, 30), "the vaulter never stopped at the second hero");
        Assert.Equal(4, z.row);
        Assert.True(z.didPerformFirstJump);
        b.Run(0.05f);
        Assert.Equal(ZPole.ANIM_ITEM_ATTACK, z.skeletonAnimRef.CurrentAnimation(0));
        Assert.True(b.RunUntil(() => second.hpCurrent < second.HP, 5));
    }

    [Fact]
    public void A_pole_vaulter_in_row_1_attacks_the_hero_in_row_0_instead_of_vaulting()
    {
        using var b = Battle(ZCode.ZPole, 200, spm: 20);
        b.PlaceHero(0, 3);
        b.Step(); b.Step();
        var z = (ZPole)b.Zombie(0);
        // Either outcome ends the wait, so a wrong vault fails on the next check instead of
        // running into the timeout.
        Assert.True(b.RunUntil(() => z.isAttacking || z.isJumping, 30));
        Assert.False(z.isJumping);
        Assert.Equal(1, z.row);
    }

    [Fact]
    public void A_javelin_passes_heroes_in_between_and_hits_the_lowest_hero_at_its_aim_point()
    {
        using var b = Battle(ZCode.ZJavelin, 200, leader: true, spb: 10);
        var low = b.PlaceHero(0, 3);
        var middle = b.PlaceHero(4, 3);
        b.Step(); b.Step();
        var z = (ZJavelin)b.Zombie(0);
        Assert.True(b.RunUntil(() => low.hpCurrent < low.HP, 15), "no javelin reached the lowest hero");
        Assert.Equal(middle.HP, middle.hpCurrent);
        Assert.True(z.isJavelinExist);
    }

    [Fact]
    public void A_javelin_in_an_empty_lane_flies_to_the_point_in_front_of_the_leader()
    {
        using var b = Battle(ZCode.ZJavelin, 200, leader: true, lane: 5);
        b.Step(); b.Step();
        // Read after the first steps and from the current health, so that a later drop must come
        // from the throw.
        var leaderHp = b.Leader!.hpCurrent;
        Assert.True(b.RunUntil(() => b.Leader.hpCurrent < leaderHp, 15), "no javelin reached the leader");
    }

    [Fact]
    public void A_long_throw_stretches_the_javelin()
    {
        using var b = Battle(ZCode.ZJavelin, 200, leader: true, spb: 4);
        b.Step(); b.Step();
        var found = new List<ZJavelinBullet>();
        // The list is emptied on each poll so that it holds just the bullets present at that step,
        // and those not yet fired are ignored.
        Assert.True(b.RunUntil(() => { found.Clear(); b.World.FindAll(found); return found.Any(j => j.isFire && j.Transform.LocalScale.Y > 1.3f); }, 10),
            "a throw of many cells never stretched");
    }
}
