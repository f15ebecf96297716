using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Spawn;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The wagon boss (code 4): a cowboy driving a cart over up to six lanes. The cart rolls only while zombies caught
/// in its slots pull it, hits heroes two rows ahead, summons on full rage, and breaks into the driver, who then
/// fights on by the cowboy's rules (hence the base class) in one lane.
/// </summary>
public partial class ZWagon : ZCowboy
{
    public const string SKIN_CART = "Z5/Z5_E1";
    public const string SKIN_CART_2 = "Z5/Z5_E2";
    public const string SKIN_CART_3 = "Z5/Z5_E3";
    public const string SKIN_CART_4 = "Z5/Z5_E4";
    public const string SKIN_DRIVER = "Z3/Z3_E1";
    public const string ANIM_CART_IDLE = "Zom5/Idle";
    public const string ANIM_CART_WALK = "Zom5/Walk";
    public const string ANIM_CART_ATTACK = "Zom5/NormalAtk";
    public const string ANIM_CART_SKILL = "Zom5/UniqueSkill";
    public const string EVENT_SKILL = "UniqueSkill";
    public const float PULLER_OFFSET = 0.4f;
    /// <summary>The front collider: six cells wide, below the boss's centre, clear of a hero two rows ahead.</summary>
    public const float FRONT_HEIGHT = 0.55f;
    public const float FRONT_SHIFT = 0.72f;

    public Entity wagonItemGO = null!;
    public WagonItem wagonItem = null!;
    public SpriteRenderer? wagonBarRef, wagonBarHoverRef, wagonNailRef, wagonNailHoverRef;
    public Entity? zWagonCanvasInfor;
    public ZWagonRage rageWagon = null!;
    public ZWagonHealthBarUI wagonHealthBarUI = null!;
    public SpawnerZombieManager? spawnerZombieManagerRef;
    public bool isWagonExist;

    /// <summary>Damage skins worn so far (0 none, 1 to 3 the cart's second to fourth skin): each is put on once.</summary>
    private int cartDamageStage;
    private readonly List<int> cartLanes = new(6);

    protected override short Code => ZCode.ZWagon;
    protected override int DrawMax => 9;

    public ZWalkingStickZWagon WagonStick => (ZWalkingStickZWagon)zWalkingStickBase;

    /// <summary>The draw bar's overlay order: a zombie drawn above it is not caught.</summary>
    public int BarOverlayOrder => wagonBarHoverRef?.Order ?? meshRendererRef.Order + 37;

    /// <summary>The lanes the boss is counted in while the cart stands.</summary>
    public IReadOnlyList<int> CartLanes => cartLanes;

    public bool IsZWagonAttacking() => isWagonExist && isAttacking;

    public override void InitialOnSpawn(int row, int colum, int level)
    {
        if (colum >= 6) colum = 5;
        if (colum < 1) colum = 1;
        isWagonExist = true;
        OnInit(row, colum);
        if (level != -1) Level = level;
        col = colum;
        Transform.Position = CellCentre(row, col) + new Vector2(0.5f * Cell, 0);
        targetToMove = new Vector2(Transform.Position.X, CellCentre(nextRow, col).Y);
        WagonStick.InitColList(col);

        zHealthBar.ToggleVisible(false);
        zHealthBar.Enabled = false;
        ShowCart(true);
        isActivatedKnockBack = false;
        cartDamageStage = 0;

        LoadSpawnStats();
        var cartHp = ZombiesDataSheet.Get(ZCode.ZWagon).HP - ZombiesDataSheet.Get(ZCode.ZCowboy).HP;
        wagonItem.InitItemStat(cartHp, 0, 0, 0, 0, 0, 0, 0, 0);
        HP = maxHp = cartHp;
        AddCartLanes();
        BalanceValue();
        needSwitchAnim = true;
        FinishSpawn(SKIN_CART);

        wagonItem.itemOwner = this;
        wagonItem.OnInitPosition_ActiveSlot(col);
        wagonItem.InitSlots(speedMove);
        LayOutBar();
        ApplyCollider();
        spriteTransform.Transform.LocalPosition = new Vector2(World.Random.Range(-0.08f * Cell, 0.08f * Cell), -0.1f);
        World.Log.Info(WagonLog.Enters(WagonStick.colList[0], WagonStick.colList[^1]));
    }

