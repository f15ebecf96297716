using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Shell.Hud;

/// <summary>The wave counter, its time bar and the battle's elapsed time, refreshed once a second.</summary>
public sealed class WaveInforUI : Component
{
    public UiImage? waveTimeFill;
    public UiText? tmpWave;
    public UiText? tmpTimePlaying;
    public SpawnerZombieManager? spawnerZombieManager;
    public bool isStartCountTime;
    public float timeCount;

    private readonly string?[,] waveTexts = new string?[32, 32];

    public void Init() => StartRoutine(FindSpawner());

    private IEnumerator<Wait> FindSpawner()
    {
        isStartCountTime = false;
        yield return Wait.ForPhysicsStep;
        spawnerZombieManager = GameManager.Instance?.spawnZombieManager;
        isStartCountTime = true;
    }

    protected override void OnPhysicsStep()
    {
        // A fixed 0.02 per step, whatever the step's measured length.
        timeCount += 0.02f;
        if (timeCount < 1 || !isStartCountTime) return;
        if (tmpTimePlaying != null) tmpTimePlaying.Text = FormatTimePlay(GameManager.Instance?.timePlaying ?? 0);
        SetUpWaveInfor();
        timeCount = 0;
    }

    public void SetUpWaveInfor()
    {
        var spawner = spawnerZombieManager;
        if (!spawner.IsAlive()) return;
        var total = spawner.GetTotalWaveCount();
        var shown = Math.Min(spawner.IndexWave + 1, total);
        if (tmpWave != null) tmpWave.Text = WaveText(shown, total);
        if (waveTimeFill != null) waveTimeFill.FillAmount = spawner.TotalWaveTimeDuration > 0 ? spawner.WaveTime / spawner.TotalWaveTimeDuration : 0;
    }

    // The first hour's texts are made up front: the counter redraws every second, and a battle's frames allocate nothing.
    private static readonly string[] timeTexts = Enumerable.Range(0, 60 * 60).Select(Format).ToArray();

    /// <summary>Minutes, then seconds in two digits: 65 s reads 1:05.</summary>
    public static string FormatTimePlay(float timeInSecond)
    {
        var s = (int)MathF.Floor(timeInSecond);
        return s >= 0 && s < timeTexts.Length ? timeTexts[s] : Format(s);
    }

    private static string Format(int s) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);

    private string WaveText(int shown, int total)
    {
        if (shown < 0 || total < 0 || shown >= 32 || total >= 32) return shown + "/" + total;
        return waveTexts[shown, total] ??= shown + "/" + total;
    }
}
