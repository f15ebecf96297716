using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;

namespace YardSiege.Game.Heroes;

/// <summary>
/// A hero standing on a yard cell: statistics from the hero sheet, its level and merge rank, the range
/// sensor over its column, the attack rhythm, hits, healing, death and the return to the hero pool.
/// The kinds supply <see cref="PlayAnim"/> and the shot at the animation event. Templates build the
/// entity tree inactive and assign the authored references before the first activation.
/// </summary>
public abstract partial class HeroBase : Person
{
    public int numLaneUniqueSkill;
    /// <summary>Merge rank 0..4; the battle controller raises it directly when merging, then calls <see cref="RankUpdate"/>.</summary>
    public int rank;
    public RigAnimator skeletonAnimation = null!;
    /// <summary>Game seconds since the last attack decision.</summary>
    protected float timeCount;
    public int hpCurrent;
    public int row, col;
    /// <summary>The animation's renderer; its drawing order is the hero's layer.</summary>
    public Renderer mesh = null!;
    /// <summary>Tint states "heroWhite" and "heroBlack" shown while a hero is dragged for a merge.</summary>
    public StateMachine? stateAnim;
    public SpriteRenderer? sprHpSlider;
    public SpriteRenderer? sprRageSlider;
    public float witdhHpSlider, witdhRageSlider;
    public StateMachine? HpAnimator, RageAnimator;
    public HeroCheckBox checkBox = null!;
    public AnimationName animPlaying;
    public string normalAtk = "NormalAtk";
    public string specialAtk = "SpecialAtk";
    /// <summary>The muzzle: where projectiles appear.</summary>
    public Transform posInstance = null!;
    public bool isSelected;
    /// <summary>Knocks back zombies it touches, during the first physics steps after placement.</summary>
    protected bool isCheckKnockBack;
    protected HeroBuffAndDebuffAdapter? buffAndDebuffAdapter;
    public int rageGen, rageAdd, rage;
    public float timeCountRage;
    public float localScaleHero = 1f;
    public EnemiesOnYard enemiesOnYard;
    public float[] rageDMG = [0.2f, 0.4f, 0.6f, 0.8f, 1.0f];
    public int r;
    public bool isDead;
    public BoxCollider boxCollider = null!;
    /// <summary>No zombie has entered the range sensor since placement.</summary>
    public bool theFirst;
    public AuraHero? auraParticle;

    public const string STATE_HERO_WHITE = "heroWhite";
    public const string STATE_HERO_BLACK = "heroBlack";
    public const string TRIGGER_PLAY_HIT = "PlayHit";
    public const string STATE_HP_SLIDER = "hpHeroSlider";
    private const int MAX_RANK = 4;

    private Action<TrackEntry, string>? animEventHandler;

    public int Rank
    {
        get => rank;
        set
        {
            if (value > MAX_RANK) return;
            rank = value;
            RankUpdate();
        }
    }

    /// <summary>Attack modifier of the buffs on this hero (0 without any).</summary>
    protected float ATKFix => buffAndDebuffAdapter != null ? buffAndDebuffAdapter.ATKFix : 0f;
    /// <summary>Attack-speed modifier of the buffs on this hero (0 without any).</summary>
    protected float SPDFix => buffAndDebuffAdapter != null ? buffAndDebuffAdapter.SPDFix : 0f;

    /// <summary>Creation: find the animation's renderer, body, tint machine and buff adapter; measure the bars and the scale.</summary>
    protected override void OnCreate()
    {
        mesh ??= skeletonAnimation;
        boxCollider ??= GetComponent<BoxCollider>()!;
        stateAnim ??= skeletonAnimation.Entity.GetComponent<StateMachine>();
        buffAndDebuffAdapter = GetComponent<HeroBuffAndDebuffAdapter>();
        if (sprHpSlider != null) witdhHpSlider = sprHpSlider.Size.X;
        if (sprRageSlider != null) witdhRageSlider = sprRageSlider.Size.X;
        localScaleHero = skeletonAnimation.Transform.LocalScale.X;
        // Subscribed once: the handler delegate is made here, never per frame.
        animEventHandler = HandleAnimEvent;
        skeletonAnimation.OnEvent += animEventHandler;
    }

    protected override void OnDestroyed()
    {
        if (animEventHandler != null && skeletonAnimation.IsAlive()) skeletonAnimation.OnEvent -= animEventHandler;
    }

