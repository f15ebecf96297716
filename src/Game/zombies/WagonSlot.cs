using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>One slot of the wagon's cart and the zombies tied to it. Only what hero bullets ask of it is in place so far.</summary>
public class WagonSlot : Component
{
    public List<ZBase> zombieList = new();

    /// <summary>The slot stands over a real lane (1 to 6).</summary>
    public bool IsActive { get; set; }

    public bool IsSlotEmpty() => zombieList.Count == 0;

    /// <summary>Whether <paramref name="damage"/> would kill the slot's first puller.</summary>
    public bool IsSlotLethalAttack(int damage) => zombieList.Count > 0 && zombieList[0].IsLethalAttack(damage);

    public int GetSlotMaxHP() => zombieList.Count > 0 ? zombieList[0].maxHp : 0;
}