    /// <summary>The plain zombie's first activation squares the collider; the cart's front must survive it.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ApplyCollider();
    }

    private void ApplyCollider()
    {
        boxCollider2D.Size = isWagonExist ? new Vector2(6 * Cell, FRONT_HEIGHT) : new Vector2(Cell, Cell);
        boxCollider2D.Offset = isWagonExist ? new Vector2(0, -FRONT_SHIFT) : Vector2.Zero;
    }

    /// <summary>Keeps the spawner and ties the first pullers: a plain zombie in each of four slots (an occupied slot's first puller is healed).</summary>
    public void SetUpSpawnManager(SpawnerZombieManager spawner)
    {
        spawnerZombieManagerRef = spawner;
        spawnerRef ??= spawner;
        wagonItem.ReserveCatches(spawner.ZombiesBuilt);
        var plain = spawner.GetZNormalID();
        var level = LevelOf(spawner, plain);
        foreach (var index in wagonItem.Generate4SlotsToSummonZombie())
        {
            var slot = wagonItem.WagonSlotArr[index];
            if (slot.IsSlotEmpty()) spawner.SpawnOneZombieWithOffset(slot.Col, row, plain, level, PULLER_OFFSET);
            else slot.zombieList[0].HP = slot.zombieList[0].maxHp;
        }
        rageWagon.OnUse_ResetRage();
    }

    private int LevelOf(SpawnerZombieManager spawner, int code) =>
        spawner.ZombieLevelDictionary.TryGetValue(code, out var l) ? l : Level;

    public override void SetOrderLayer(int layerIndex)
    {
        base.SetOrderLayer(layerIndex);
        if (wagonBarRef != null) wagonBarRef.Order = layerIndex + 36;
        if (wagonBarHoverRef != null) wagonBarHoverRef.Order = layerIndex + 37;
        if (wagonNailRef != null) wagonNailRef.Order = layerIndex + 38;
        if (wagonNailHoverRef != null) wagonNailHoverRef.Order = layerIndex + 39;
    }

    private void AddCartLanes()
    {
        RemoveCartLanes();
        var yard = yardReference;
        if (yard == null) return;
        foreach (var lane in WagonStick.colList)
        {
            yard.AddEnemyToLane(lane);
            cartLanes.Add(lane);
        }
    }

    private void RemoveCartLanes()
    {
        var yard = yardReference;
        if (yard != null) foreach (var lane in cartLanes) yard.RemoveEnemyFromLane(lane);
        cartLanes.Clear();
    }

    protected override void OnDisabled()
    {
        RemoveCartLanes();
        base.OnDisabled();
    }

    public override void Dead()
    {
        RemoveCartLanes();
        base.Dead();
    }

    private void ShowCart(bool on)
    {
        wagonItemGO.SetActive(on);
        foreach (var r in new[] { wagonBarRef, wagonBarHoverRef, wagonNailRef, wagonNailHoverRef }) if (r != null) r.Visible = on;
        zWagonCanvasInfor?.SetActive(on);
        if (!on) return;
        rageWagon.Enabled = true;
        wagonHealthBarUI.Enabled = true;
    }

    /// <summary>The draw bar spans the covered lanes, just in front of the cart, with a nail at each end.</summary>
    private void LayOutBar()
    {
        var lanes = WagonStick.colList;
        if (lanes.Count == 0) return;
        var centreLane = (lanes[0] + lanes[^1]) / 2f;
        var x = (centreLane - col - 0.5f) * Cell;
        var width = lanes.Count * Cell;
        foreach (var r in new[] { wagonBarRef, wagonBarHoverRef })
        {
            if (r == null) continue;
            r.Transform.LocalPosition = new Vector2(x, BAR_Y);
            r.Size = new Vector2(width / r.Transform.LocalScale.X, r.Size.Y);
        }
        if (wagonNailRef != null) wagonNailRef.Transform.LocalPosition = new Vector2(x - width / 2, BAR_Y);
        if (wagonNailHoverRef != null) wagonNailHoverRef.Transform.LocalPosition = new Vector2(x + width / 2, BAR_Y);
    }

    public const float BAR_Y = -0.5f;
}
