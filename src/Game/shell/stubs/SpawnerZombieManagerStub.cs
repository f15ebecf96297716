using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

// Stand-in for the wave spawner until the zombies branch lands: the wave clock the HUD reads.
// The setters are public here only so tests can place the clock; the real spawner keeps them private.
public class SpawnerZombieManager : Component
{
    public int IndexWave { get; set; }
    public float WaveTime { get; set; }
    public float TotalWaveTimeDuration { get; set; }
    public int TotalWaveCount { get; set; }

    public void OnStart() { }

    public int GetTotalWaveCount() => TotalWaveCount;
}