    /// <summary>Places the hero on a cell with rank 0 and full health.</summary>
    public override void OnInit(int row, int col)
    {
        this.row = row;
        this.col = col;
        SetOrder((Constant.NUM_ROW_YARD - row) * Constant.LAYER_RANGE_PER_ROW);
        rank = 0;
        RankUpdate();
        var yard = GameManager.Instance!.yard;
        Transform.Position = yard.GetPosYardCell(row, col);
        lane = col;
        hpCurrent = HP;
        timeCount = SpeedAttack + 1;
        checkBox.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        checkBox.Entity.SetActive(true);
        boxCollider.Enabled = true;
        rageGen = rageAdd = rage = Constant.RAGE_START;
        timeCountRage = 0;
        isDead = false;
        ClearPendingAnims();
        RedrawHpBar();
        PlayAnim(AnimationName.Idle);
        isCheckKnockBack = true;
        AllowCheckKnockBack();
        theFirst = true;
        auraParticle?.OnShow(rank, mesh.Order + 1);
    }

    /// <summary>Statistics, size, aura and outline for the current rank and the player's level of this hero.</summary>
    public void RankUpdate()
    {
        var sheet = HeroesDataSheet.Get(id);
        var level = GameData.Instance?.heroDataPres?.GetHeroData(id)?.level ?? 1;
        cost = sheet.Cost;
        HP = CalculatorPoint.GetHp(sheet.HP, level);
        attackPoint = (int)(Constant.RANK_BONUS[rank] * CalculatorPoint.GetAtk(sheet.ATK, level));
        defensePoint = (int)(Constant.RANK_BONUS[rank] * sheet.DEF);
        speedAttack = Constant.RANK_BONUS_SPEED[rank] * sheet.SPD;
        speedMove = sheet.SPM;
        speedBullet = sheet.SPB * Constant.RANK_BONUS_SPEED[rank];
        Range = sheet.Range * Constant.RANK_BONUS_SPEED[rank];
        SetSensorBox(0.2f);
        var size = localScaleHero * Constant.RANK_SIZE[rank];
        skeletonAnimation.Transform.LocalScale = new System.Numerics.Vector2(size, size);
        auraParticle?.OnShow(rank, mesh.Order + 1);
        r = GetR(sheet.LaneUS, sheet.RowUS);
        ApplyOutline();
    }

    /// <summary>The range sensor runs up the middle of the column, from just above the cell to about range − 0.5 cells.</summary>
    protected void SetSensorBox(float width)
    {
        var w = Constant.WITDH_CELL_YARD;
        var box = checkBox.Collider;
        box.Size = new System.Numerics.Vector2(width, 0.1f + (Range - 1) * w);
        box.Offset = new System.Numerics.Vector2(0, Range * w / 2);
    }

    private void ApplyOutline()
    {
        var colors = GameManager.Instance?.colorHeroOutLines;
        if (colors == null || colors.Length == 0) return;
        skeletonAnimation.Outline = colors[Math.Min(rank, colors.Length - 1)];
    }

    protected void SetOrder(int order)
    {
        mesh.Order = order;
    }

    /// <summary>The hero's drawing order (its row's layer).</summary>
    public int SortingOrder => mesh.Order;

    /// <summary>Moves the hero's drawing to a sorting layer by name (the tutorials lift it over their overlay and back).</summary>
    public void SetSortingLayer(string layer) => mesh.SortingLayerName = layer;

    /// <summary>Clears every buff and debuff on this hero (when it leaves the field).</summary>
    public void DeActiveAllDebuff() => buffAndDebuffAdapter?.DeActiveAllDebuff();

    /// <summary>Plays "heroWhite" for a hero the held one may merge into, "heroBlack" for the others.</summary>
    public void SetTinTcolor(bool canMerge) => stateAnim?.Play(canMerge ? STATE_HERO_WHITE : STATE_HERO_BLACK);

    /// <summary>A newly placed hero knocks back zombies it touches during its first physics steps.</summary>
    private const int KNOCK_BACK_STEPS = 3;
    private int knockBackStepsLeft;

    /// <summary>
    /// Opens the knock-back window: the contacts of the next three physics steps knock back. Counted by the
    /// hero's own step instead of a routine, so placing heroes allocates nothing.
    /// </summary>
    public void AllowCheckKnockBack() => knockBackStepsLeft = KNOCK_BACK_STEPS + 1;

    /// <summary>Runs at the start of each physics step, before that step's contacts.</summary>
    private void StepKnockBackWindow()
    {
        if (knockBackStepsLeft <= 0) return;
        if (--knockBackStepsLeft == 0) isCheckKnockBack = false;
    }

    /// <summary>Starts an animation state; each kind maps it to its own clips.</summary>
    public virtual void PlayAnim(AnimationName animationName) { }

    /// <summary>Receives every event the hero's animation raises, by name.</summary>
    protected virtual void HandleAnimEvent(TrackEntry trackEntry, string eventName) { }

    public override void Idle() { }
}
