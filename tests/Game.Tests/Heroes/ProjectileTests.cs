/*
 * Follows hero projectiles from launch to recycling: a hit, a miss, climbing speed, the wagon
 * exception and the doctor's healing shot. Some tests let a placed hero fire by itself and wait
 * for the projectile to appear; others take a bullet from the game manager and call OnFire or the
 * trigger handler directly. An inactive entity marks the end of a flight, after which the bullet
 * should be in listBullet or, for healing shots, in listHealing.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class ProjectileTests
{
    [Fact]
    public void A_bullet_that_hits_a_zombie_hurts_it_once_and_goes_back_to_the_pool()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        var zombie = f.Zombie(4, 3);
        var bullet = HeroKindTests.WaitForBullet(f);
        // Read while the bullet is still on its way, so the later difference is the damage of this
        // one hit.
        var before = zombie.HP;

        f.FramesUntil(() => !bullet.Entity.ActiveSelf, 60, "the bullet has hit and gone");

        Assert.False(bullet.Entity.ActiveSelf);
        Assert.True(bullet.isTouch);
        Assert.Contains(bullet, f.Gm.listBullet!);
        Assert.Equal(before - zombie.GetDamageInflict(hero.attackPoint, 0), zombie.HP);
        Assert.True(bullet.Transform.Position.Y < f.Cell(4, 3).Y);   // stopped at the zombie, not at the top

        // The next shot reuses it.
        var next = HeroKindTests.WaitForBullet(f);
        Assert.Same(bullet, next);
    }

    [Fact]
    public void A_bullet_that_misses_is_recycled_just_above_the_top_row()
    {
        using var f = new BattleFixture();
        f.Place<HeroSoldier>(4, 0, 3);
        f.ZombieShape(f.Cell(3, 3));                  // seen by the sensor, takes no bullets
        var bullet = HeroKindTests.WaitForBullet(f);
        var highest = float.MinValue;
        // The height is sampled before each step because the bullet may be recycled during it. If
        // the cap ran out first, the bullet would still be active and the next assertion would
        // fail.
        for (var i = 0; i < 200 && bullet.Entity.ActiveSelf; i++)
        {
            highest = MathF.Max(highest, bullet.Transform.Position.Y);
            f.Frames(1);
        }
        Assert.False(bullet.Entity.ActiveSelf);
        Assert.Contains(bullet, f.Gm.listBullet!);
        Assert.True(highest > f.Cell(11, 3).Y);
        Assert.True(bullet.Transform.Position.Y > BulletBase.TOP_LIMIT);
        Assert.False(bullet.sprRen!.Visible);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_bullet_climbs_its_speed_in_cells_per_game_second(float timeScale)
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        var bullet = f.Gm.GetBullet(hero, new Vector2(0, -2));
        bullet.speedB = 10;
        // The time scale changes after the launch, so the distance must follow the clock during
        // the flight. A cell is 0.65 high, so speed 10 is 6.5 units a second: half a real second
        // ends at y 1.25 at normal scale and at 2.875 at 1.5.
        bullet.OnFire(0, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        f.World.Clock.TimeScale = timeScale;
        f.Frames(25);   // 0.5 real seconds
        Assert.Equal(-2 + 6.5f * 0.5f * timeScale, bullet.Transform.Position.Y, 3);
        Assert.Equal(0f, bullet.Transform.Position.X);
    }

    [Fact]
    public void A_bullet_touching_a_zombie_pulling_the_wagon_keeps_flying()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        // The zombie stands in the top row, far from the bullet, so the contacts tested are the
        // two handler calls made by hand. The flag decides: false passes through a zombie pulling
        // the wagon, true ends the flight.
        var zombie = f.Zombie(11, 3);
        zombie.isPullingWagon = true;
        var bullet = f.Gm.GetBullet(hero, hero.Transform.Position);
        bullet.damage = 100;
        bullet.OnFire(0, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        bullet.OnTriggerWithZombieStuff(zombie, false);
        Assert.True(bullet.isFire);
        Assert.True(bullet.Entity.ActiveSelf);
        bullet.OnTriggerWithZombieStuff(zombie, true);   // through the cargo it counts
        Assert.False(bullet.Entity.ActiveSelf);
    }

    // Healer attack 100: its shot carries 60 and heals 24.
    [Theory]
    [InlineData(5, 0)]
    [InlineData(100, 76)]
    public void The_healing_shot_heals_the_first_wounded_hero_up_to_its_maximum(int missing, int stillMissing)
    {
        using var f = new BattleFixture();
        f.Place<HeroDoctor>(3, 0, 3);
        // Stands nearest the doctor at full health, so the shot has to pass it without spending
        // its heal.
        var healthy = f.Place<HeroSoldier>(4, 1, 3);
        var first = f.Place<HeroSoldier>(4, 2, 3);
        var second = f.Place<HeroSoldier>(4, 3, 3);
        // Both soldiers are wounded equally, so position alone decides who is healed. Missing 5,
        // the first gets 5 of the 24 and stops at its maximum; missing 100, it still lacks 76.
        first.hpCurrent = first.HP - missing;
        second.hpCurrent = second.HP - missing;
        // Gives the doctor something to shoot at, yet takes no bullets, so the shot flies on past
        // the wounded heroes and out at the top.
        f.ZombieShape(f.Cell(5, 3));

        BulletDoctor? shot = null;
        for (var i = 0; i < 120 && shot == null; i++)
        {
            f.Frames(1);
            shot = f.World.FindFirst<BulletDoctor>();
        }
        Assert.NotNull(shot);
        f.FramesUntil(() => !shot!.Entity.ActiveSelf, 200, "the healing shot has landed and gone");

        Assert.Equal(healthy.HP, healthy.hpCurrent);
        Assert.Equal(first.HP - stillMissing, first.hpCurrent);
        Assert.Equal(second.HP - missing, second.hpCurrent);    // one heal per flight
        Assert.Contains(f.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_HERO_BUFF_HEAL);
        Assert.Contains(shot!, f.Gm.listHealing!);                // out at the top, back in its own pool
    }

    [Fact]
    public void The_healing_shot_still_hits_a_zombie_with_its_full_damage()
    {
        using var f = new BattleFixture();
        var doctor = f.Place<HeroDoctor>(3, 0, 3);
        var zombie = f.Zombie(4, 3);
        var before = zombie.HP;
        BulletDoctor? shot = null;
        for (var i = 0; i < 120 && shot == null; i++)
        {
            f.Frames(1);
            shot = f.World.FindFirst<BulletDoctor>();
        }
        f.FramesUntil(() => !shot!.Entity.ActiveSelf, 60, "the shot has hit and gone");
        // The damage is worked out from 60, the shot's share of the doctor's attack of 100.
        Assert.Equal(before - zombie.GetDamageInflict(60, 0), zombie.HP);
        Assert.Contains(shot!, f.Gm.listHealing!);
        // The pooled shot still refers to the doctor that fired it.
        Assert.Same(doctor, shot!.myHero);
    }
}
