using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// Base of every zombie: its place on the yard, the walk down its lane, the attack rhythm, knock-back,
/// overtime strengthening, death and the return to the "Zombie" pool. The standard walk–attack–hit–die
/// cycle lives in the Standard* helpers (ZBase.Standard.cs) so every kind can reuse it.
/// </summary>
public abstract partial class ZBase : Person
{
    public int Level { get; set; }
    public int col;
    public int row;
    public int nextRow;
    public int maxHp;
    public float originalSpeed;
    /// <summary>Heroes hit by the current attack; an entry may be empty.</summary>
    public List<HeroBase?> targetToAttack = new(2);
    public float attackCountTime;
    public bool isAlive;
    public bool isReadyToCheckTarget;
    public bool isAttacking;
    public bool needSwitchAnim;
    public bool needIncreaseLayer;
    public Vector2 targetToMove;
    public bool isPullingWagon;
    public bool isForcedStop;
    public bool isActivatedKnockBack;
    public bool initKnockBack;
    public bool isKnockingBack;
    public Vector2 knockBackTargetPos;
    public float timeThrough;
    public int additionalATK;
    public int additionalDEF;
    public int additionalSPD;
    public int additionalSPM;
    public const string TRIGGER_ON_HIT = "OnHit";
    public const string STATE_ZOMBIE_ON_HIT = "ZombieOnHit";
    /// <summary>The sprite animator's key for the trigger "OnHit".</summary>
    public static readonly int Hit = StateMachine.ParameterId(TRIGGER_ON_HIT);
    public SpawnerZombieManager? spawnerRef;
    public Yard? yardReference;
    public Renderer meshRendererRef = null!;
    public RigAnimator skeletonAnimRef = null!;
    /// <summary>Plays the hit flash (state "ZombieOnHit", trigger "OnHit").</summary>
    public StateMachine spriteAnimatorRef = null!;
    public AudioSource? audioSourceRef;
    public BoxCollider boxCollider2D = null!;
    public Entity spriteTransform = null!;
    public ZHealthBar zHealthBar = null!;
    public ZWalkingStickBase zWalkingStickBase = null!;

    private bool subscribedOvertime;
    // Made with the instance (pools build theirs at battle start), not on its first frame in the field.
    private readonly Action<TrackEntry, string> animEventHandler;
    private readonly Action<int> overtimeHandler;

    protected ZBase()
    {
        animEventHandler = HandleAnimEvent;
        overtimeHandler = OnGameTimeOver10s;
    }

    protected static float Cell => Constant.WITDH_CELL_YARD;

