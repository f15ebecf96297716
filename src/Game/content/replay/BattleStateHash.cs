using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Content.Replay;

/// <summary>
/// A 64-bit digest of what a battle is at this moment: every active entity's name and exact position, every
/// fighter's health, the hero's current health, the energy and the physics step count. Two runs that
/// agree on it agree on the battle.
/// </summary>
public static class BattleStateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(World world)
    {
        ulong h = Offset;
        h = Mix(h, (ulong)world.Clock.PhysicsStepCount);
        h = Mix(h, (ulong)(uint)GameManager.Energy);
        foreach (Entity root in world.Roots) h = Walk(h, root);
        return h;
    }

    private static ulong Walk(ulong h, Entity e)
    {
        if (!e.ActiveInHierarchy) return h;
        foreach (char c in e.Name) h = Mix(h, c);
        var p = e.Transform.Position;
        h = Mix(h, BitConverter.SingleToUInt32Bits(p.X));
        h = Mix(h, BitConverter.SingleToUInt32Bits(p.Y));
        foreach (Component c in e.Components)
        {
            if (c is Person person) h = Mix(h, (ulong)(uint)person.HP);
            if (c is HeroBase hero) h = Mix(h, (ulong)(uint)hero.hpCurrent);
        }
        foreach (Entity child in e.Children) h = Walk(h, child);
        return h;
    }

    private static ulong Mix(ulong h, ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (byte)(v >> (8 * i));
            h *= Prime;
        }
        return h;
    }
}
