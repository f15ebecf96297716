using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The healer's projectile: flies up its column like a bullet, heals the first wounded hero it passes
/// by 40 % of its damage, and still hits the first zombie it touches with the full damage.
/// </summary>
public sealed class BulletDoctor : BulletBase
{
    public const float HEAL_SHARE = 0.4f;

    /// <summary>This flight has already healed a hero.</summary>
    public bool touchHero;

    public override void OnFire(int rank, VFXENumKey vfxENumKey)
    {
        isTouch = false;
        touchHero = false;
        isFire = true;
        this.vfxENumKey = vfxENumKey;
    }

    public override void OnDestroyObj() => GameManager.Instance?.AddBulletHealingToPool(this);

    protected override void OnContactBegin(Collider other)
    {
        if (touchHero || !other.CompareTag(TagDefine.TAG_HERO)) return;
        var hero = other.Entity.GetComponentInParent<HeroBase>();
        if (hero == null || hero.isDead || hero.hpCurrent >= hero.HP) return;
        hero.OnHealing((int)(damage * HEAL_SHARE));
        touchHero = true;
    }
}
