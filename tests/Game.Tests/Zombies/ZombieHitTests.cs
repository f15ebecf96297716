/*
 * Follows a single zombie through non-lethal and lethal hits, checking health, skin, animation,
 * speed, bar and requested effects together. Both tests start from OneZombie, hit it directly
 * through OnHit, and then run game time to see the temporary state end or the body return to the
 * pool.
 */
using YardSiege.Engine;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombieHitTests
{
    // Break bonus of 14 % walking speed: the plain zombie's 5 becomes 5.7.
    private static readonly ZombieBreakLevelSheet fasterWalk = new() { ID = 0, LvMin = 0, TotalSPM = 14 };

    /// <summary>
    /// Two physics steps bring the zombie into the active list. The caller owns the returned battle
    /// and must dispose it.
    /// </summary>
    private static (ZombieBattle Battle, ZBase Zombie) OneZombie()
    {
        var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (3, 0)))), Plain(hp: 100, def: 0, spm: 5), fasterWalk);
        b.Step();
        b.Step();
        return (b, b.Zombie(0));
    }

    /// <summary>
    /// A hit of 60 leaves 40 of 100, under half, so the wounded skin and walk apply. The wounded
    /// speed of 3.75 is three quarters of the sheet's 5, not of the raised 5.7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30 }, 70, ZNormal.SKIN_NORMAL, ZNormal.ANIM_WALK, 5.7f)]
    [InlineData(new[] { 60 }, 40, ZNormal.SKIN_WOUNDED, ZNormal.ANIM_WALK_WOUNDED, 3.75f)]
    [InlineData(new[] { 60, 30 }, 10, ZNormal.SKIN_WOUNDED, ZNormal.ANIM_WALK_WOUNDED, 3.75f)]
    public void A_hit_flashes_shows_the_bar_and_at_half_health_wounds_the_zombie(int[] hits, int hpLeft, string skin, string walk, float speed)
    {
        var (b, z) = OneZombie();
        using var _ = b;
        Assert.Equal(5.7f, z.speedMove, 1e-4f);

        var hpBefore = z.HP;
        foreach (var hit in hits)
        {
            // Keeps the health before the last hit only, because the highlight starts there: after
            // 60 and 30 the fill is 10 % of the width and the highlight 40 %.
            hpBefore = z.HP;
            z.OnHit(hit, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        }
        b.World.Step(Frame);

        Assert.Equal(hpLeft, z.HP);
        Assert.True(z.spriteAnimatorRef.IsInState(ZBase.STATE_ZOMBIE_ON_HIT));
        Assert.NotEqual(Color.White, z.skeletonAnimRef.Color);
        Assert.True(z.zHealthBar.IsShowing);
        Assert.Equal(hpLeft / 100f * z.zHealthBar.healthBarWidth, z.zHealthBar.healthBarFill.Size.X, 1e-4f);
        Assert.Equal(hpBefore / 100f * z.zHealthBar.healthBarWidth, z.zHealthBar.healthBarHighlight.Size.X, 1e-4f);
        Assert.Equal(skin, z.skeletonAnimRef.SkinName);
        Assert.Equal(walk, z.skeletonAnimRef.CurrentAnimation(0));
        Assert.Equal(speed, z.speedMove, 1e-4f);
        Assert.Contains(b.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);

        b.Run(ZHealthBar.SHOW_SECONDS + 0.1f);
        Assert.False(z.zHealthBar.IsShowing);
        Assert.False(z.spriteAnimatorRef.IsInState(ZBase.STATE_ZOMBIE_ON_HIT));
        Assert.Equal(Color.White, z.skeletonAnimRef.Color);
    }

    [Theory]
    [InlineData(VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE, ZNormal.ANIM_DEAD, true)]
    [InlineData(VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD, ZNormal.ANIM_EXPLODE_DEAD, false)]
    public void A_lethal_hit_plays_the_death_hides_the_bar_and_later_hits_are_ignored(VFXENumKey key, string deathAnimation, bool deathEffect)
    {
        var (b, z) = OneZombie();
        using var _ = b;
        z.OnHit(30, key);
        z.OnHit(500, key);
        z.OnHit(500, key);

        Assert.False(z.isAlive);
        // 100 - 30 - 500 gives -430: health is not stopped at zero, and the third hit takes
        // nothing more.
        Assert.Equal(-430, z.HP);
        Assert.False(z.zHealthBar.IsShowing);
        Assert.False(z.boxCollider2D.Enabled);
        Assert.Equal(deathAnimation, z.skeletonAnimRef.CurrentAnimation(0));
        Assert.Equal(deathEffect, b.Vfx.requested.Any(r => r.Key == VFXENumKey.ONHIT_ZOMBIE_DEAD));
        // The zombie leaves the lane count at death, while its body is still playing the
        // animation.
        Assert.Equal(0, b.Yard.ToalEnemyInlane());

        // The death animation's "Dead" event returns it to the pool.
        b.Run(2);
        Assert.False(z.Entity.ActiveSelf);
        Assert.Empty(b.Spawner.ActiveZombieList);
    }
}
