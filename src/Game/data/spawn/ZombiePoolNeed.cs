namespace YardSiege.Game.Data.Spawn;

/// <summary>
/// How many zombies of each kind a level can have built at once, so the battle pre-grows its pools and builds
/// none while it runs: every zombie its waves release (none need be gone before the last one comes), and with
/// the wagon its four plain pullers and one rage's four summons, each of which may be any kind of the level;
/// an advert zombie per ad cycle of the level's length, and one more for the overtime. Later rages still grow a
/// pool, one zombie at a time.
/// </summary>
public static class ZombiePoolNeed
{
    public const int WagonPullers = 4;
    public const int RageSummons = 4;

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
            need[ZCode.ZWagon] = Math.Max(1, need.GetValueOrDefault(ZCode.ZWagon));
            need[ZCode.ZNormal] = need.GetValueOrDefault(ZCode.ZNormal) + WagonPullers;
            foreach (var code in level.idZombieList)
                if (code != ZCode.ZWagon) need[code] = need.GetValueOrDefault(code) + RageSummons;
        }
        if (adCycleSeconds > 0) need[ZCode.ZAds] = need.GetValueOrDefault(ZCode.ZAds) + seconds / adCycleSeconds + 1;
        return need;
    }
}
