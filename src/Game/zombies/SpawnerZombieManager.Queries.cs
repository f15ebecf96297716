using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Zombies;

// Questions other parts ask about the field and the level.
public partial class SpawnerZombieManager
{
    public int GetZNormalID() => ZCode.ZNormal;

    /// <summary>A random code from the level's list, never the wagon; each non-wagon entry equally likely.</summary>
    public int GetRandomZombieID()
    {
        var r = IdZombiesInLevel.Count;
        foreach (var code in IdZombiesInLevel)
        {
            if (code != ZCode.ZWagon && World.Random.Value <= 1f / r) return code;
            r -= 1;
        }
        return ZCode.ZNormal;
    }

    public int GetTotalWaveCount()
    {
        var data = GameData.Instance;
        return data?.soSpawnLevelData == null ? 0 : data.soSpawnLevelData.GetSpawnLevelData(data.levelPlaying).Waves.Length;
    }

    /// <summary>Once no wagon is alive, every zombie walks freely again.</summary>
    public void CheckReleaseAllPullingZombie()
    {
        foreach (var z in ActiveZombieList) if (z.id == ZCode.ZWagon) return;
        foreach (var z in ActiveZombieList)
        {
            z.SetSpeedMoveWhilePulling(z.originalSpeed);
            z.isForcedStop = false;
            z.isPullingWagon = false;
        }
    }

    public bool CheckAnySpecificZombieAlive(short zCode)
    {
        foreach (var z in ActiveZombieList) if (z.isAlive && z.id == zCode) return true;
        return false;
    }
}
