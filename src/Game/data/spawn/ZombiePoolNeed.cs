namespace YardSiege.Game.Data.Spawn;

/// <summary>
/// How many zombies of each kind a level can have built at once, so the battle pre-grows its pools and builds
/// none while it runs: every zombie its waves release (none need be gone before the last one comes), and with
/// each wagon its four plain pullers and four summons of every rage it can have (<see cref="Rages"/>), each of
/// which may be any kind of the level; an advert zombie per ad cycle of the level's length, and one more for the
/// overtime.
/// </summary>
public static class ZombiePoolNeed
{
    public const int WagonPullers = 4;
    public const int RageSummons = 4;
    /// <summary>A full bar from time alone: 1000 rage at 20 for every 2 s.</summary>
    public const int RageSeconds = 1000 / 20 * 2;
    /// <summary>Rage from hits on the cart: 2000 over its whole health.</summary>
    public const int DamageRages = 2;

    /// <summary>
    /// Full bars one wagon can reach in a level: from time over the waves' length and an overtime of the same
    /// share, and from the hits its cart can take. The bar restarts empty after each.
    /// </summary>
    public static int Rages(int levelSeconds) => levelSeconds / RageSeconds + 1 + DamageRages;

    public static Dictionary<int, int> Of(LevelData level, int adCycleSeconds)
    {
        var need = new Dictionary<int, int>();
        var seconds = 0;
        foreach (var wave in level.Waves)
        {
            seconds += Math.Max(0, wave.Duration);
            foreach (var moment in wave.TimeDatas)
                foreach (var z in moment.ZListInfos)
                    need[z.CodeID] = need.GetValueOrDefault(z.CodeID) + 1;
        }
        if (need.ContainsKey(ZCode.ZWagon) || level.idZombieList.Contains(ZCode.ZWagon))
        {
            var wagons = need[ZCode.ZWagon] = Math.Max(1, need.GetValueOrDefault(ZCode.ZWagon));
            need[ZCode.ZNormal] = need.GetValueOrDefault(ZCode.ZNormal) + wagons * WagonPullers;
            var summons = wagons * Rages(seconds) * RageSummons;
            foreach (var code in level.idZombieList)
                if (code != ZCode.ZWagon) need[code] = need.GetValueOrDefault(code) + summons;
        }
        if (adCycleSeconds > 0) need[ZCode.ZAds] = need.GetValueOrDefault(ZCode.ZAds) + seconds / adCycleSeconds + 1;
        return need;
    }
}