    /// <summary>Wires the parts the template built. The template adds the zombie component after its children.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        skeletonAnimRef = Entity.GetComponentInChildren<RigAnimator>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Entity.Name}: a zombie needs a rig animator");
        meshRendererRef = skeletonAnimRef;
        spriteTransform = skeletonAnimRef.Entity;
        spriteAnimatorRef = spriteTransform.GetComponent<StateMachine>()
            ?? throw new InvalidOperationException($"{Entity.Name}: a zombie needs a sprite animator for its hit flash beside its rig");
        audioSourceRef = GetComponent<AudioSource>();
        boxCollider2D = GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{Entity.Name}: a zombie needs a box collider");
        zHealthBar = Entity.GetComponentInChildren<ZHealthBar>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Entity.Name}: a zombie needs a health bar");
        zWalkingStickBase = Entity.GetComponentInChildren<ZWalkingStickBase>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Entity.Name}: a zombie needs a targeting component");
        zWalkingStickBase.stickOwnerRef = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        targetToAttack.Clear();
    }

    /// <summary>First activation: spawner, animation events and the overtime callback (kept for the instance's life).</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        spawnerRef ??= Entity.GetComponentInParent<SpawnerZombieManager>();
        skeletonAnimRef.OnEvent += animEventHandler;
        var hub = SpawnActionManager.Instance;
        if (hub != null && !subscribedOvertime)
        {
            hub.OnGameTimeOver10s.Add(overtimeHandler);
            subscribedOvertime = true;
        }
    }

    protected override void OnFrame()
    {
        if (GameManager.IsGamePause || !GameManager.IsGameLive || !isAlive) return;
        FrameUpdate();
    }

    /// <summary>The kind's frame update; the standard form dispatches knock-back, attack or walk.</summary>
    protected virtual void FrameUpdate()
    {
        if (!isPullingWagon && isKnockingBack) KnockBack();
        else if (isAttacking) Attack();
        else Move();
    }

    protected override void OnPhysicsStep()
    {
        if (readyPending && World.Clock.PhysicsStepCount > spawnStep)
        {
            readyPending = false;
            isReadyToCheckTarget = true;
            OnBecameReady();
        }
    }

    /// <summary>One physics step after spawn (the musicians start their debuff here).</summary>
    protected virtual void OnBecameReady() { }

    /// <summary>A zombie that leaves the field without dying (a scene change) still leaves its lane.</summary>
    protected override void OnDisabled()
    {
        RemoveFromLane();
        readyPending = false;
        base.OnDisabled();
    }

    /// <summary>A zombie destroyed with its scene is forgotten by a spawner that outlives it.</summary>
    protected override void OnDestroyed()
    {
        if (spawnerRef.IsAlive()) spawnerRef.ActiveZombieList.Remove(this);
        base.OnDestroyed();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (isPullingWagon) return;
        if (!other.CompareTag(TagDefine.TAG_BULLETHERO) && !other.CompareTag(TagDefine.TAG_BULLET_HEALING)) return;
        var bullet = other.GetComponent<BulletBase>();
        if (bullet == null) return;
        OnHit(bullet.damage, bullet.vfxENumKey);
        if (bullet.myHero.IsAlive()) bullet.OnTriggerWithZombieStuff(this, false);
    }

    public override void Attack() { }
    public override void Idle() { }
    public override void OnHit(int opponentAttack, VFXENumKey onHitVfxENumKey) { }

    public override void Dead()
    {
        zHealthBar.ToggleVisible(false);
        isAlive = false;
        boxCollider2D.Enabled = false;
        RemoveFromLane();
    }

    /// <summary>Each kind handles the events of its skeletal animations.</summary>
    protected virtual void HandleAnimEvent(TrackEntry track, string eventName) { }

    /// <summary>Applies a pending sorting-order increase; the kinds walk first, then call this.</summary>
    public virtual void Move() => ApplyPendingLayerIncrease();

    /// <summary>The base walking step: a pending increase of the sorting order, applied once.</summary>
    protected void ApplyPendingLayerIncrease()
    {
        if (!needIncreaseLayer) return;
        needIncreaseLayer = false;
        SetOrderLayer(meshRendererRef.Order + Constant.LAYER_RANGE_PER_ROW);
    }

    public virtual void ReadyIncreaseLayerWhilePulling() => needIncreaseLayer = true;

    public virtual void ActualDespawnDead() => spawnerRef?.DespawnZombie(Entity, this);

    public virtual float GetDeadAnimationDuration() => 3f;

    public virtual void PlayAnim(AnimationName animationName, int trackIndex, bool isLoop) { }

    public virtual void SetOrderLayer(int layerIndex) => meshRendererRef.Order = layerIndex;

    public virtual void SetLayer(string layer) => meshRendererRef.SortingLayerName = layer;

    public void SetTargetToAttack(HeroBase? hero, bool isReset)
    {
        if (isReset) targetToAttack.Clear();
        targetToAttack.Add(hero);
    }

    public bool IsLethalAttack(int opponentAttack) => HP < GetDamageInflict(opponentAttack, additionalDEF);

    public void ShowVFX_OnHit(Vector2 position, float rotation, VFXENumKey key)
    {
        if ((int)key <= 1) return;
        GameManager.Instance?.vfxSpawner?.ShowVFX_Zombie_OnHit(key, position, rotation, meshRendererRef.Order);
    }

    public void ShowVFX_OnAttack(Vector2 position, float rotation, VFXENumKey key)
    {
        if (key == VFXENumKey.DEFAULT_NULL) return;
        GameManager.Instance?.vfxSpawner?.ShowVFX_UI_Battle_AutoDespawn(key, position, rotation, meshRendererRef.Order);
    }

    protected static void PlaySound(NameAudioClip clip)
    {
        var sound = SoundManager.Instance;
        if (sound != null && sound.isZombieSFXPlayable) sound.PlaySFX(clip);
    }
}
