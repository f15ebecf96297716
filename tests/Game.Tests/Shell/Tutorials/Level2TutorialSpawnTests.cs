/*
 * Runs level 2 with and without its tutorial already recorded, comparing the spawner's state with
 * the events the battle's listener heard.
 */
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>
/// Keeps these battles from running beside others that use the same static managers.
/// </summary>
[Collection("world")]
public sealed class Level2TutorialSpawnTests
{
    [Fact]
    public void Level_2_releases_the_advert_zombie_in_lane_4_at_26_s_of_the_second_wave_announces_it_and_starts_the_tutorial()
    {
        using var b = new Level2Battle();
        var zAds = b.WaitForTutorialZombie();
        // The index counts from zero, so 1 is the second wave.
        Assert.Equal(1, b.Spawner.IndexWave);
        Assert.InRange(b.Spawner.WaveTime, 25.99f, 26.03f);
        Assert.Equal(4, zAds.col);
        // Announced from its spawn, before the tutorial is told to start.
        Assert.Equal(["zads", "start 2 1"], b.Heard);
        // Two more seconds show that the scripted release happens only once.
        b.Game.RunSeconds(2);
        Assert.Single(b.Spawner.ActiveZombieList.OfType<ZAds>());
        Assert.Single(b.Heard, "start 2 1");
    }

    [Fact]
    public void With_the_tutorial_done_level_2_has_no_scripted_advert_zombie_and_runs_the_random_timer()
    {
        using var data = Level2Battle.Profile1Won(tutorialDone: true);
        using var b = new Level2Battle(data: data);
        Assert.NotNull(b.Spawner.spawnZAdsCoroutine);
        // Running past 27 s puts the scripted moment at 26 s safely behind, so silence means it
        // was skipped.
        b.Game.RunUntil(() => b.Spawner.IndexWave == 1 && b.Spawner.WaveTime > 27f, 60 * 120, "the second wave has passed 27 s");
        Assert.Empty(b.Heard);
    }
}
