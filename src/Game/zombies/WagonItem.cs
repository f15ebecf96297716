using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>The wagon boss's cart: six slots along its front, left to right; its collider (tagged "ZombieItem") runs heroes over.</summary>
public class WagonItem : ZItemBase
{
    public const int SLOT_COUNT = 6;
    private const int LAST_LANE = 6;

    /// <summary>The six slots, left to right.</summary>
    public WagonSlot[] wagonSlotArr = [];

    public WagonSlot[] WagonSlotArr => wagonSlotArr;

    /// <summary>Room in every slot for this many tied zombies, so a crowd walking into the cart grows no list.</summary>
    public void ReserveCatches(int zombies)
    {
        foreach (var slot in wagonSlotArr) slot.zombieList.EnsureCapacity(zombies);
    }

    private readonly List<int> active = new(SLOT_COUNT);
    private readonly int[] chosen = new int[4];
    private Func<float>? draw;

    /// <summary>Each slot's place, ready to catch again, at the boss's speed (the boss is reused from its pool).</summary>
    public void InitSlots(float speedMove)
    {
        for (var k = 0; k < wagonSlotArr.Length; k++) wagonSlotArr[k].OnInitialize(speedMove, (byte)k);
    }

    /// <summary>Slot k stands over lane k + col − 2; only lanes 1 to 6 are active.</summary>
    public void OnInitPosition_ActiveSlot(int col)
    {
        for (var k = 0; k < wagonSlotArr.Length; k++)
        {
            var lane = k + col - 2;
            wagonSlotArr[k].Col = lane;
            wagonSlotArr[k].IsActive = lane >= 1 && lane <= LAST_LANE;
        }
    }

    /// <summary>Four active slot indices, each active slot equally likely (the array is the cart's own).</summary>
    public int[] Generate4SlotsToSummonZombie()
    {
        active.Clear();
        for (var k = 0; k < wagonSlotArr.Length; k++) if (wagonSlotArr[k].IsActive) active.Add(k);
        return SelectAndShuffle4OutOfList(active, chosen, draw ??= () => World.Random.Value);
    }

    /// <summary>
    /// Exactly four entries come back as they are; otherwise selection sampling in list order, each chosen entry
    /// stored from the end of the array backwards (so in reverse list order). <paramref name="draw"/> is uniform in [0, 1].
    /// </summary>
    public static int[] SelectAndShuffle4OutOfList(List<int> list, int[] into, Func<float> draw)
    {
        Array.Clear(into);
        if (list.Count == 4)
        {
            for (var i = 0; i < 4; i++) into[i] = list[i];
            return into;
        }
        var need = 4;
        for (var j = 0; j < list.Count && need > 0; j++)
        {
            var remaining = list.Count - j;
            if (draw() <= (float)need / remaining)
            {
                into[need - 1] = list[j];
                need--;
            }
        }
        return into;
    }

    public WagonSlot? SlotOfLane(int lane)
    {
        foreach (var s in wagonSlotArr) if (s.IsActive && s.Col == lane) return s;
        return null;
    }

    public void OnAttack_StopAll()
    {
        foreach (var s in wagonSlotArr) if (s.IsActive) s.StopAllZombie();
    }

    public void OnStopAttack_MoveAll()
    {
        foreach (var s in wagonSlotArr) if (s.IsActive) s.MoveAllZombie();
    }

    public bool IsAllSlotEmpty()
    {
        foreach (var s in wagonSlotArr) if (s.IsActive && !s.IsSlotEmpty()) return false;
        return true;
    }

    public bool IsOneSlotEmpty(int index) => wagonSlotArr[index].IsSlotEmpty();

    /// <summary>The cart broke: every puller walks freely (unless another boss still holds the field).</summary>
    public void FreeAllZombie()
    {
        foreach (var s in wagonSlotArr) s.FreeZombieInList();
        itemOwner?.spawnerRef?.CheckReleaseAllPullingZombie();
    }

    public void IncreaseAllPullingZombieLayer()
    {
        foreach (var s in wagonSlotArr)
            if (s.IsActive) foreach (var z in s.zombieList) z.ReadyIncreaseLayerWhilePulling();
    }

    /// <summary>A hero bullet that touches the cart itself hurts the boss (a bullet already spent elsewhere is ignored).</summary>
    protected override void OnContactBegin(Collider other)
    {
        if (itemOwner is not ZWagon boss || !boss.isWagonExist) return;
        if (!other.CompareTag(TagDefine.TAG_BULLETHERO) && !other.CompareTag(TagDefine.TAG_BULLET_HEALING)) return;
        var bullet = other.GetComponent<BulletBase>();
        if (bullet == null || bullet.isTouch) return;
        boss.OnHit(bullet.damage, VFXENumKey.DEFAULT_NULL);
        bullet.OnTriggerWithZombieStuff(this);
    }
}
