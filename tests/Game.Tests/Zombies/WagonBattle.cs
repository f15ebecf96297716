using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>A battle whose level lists the plain zombie, the cowboy and the wagon; the wagon is released at once in the given lane.</summary>
internal static class WagonBattle
{
    /// <summary>The cart's hit points: the wagon row's minus the cowboy row's.</summary>
    public const int CART_HP = 1000;
    public const int DRIVER_HP = 300;

    public static ZombieBattle Start(int lane = 3, bool leader = true, int wagonSpm = 5, int plainSpm = 5, int wagonAtk = 50)
    {
        var b = new ZombieBattle(Kinds([ZCode.ZNormal, ZCode.ZCowboy, ZCode.ZWagon], Wave(600, At(0, (lane, ZCode.ZWagon)))),
            zombies: [Plain(hp: 100, spm: plainSpm), Kind(ZCode.ZCowboy, DRIVER_HP, spm: 5),
                Kind(ZCode.ZWagon, CART_HP + DRIVER_HP, atk: wagonAtk, spd: 60, spm: wagonSpm)],
            withLeader: leader);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Any(z => z is ZWagon), 2), "the wagon was never released");
        return b;
    }

    public static ZWagon Boss(ZombieBattle b) => (ZWagon)b.Spawner.ActiveZombieList.First(z => z is ZWagon);

    public static List<ZBase> Pullers(ZWagon w) => w.wagonItem.WagonSlotArr.SelectMany(s => s.zombieList).ToList();

    /// <summary>Kills every zombie but the boss and waits until they are back in the pool.</summary>
    public static void KillAllButBoss(ZombieBattle b)
    {
        foreach (var z in b.Spawner.ActiveZombieList.Where(z => z is not ZWagon).ToList()) z.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.All(z => z is ZWagon), 5), "the killed zombies were never pooled");
    }

    public static int[] LaneCounts(ZombieBattle b) => Enumerable.Range(1, 6).Select(b.Yard.NumEnemiesInLane).ToArray();
}
