/*
 * Runs the level's waves from the physics step, using the state that SpawnZombies resets when a
 * battle starts. Each step advances WaveTime, releases the current time point once it is due, then
 * checks whether the wave ends. Releasing the last wave's last point starts the win check, which
 * polls independently of the clock. EndWave loads the next wave or, after the last one, stops the
 * clock and starts overtime.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Zombies;

// The wave clock: one step per physics step, at most one time point released per step.
public partial class SpawnerZombieManager
{
    /// <summary>Wave time added per physics step, whatever the step's length.</summary>
    public const float WAVE_TIME_STEP = 0.02f;
    private const float WIN_CHECK_SECONDS = 0.2f;
    private const float OVERTIME_SECONDS = 10f;

    protected override void OnPhysicsStep()
    {
        if (IsTimeLevelFinished) return;
        WaveTime += WAVE_TIME_STEP;
        if (IndexWave >= TotalWaveCount || currentWaveData == null || spawnData == null) return;

        CheckTutorialLevel2();

        if (!IsWaveFinishSpawn)
        {
            var points = currentWaveData.TimeDatas;
            // The index stays in range because releasing the last point sets IsWaveFinishSpawn,
            // which closes this block until EndWave resets both.
            var point = points[currentTimeStampIndex];
            if (WaveTime >= point.TimePoint && WaveTime < TotalWaveTimeDuration + 0.1f)
            {
                ReleaseTimePoint(point);
                if (currentTimeStampIndex < points.Length) currentTimeStampIndex++;
                if (currentTimeStampIndex == points.Length)
                {
                    IsWaveFinishSpawn = true;
                    var isLastWave = IndexWave == TotalWaveCount - 1;
                    // True only if waiting time remains before another wave: a last point at 20 s
                    // of a 30 s wave gives true, one at 30 s gives false.
                    var show = MathF.Abs(point.TimePoint - TotalWaveTimeDuration) >= 0.01f && !isLastWave;
                    SpawnActionManager.Instance?.OnReachSpawnTime?.Invoke(show);
                    if (isLastWave)
                    {
                        StartRoutine(CheckWinRoutine());
                        // A further ad zombie would refill the lanes that the win check needs to
                        // see empty.
                        if (spawnZAdsCoroutine != null) StopRoutine(spawnZAdsCoroutine);
                        spawnZAdsCoroutine = null;
                    }
                }
            }
        }

        // An early call stays pending until the wave's last point is out, so skipping drops no
        // zombies.
        if (WaveTime > TotalWaveTimeDuration || (IsWaveFinishSpawn && IsForceNextWave)) EndWave();
    }

    private void ReleaseTimePoint(TimeDatas point)
    {
        currentSpawnTargets = point.ZListInfos;
        var top = Constant.NUM_ROW_YARD - 1;
        for (var i = 0; i < currentSpawnTargets.Count; i++)
        {
            var info = currentSpawnTargets[i];
            var level = ZombieLevelDictionary.TryGetValue(info.CodeID, out var l) ? l : 1;
            SpawnOneZombie(info.IDLane, top, info.CodeID, level, false);
        }
    }

    private void EndWave()
    {
        var isAdd = IndexWave < TotalWaveCount - 1;
        // Calling a 30 s wave at 24 s leaves 6, which OnReachWaveTime turns into min(2 × 6, 10) =
        // 10 bonus seconds; a wave that ran out gives 0 and no bonus.
        var timeLeft = WaveTime < TotalWaveTimeDuration ? TotalWaveTimeDuration - WaveTime : 0f;
        SpawnActionManager.Instance?.OnReachWaveTime?.Invoke(isAdd, timeLeft);
        IndexWave += 1;
        if (IndexWave < TotalWaveCount)
        {
            if (IndexWave == TotalWaveCount - 1) SoundManager.Instance?.FadeToLastWaveSound();
            currentWaveData = spawnData!.Waves[IndexWave];
            WaveTime = 0;
            currentTimeStampIndex = 0;
            IsWaveFinishSpawn = false;
            IsForceNextWave = false;
            TotalWaveTimeDuration = currentWaveData.Duration;
        }
        else
        {
            StartRoutine(OvertimeRoutine());
            IsTimeLevelFinished = true;
        }
    }

    /// <summary>The scripted ad zombie of the level-2 tutorial, in the second wave at 26 s.</summary>
    private void CheckTutorialLevel2()
    {
        // The window is narrow against the 0.02 step, and the flag stops a second step inside it
        // from spawning again.
        if (!isTutorialLevel2 || IndexWave != 1 || MathF.Abs(WaveTime - 26f) >= 0.01f || isZAdsTutorialSpawn) return;
        SpawnOneZombie(4, Constant.NUM_ROW_YARD - 1, ZCode.ZAds, 1, false);
        isZAdsTutorialSpawn = true;
        EventManage.Instance.Execute(EventAttribute.Key.TutorialStart, 2, 1);
    }

    private IEnumerator<Wait> CheckWinRoutine()
    {
        while (true)
        {
            var field = yard ?? GameManager.Instance?.yard;
            if (field != null && field.ToalEnemyInlane() <= 0)
            {
                GameManager.Instance?.WinGame();
                yield break;
            }
            yield return Wait.ForSeconds(WIN_CHECK_SECONDS);
        }
    }

    private IEnumerator<Wait> OvertimeRoutine()
    {
        var timeThrough = 0;
        while (true)
        {
            yield return Wait.ForSeconds(OVERTIME_SECONDS);
            // Listeners get the running total (10, 20, 30), so this step must match
            // OVERTIME_SECONDS.
            timeThrough += 10;
            SpawnActionManager.Instance?.OnGameTimeOver10s.Invoke(timeThrough);
        }
    }
}
