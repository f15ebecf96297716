/*
 * Drives the battle HUD's top panel and wave counter through a HudHarness, by tapping buttons,
 * raising the SpawnActionManager's delegates directly or setting spawner fields, and then reads
 * the texts and visibility that result. The timed cases advance the harness clock by seconds on
 * either side of an expected change. The Battle helper builds the game manager and spawner that
 * the counter reads, and freezes the spawner so the wave values stay as set.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Tests.Shell;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which these need because they share
/// statics such as SpawnActionManager.Instance and TimeScaleHandler.
/// </summary>
[Collection("world")]
public class TopPanelTests
{
    [Fact]
    public void Three_presses_of_the_speed_button_cycle_back_to_normal_speed()
    {
        using var h = new HudHarness();
        var hud = h.Hud;
        Assert.Equal("x1", hud.TopPanel.inforSpeedUpBtn!.Text);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            h.Tap(hud.SpeedButton.Rect);
            seen.Add(hud.TopPanel.inforSpeedUpBtn.Text);
        }
        // Normal speed is not in the middle of the cycle's order: from x1 the presses give x1.5,
        // then x0.5, then x1. The clock and the saved speed must both end at 1 along with the
        // text.
        Assert.Equal(new[] { "x1.5", "x0.5", "x1" }, seen);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.Equal(1f, h.Data.gameDataPre.speedGame);
    }

    [Fact]
    public void The_speed_text_starts_from_the_saved_speed()
    {
        using var h = new HudHarness();
        TimeScaleHandler.CurrentTimeScaleInGame = 1.5f;
        Assert.Equal("x1.5", h.Hud.TopPanel.inforSpeedUpBtn!.Text);
    }

    /// <summary>
    /// The expected bonuses fit half the time left, rounded up and capped at 5: 7.2 gives 3.6, so
    /// 4; 20 gives 10, so 5; 0.4 gives 0.2, so 1. No time left, or isAdd false, shows no notice at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(7.2f, true, "+4 ENERGY")]
    [InlineData(20f, true, "+5 ENERGY")]
    [InlineData(0.4f, true, "+1 ENERGY")]
    [InlineData(0f, true, null)]
    [InlineData(7.2f, false, null)]
    public void Skipping_wave_time_shows_the_energy_bonus_for_a_moment(float timeLeft, bool isAdd, string? bonus)
    {
        using var h = new HudHarness();
        var top = h.Hud.TopPanel;
        var hub = SpawnActionManager.Instance!;
        hub.OnReachSpawnTime!(true);
        Assert.True(top.newWaveBtn!.ActiveSelf);

        hub.OnReachWaveTime!(isAdd, timeLeft);
        Assert.False(top.newWaveBtn.ActiveSelf);
        Assert.Equal(bonus != null, top.energyInfor!.ActiveSelf);
        if (bonus == null) return;
        Assert.Contains(bonus, top.energyAddTMP!.Text);
        Assert.StartsWith("<color=#4891ff>", top.energyAddTMP.Text);
        Assert.EndsWith("<sprite=0 color=#4891ff>", top.energyAddTMP.Text);

        // Still up at 0.9 s and gone by 1.2 s, so the notice's length is bracketed without relying
        // on an exact frame.
        h.Seconds(0.9f);
        Assert.True(top.energyInfor.ActiveSelf);
        h.Seconds(0.3f);
        Assert.False(top.energyInfor.ActiveSelf);
    }

    [Fact]
    public void A_second_skip_while_the_bonus_shows_keeps_it_for_its_own_full_moment()
    {
        using var h = new HudHarness();
        var top = h.Hud.TopPanel;
        var hub = SpawnActionManager.Instance!;
        hub.OnReachWaveTime!(true, 4f);
        h.Seconds(0.6f);
        hub.OnReachWaveTime!(true, 9f);
        Assert.Contains("+5 ENERGY", top.energyAddTMP!.Text);

        // Now 1.2 s after the first skip but only 0.6 s after the second. A hide still pending
        // from the first would close the notice here; the next 0.6 s brings the second to its own
        // end.
        h.Seconds(0.6f);   // past the first notice's end
        Assert.True(top.energyInfor!.ActiveSelf);
        h.Seconds(0.6f);
        Assert.False(top.energyInfor.ActiveSelf);
    }

    [Fact]
    public void The_next_wave_button_asks_the_spawner_and_hides()
    {
        using var h = new HudHarness();
        var hud = h.Hud;
        var calls = 0;
        // Added with += so that handlers already on the delegate keep working beside the counter.
        SpawnActionManager.Instance!.OnForceReachWaveTime += () => calls++;
        hud.TopPanel.OnReachSpawnTime(true);
        h.Frame();
        h.Tap(hud.NextWaveButton.Rect);
        Assert.Equal(1, calls);
        Assert.False(hud.TopPanel.newWaveBtn!.ActiveSelf);
    }

    [Fact]
    public void The_panel_leaves_the_hub_when_disabled()
    {
        using var h = new HudHarness();
        var top = h.Hud.TopPanel;
        top.Entity.SetActive(false);
        // A delegate field turns null only when its last handler is removed, so this also requires
        // that nothing else is subscribed in the harness.
        Assert.Null(SpawnActionManager.Instance!.OnReachWaveTime);
        Assert.Null(SpawnActionManager.Instance.OnReachSpawnTime);
    }

    /// <summary>
    /// Seconds are cut, not rounded (59.9 reads 0:59), and minutes never roll into hours: 6125.5 s
    /// is 102 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(4f, "0:04")]
    [InlineData(9.99f, "0:09")]
    [InlineData(59.9f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(64f, "1:04")]
    [InlineData(65f, "1:05")]
    [InlineData(122f, "2:02")]
    [InlineData(600f, "10:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(6125.5f, "102:05")]
    public void Battle_time_reads_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, WaveInforUI.FormatTimePlay(seconds));

    private static (GameManager, SpawnerZombieManager) Battle(HudHarness h, int index, int total, float waveTime, float duration)
    {
        // The total comes from the level's spawn data: level 2 has three waves, level 8 five.
        GameData.Instance!.levelPlaying = total switch { 3 => 2, 5 => 8, _ => throw new ArgumentOutOfRangeException(nameof(total)) };
        var spawner = h.World.CreateEntity("Spawner").AddComponent<SpawnerZombieManager>();
        var gmEntity = h.World.CreateEntity("GameManager");
        // Kept inactive while the component is added, so the spawner is already assigned when
        // activation starts the manager.
        gmEntity.SetActive(false);
        var gm = gmEntity.AddComponent<GameManager>();
        gm.spawnZombieManager = spawner;
        gmEntity.SetActive(true);
        // The battle's start resets the spawner from the level's data; hold its clock still and set the
        // wave state the counter should show.
        h.Frames(1);
        spawner.Enabled = false;
        spawner.IndexWave = index;
        spawner.TotalWaveCount = total;
        spawner.WaveTime = waveTime;
        spawner.TotalWaveTimeDuration = duration;
        return (gm, spawner);
    }

    /// <summary>
    /// The index counts from zero and the text from one: index 3 of 5 reads 4/5. Index 5, past the
    /// last wave, is held at 5/5.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "1/5")]
    [InlineData(3, 5, "4/5")]
    [InlineData(4, 5, "5/5")]
    [InlineData(5, 5, "5/5")]
    public void The_wave_counter_never_reads_past_the_total(int index, int total, string text)
    {
        using var h = new HudHarness();
        Battle(h, index, total, 6, 24);
        var waves = h.Hud.Waves;
        h.Seconds(1.1f);
        Assert.Equal(text, waves.tmpWave!.Text);
        // WaveTime 6 over a duration of 24 fills a quarter of the bar.
        Assert.Equal(0.25f, waves.waveTimeFill!.FillAmount, 3);
    }

    [Fact]
    public void The_counter_refreshes_once_a_second_of_physics_steps_with_the_battle_time()
    {
        using var h = new HudHarness();
        var (gm, spawner) = Battle(h, 0, 3, 0, 20);
        var waves = h.Hud.Waves;
        h.Seconds(1.1f);
        Assert.Equal("1/3", waves.tmpWave!.Text);
        // Changed just after the first refresh, so six frames later the old text must still stand;
        // a further second carries the counter past its next refresh.
        spawner.IndexWave = 1;
        h.Frames(6);
        Assert.Equal("1/3", waves.tmpWave.Text);
        h.Seconds(1f);
        Assert.Equal("2/3", waves.tmpWave.Text);
        // About two seconds of battle have passed at the last refresh.
        Assert.InRange(gm.timePlaying, 2f, 2.5f);
        Assert.Equal("0:02", waves.tmpTimePlaying!.Text);
    }
}
