using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>A projectile thrown by a zombie at one hero or the leader, living in the effects pools.</summary>
public class ZBulletBase : Component
{
    public SpriteRenderer? spriteRef;
    public Vector2 targetToMove;
    public HeroBase? targetToAttack;
    public bool isFire;
    public bool isTouch;
    public ZBase? owner;
    public int damage;
    public int lane;
    public float speedBullet;
    public VFXENumKey vfxOnHitKey;

    protected static float Cell => Constant.WITDH_CELL_YARD;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRef ??= GetComponent<SpriteRenderer>();
        SetUpVfxKey();
    }

    protected virtual void SetUpVfxKey() { }

    /// <summary>Launch: the aim point is the target, or in front of the leader in the projectile's lane.</summary>
    public virtual void Initial(float speedBullet, int damage, ZBase zombieOwner, int lane, HeroBase? targetToAttack)
    {
        if (spriteRef != null) spriteRef.Visible = true;
        this.speedBullet = speedBullet;
        this.damage = damage;
        owner = zombieOwner;
        this.targetToAttack = targetToAttack;
        this.lane = lane;
        isFire = true;
        isTouch = false;
        if (targetToAttack is Leader leader)
            targetToMove = new Vector2(leader.Transform.Position.X + (lane - 3.5f) * Cell, leader.Transform.Position.Y);
        else if (targetToAttack.IsAlive())
            targetToMove = targetToAttack!.Transform.Position;
        else
            targetToMove = Transform.Position - new Vector2(0, Constant.NUM_ROW_YARD * Cell);
        AdditionalMovementSetup();
    }

    protected virtual void AdditionalMovementSetup() { }

    /// <summary>After each flight step (the javelin's stretch).</summary>
    protected virtual void AfterFlightStep(float dt) { }

    protected override void OnFrame()
    {
        if (GameManager.IsGamePause || !isFire) return;
        var dt = World.Clock.DeltaTime;
        var step = speedBullet * Cell * dt;
        var pos = Transform.Position;
        var to = targetToMove - pos;
        var dist = to.Length();
        Transform.Position = dist <= step || dist == 0 ? targetToMove : pos + to / dist * step;
        AfterFlightStep(dt);
        if (MathF.Abs(Transform.Position.Y - targetToMove.Y) < 0.01f)
        {
            // Arrived without touching its target (it was removed): it vanishes without a hit.
            isFire = false;
            isTouch = true;
            DespawnThisBullet();
        }
    }

    public virtual void DespawnThisBullet()
    {
        isFire = false;
        if (spriteRef != null) spriteRef.Visible = false;
        var vfx = GameManager.Instance?.vfxSpawner;
        if (vfx != null) vfx.Despawn_Bullet(Entity);
        else Entity.SetActive(false);
    }

    /// <summary>Whether a hero at <paramref name="heroPosition"/> is the one this projectile affects.</summary>
    public virtual bool CheckOpponentAffectedOnTrigger(Vector2 heroPosition) => false;

    /// <summary>The hero it affects has taken <see cref="damage"/>.</summary>
    public virtual void OnTriggerWithHero() { }

    public void ShowVFXOnHit()
    {
        var order = spriteRef?.Order ?? 0;
        GameManager.Instance?.vfxSpawner?.ShowVFX_Hero_OnHit(vfxOnHitKey, Transform.Position, 0, order);
        if (targetToAttack is Leader leader && leader.IsAlive()) leader.ShowOnHitEffect(Transform.Position.X);
    }
}
