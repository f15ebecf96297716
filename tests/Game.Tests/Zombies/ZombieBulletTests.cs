/*
 * Fires one hero bullet at a standing target and checks damage, the bullet's state and the impact
 * effect, once for an ordinary zombie and once for one marked as pulling a wagon, which the bullet
 * must pass without effect.
 */
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombieBulletTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_bullet_touching_a_zombie_hits_it_once_and_is_spent_unless_the_zombie_pulls_a_wagon(bool pulling)
    {
        using var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (2, 0)))), Plain(hp: 1000, def: 20, spm: 1));
        var shooter = b.PlaceHero(2, 2);
        b.Run(0.2f);
        var z = b.Zombie(0);
        z.isPullingWagon = pulling;

        var bullet = b.Manager.GetBullet(shooter, z.Transform.Position);
        bullet.damage = 100;
        // Almost still, the bullet stays on the zombie for several frames, so a repeated hit would
        // show as extra lost health.
        bullet.speedB = 0.01f;
        bullet.OnFire(0, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        b.Run(0.1f);

        Assert.Equal(pulling ? 1000 : 1000 - z.GetDamageInflict(100, 0), z.HP);
        Assert.Equal(!pulling, bullet.isTouch);
        Assert.Equal(pulling, bullet.Entity.ActiveSelf);
        Assert.Equal(!pulling, b.Vfx.requested.Exists(r => r.Key == VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE));
    }
}
