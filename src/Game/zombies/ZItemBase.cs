using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>An item carried by a zombie. Only what hero bullets ask of it is in place so far.</summary>
public class ZItemBase : Component
{
    public ZBase? itemOwner;

    public int HP { get; set; }

    /// <summary>Whether a hit of <paramref name="opponentAttack"/> would break the item.</summary>
    public bool IsItemLethalAttack(int opponentAttack) =>
        itemOwner != null && HP < itemOwner.GetDamageInflict(opponentAttack, itemOwner.additionalDEF);
}
