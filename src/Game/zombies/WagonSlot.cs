using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Spawn;

namespace YardSiege.Game.Zombies;

/// <summary>
/// One slot along the cart's front and the zombies tied to it. A zombie walking down into an active, ready slot
/// from above is caught: it walks at the cart's speed and stands still while the cart attacks.
/// </summary>
public class WagonSlot : Component
{
    public const float BOX_HEIGHT = 0.13f;
    public const float LOCAL_Y = -1.06f;

    public ZWagon? zombieOwner;
    public List<ZBase> zombieList = new(4);
    public float speedMove;
    public bool IsReadyCheck;

    public byte ID { get; private set; }
    /// <summary>The lane under the slot (may be outside 1 to 6 when the slot is inactive).</summary>
    public int Col { get; set; }
    /// <summary>The slot stands over a real lane (1 to 6).</summary>
    public bool IsActive { get; set; }

    /// <summary>Places the slot along the cart (k cells from the cart's left end).</summary>
    public void OnInitialize(float itemOwnerSpeedMove, byte iD)
    {
        ID = iD;
        speedMove = itemOwnerSpeedMove;
        var c = Constant.WITDH_CELL_YARD;
        Transform.LocalPosition = new System.Numerics.Vector2(-2.5f * c + iD * c, LOCAL_Y);
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Size = new System.Numerics.Vector2(0.9f * c, BOX_HEIGHT);
        IsReadyCheck = true;
        zombieList.Clear();
    }

    protected override void OnContactBegin(Collider other)
    {
        if (!IsActive || !IsReadyCheck || !other.CompareTag(TagDefine.TAG_ZOMBIE)) return;
        var z = other.Entity.GetComponent<ZBase>();
        var owner = zombieOwner;
        if (z == null || owner == null || z.id == ZCode.ZWagon || zombieList.Contains(z)) return;
        if (z.Transform.Position.Y - Transform.Position.Y < 0) return;
        if (z.meshRendererRef.Order > owner.BarOverlayOrder) return;
        zombieList.Add(z);
        z.SetSpeedMoveWhilePulling(speedMove);
        z.isPullingWagon = true;
        if (owner.IsZWagonAttacking()) z.isForcedStop = true;
    }

    protected override void OnContactEnd(Collider other)
    {
        if (!IsActive) return;
        var z = other.Entity.GetComponent<ZBase>();
        if (z == null || !zombieList.Remove(z)) return;
        z.SetSpeedMoveWhilePulling(z.originalSpeed);
        z.isPullingWagon = false;
        if (zombieOwner == null || !zombieOwner.IsZWagonAttacking()) z.isForcedStop = false;
    }

    public void StopAllZombie()
    {
        foreach (var z in zombieList) z.isForcedStop = true;
    }

    public void MoveAllZombie()
    {
        foreach (var z in zombieList) z.isForcedStop = false;
    }

    /// <summary>The cart broke: every tied zombie walks freely and the slot catches no more.</summary>
    public void FreeZombieInList()
    {
        foreach (var z in zombieList)
        {
            z.SetSpeedMoveWhilePulling(z.originalSpeed);
            z.isPullingWagon = false;
            z.isForcedStop = false;
        }
        zombieList.Clear();
        IsReadyCheck = false;
    }

    public bool IsSlotEmpty() => zombieList.Count == 0;

    /// <summary>Whether <paramref name="damage"/> would kill the slot's first puller.</summary>
    public bool IsSlotLethalAttack(int damage) => zombieList.Count > 0 && zombieList[0].IsLethalAttack(damage);

    public int GetSlotMaxHP() => zombieList.Count > 0 ? zombieList[0].maxHp : 0;
}
