using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

// The attack rhythm, hits, healing and the body's contacts.
public abstract partial class HeroBase
{
    /// <summary>Kills any hero: the wagon boss and its cart run heroes over.</summary>
    public const int DAMAGE_RUN_OVER = 999999999;

    /// <summary>One attack decision per period of 60 / (speedAttack × (1 + SPDFix)) game seconds, counted in whole steps.</summary>
    protected override void OnPhysicsStep()
    {
        StepKnockBackWindow();
        if (GameManager.IsGamePause || !GameManager.IsGameLive || isDead) return;
        timeCount += GameClock.PhysicsStep;
        timeCountRage += GameClock.PhysicsStep;
        if (timeCount > 60f / (speedAttack + speedAttack * SPDFix))
        {
            timeCount = 0;
            Attack();
        }
    }

    public override void Attack()
    {
        if (isDead) return;
        enemiesOnYard = CheckHadEnemies();
        switch (enemiesOnYard)
        {
            case EnemiesOnYard.Empty: PlayAnim(AnimationName.Idle); break;
            case EnemiesOnYard.OutOfRange: PlayAnim(AnimationName.Ready); break;
            default: PlayAnim(AnimationName.Normal_Attack); break;
        }
    }

    public EnemiesOnYard CheckHadEnemies()
    {
        if (checkBox.NumEnemies != 0) return EnemiesOnYard.InRange;
        var yard = GameManager.Instance?.yard;
        if (yard == null || yard.NumEnemiesInLane(col) <= 0) return EnemiesOnYard.Empty;
        return EnemiesOnYard.OutOfRange;
    }

    /// <summary>A hero waiting in Ready decides at the next physics step instead of finishing its period.</summary>
    public void FireNow()
    {
        if (!isDead && animPlaying == AnimationName.Ready) timeCount = SpeedAttack + 1;
    }

    /// <summary>Takes a hit of attack value <paramref name="damage"/>; health below 0 (not at 0) kills.</summary>
    public override void OnHit(int damage, VFXENumKey vfxOnHitKey)
    {
        if (isDead) return;
        hpCurrent -= GetDamageInflict(damage, 0);
        if (hpCurrent < 0)
        {
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, mesh.Order, VFXENumKey.ONHIT_HERO_DEAD);
            Dead();
            return;
        }
        RedrawHpBar();
        HpAnimator?.SetTrigger(TRIGGER_PLAY_HIT);
        AddRageOnHit(damage);
        if (animPlaying is AnimationName.Idle or AnimationName.Ready) PlayAnim(AnimationName.OnHit);
        if (vfxOnHitKey != VFXENumKey.DEFAULT_NULL) ShowVFX_OnHit(Transform.Position, Transform.Rotation, mesh.Order, vfxOnHitKey);
    }

    public virtual void ShowVFX_OnHit(Vector2 position, float rotation, int offsetLayer, VFXENumKey onHitVFXKey)
    {
        if (onHitVFXKey == VFXENumKey.DEFAULT_NULL) return;
        GameManager.Instance?.vfxSpawner?.ShowVFX_Hero_OnHit(onHitVFXKey, position, rotation, offsetLayer);
    }

    /// <summary>Heals up to the maximum health.</summary>
    public void OnHealing(int num)
    {
        hpCurrent += num;
        GameManager.Instance?.vfxSpawner?.ShowVFX_Hero_OnHit(VFXENumKey.ONHIT_HERO_BUFF_HEAL, Transform.Position, Transform.Rotation, mesh.Order);
        if (hpCurrent > HP) hpCurrent = HP;
        RedrawHpBar();
        HpAnimator?.SetTrigger(TRIGGER_PLAY_HIT);
    }

    public void MergeHp(HeroBase heroBaseBefore) => hpCurrent = Math.Max(hpCurrent, heroBaseBefore.hpCurrent);

    protected void RedrawHpBar()
    {
        if (sprHpSlider == null || HP <= 0) return;
        sprHpSlider.Size = new Vector2(witdhHpSlider * hpCurrent / HP, sprHpSlider.Size.Y);
    }

    /// <summary>Contacts of the hero's body: the wagon runs heroes over, zombie projectiles hit, placement knocks zombies back.</summary>
    protected override void OnContactBegin(Collider other)
    {
        if (other.CompareTag(TagDefine.TAG_ZOMBIE_ITEM))
        {
            if (other.Entity.GetComponentInParent<WagonItem>() != null)
            {
                OnHit(DAMAGE_RUN_OVER, VFXENumKey.DEFAULT_NULL);
                return;
            }
            var projectile = other.Entity.GetComponentInParent<ZBulletBase>();
            if (projectile != null && projectile.CheckOpponentAffectedOnTrigger(Transform.Position))
            {
                OnHit(projectile.damage, VFXENumKey.DEFAULT_NULL);
                projectile.OnTriggerWithHero();
            }
            return;
        }
        if (!other.CompareTag(TagDefine.TAG_ZOMBIE)) return;
        var zombie = other.Entity.GetComponentInParent<ZBase>();
        if (zombie == null) return;
        if (zombie.id == ZCode.ZWagon) OnHit(DAMAGE_RUN_OVER, VFXENumKey.DEFAULT_NULL);
        else if (isCheckKnockBack) OnPlaceHero_KnockBackZombie(zombie);
    }

    /// <summary>A hero placed onto a zombie pushes it back, if the zombie's own test accepts the hero's position.</summary>
    public void OnPlaceHero_KnockBackZombie(ZBase zombie)
    {
        if (zombie.CheckKnockBackPosition(Transform.Position)) zombie.ActivateKnockBack();
    }

    /// <summary>Takes a bullet at the muzzle, loads it with this hero's shot and fires it up the column.</summary>
    protected BulletBase? ShootBullet(int damage, int lookRank, VFXENumKey onHitKey)
    {
        var gm = GameManager.Instance;
        if (gm == null) return null;
        var bullet = gm.GetBullet(this, posInstance.Position);
        bullet.damage = damage;
        bullet.speedB = speedBullet;
        bullet.lane = lane;
        bullet.OnFire(lookRank, onHitKey);
        return bullet;
    }

    protected static void PlaySound(NameAudioClip clip) => SoundManager.Instance?.PlaySFX(clip);
}
