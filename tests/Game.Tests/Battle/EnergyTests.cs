/*
 * Checks how energy grows with the game clock, where it stops and what calling a wave early pays.
 * The tests on the booted level 1 go through BattleScene, while the table of early calls uses
 * ZombieBattle with hand-built waves so that the moment of the call can be chosen. Tests that run
 * frames after writing an exact amount switch canAddEnergy off first, or a grown point would blur
 * the result.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Tests.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Tests.BattleFlow;

[Collection("world")]
public sealed class EnergyTests
{
    [Fact]
    public void Energy_waits_out_the_opening_then_grows_one_point_a_second_up_to_30_and_stays_there()
    {
        // Level 1: start energy 10, first zombies at 4 s, so growth may start at 3 s and the first point comes a second later.
        using var s = new BattleScene(1);
        Assert.Equal(10, GameManager.Energy);
        var rises = new List<double>();
        var last = GameManager.Energy;
        while (s.World.Clock.Time < 40)
        {
            s.Frames(1);
            var e = GameManager.Energy;
            // Checked on each frame: energy may not fall, jump by more than one point or pass 30.
            Assert.InRange(e, last, Math.Min(last + 1, 30));
            if (e > last) rises.Add(s.World.Clock.Time);
            last = e;
        }

        Assert.Equal(30, GameManager.Energy);
        // From 10 to 30 takes 20 points. They are all in after about 23 s, so the rest of the 40 s
        // shows that the value stays put.
        Assert.Equal(20, rises.Count);
        Assert.InRange(rises[0], 4.0, 4.0 + 4 * Frame);
        // Growth is seen only at frame ends, so a gap may run a few frames over one second but not
        // under it.
        for (var i = 1; i < rises.Count; i++)
            Assert.InRange(rises[i] - rises[i - 1], 1.0, 1.0 + 3 * Frame);
        Assert.True(GameManager.IsGameLive);
    }

    [Fact]
    public void Writes_above_30_are_ignored_and_30_itself_is_kept()
    {
        using var s = new BattleScene(1);
        GameManager.Energy = 29;
        // A write above the cap is dropped, not clamped: the value stays 29 and does not become
        // 30.
        GameManager.Energy = 31;
        Assert.Equal(29, GameManager.Energy);
        GameManager.Energy = 30;
        Assert.Equal(30, GameManager.Energy);
        Assert.Equal("30", UIInGameController.Instance!.txtEnergy!.Text);
    }

    [Fact]
    public void Calling_the_next_wave_from_the_top_panel_pays_energy_for_the_time_left()
    {
        using var s = new BattleScene(1);
        var top = s.World.FindFirst<UISpawnInfor>()!;
        var left = new List<float>();
        SpawnActionManager.Instance!.OnReachWaveTime += (isAdd, timeLeft) => { if (isAdd) left.Add(timeLeft); };
        // The frame limit ends the wait if the button does not appear, and the assertion below
        // then fails instead of the test hanging.
        for (var i = 0; i < 30 * 60 && !top.newWaveBtn!.ActiveSelf; i++) s.Frames(1);
        Assert.True(top.newWaveBtn!.ActiveSelf);
        s.Gm.canAddEnergy = false;
        GameManager.Energy = 3;
        s.Frames(1);   // the button is laid out on the frame after it appears

        s.Tap(top.newWaveBtn.GetComponent<UiRect>()!);

        var timeLeft = Assert.Single(left);
        Assert.True(timeLeft > 0);
        // Pays half the time left, rounded up and capped at 5: 7.5 s would give 4 points and bring
        // 3 to 7.
        Assert.Equal(3 + Math.Min((int)MathF.Ceiling(timeLeft / 2), 5), GameManager.Energy);
        Assert.True(GameManager.Energy > 3);
    }

    [Theory]
    [InlineData(15f, 10, 15)]    // 15 s left: 8 points, at most 5
    [InlineData(21.5f, 10, 15)]  // 8.5 s left: ⌈4.25⌉ capped to 5
    [InlineData(22.5f, 10, 14)]  // 7.5 s left: ⌈3.75⌉ = 4
    [InlineData(27f, 10, 12)]    // 3 s left: ⌈1.5⌉ = 2
    [InlineData(29f, 10, 11)]    // 1 s left: ⌈0.5⌉ = 1
    [InlineData(21f, 28, 30)]    // the bonus stops at 30
    public void An_early_wave_call_pays_half_the_seconds_left_rounded_up_at_most_5(float callAt, int before, int after)
    {
        var level = Level("0:1", Wave(30, At(0, (3, 0)), At(12, (4, 0))), Wave(10, At(0, (5, 0))));
        using var b = new ZombieBattle(level, Plain(hp: 100_000, spm: 1));
        // Stops one wave time step short of callAt, since one more Step follows the request before
        // the result is read.
        Assert.True(b.RunUntil(() => b.Spawner.WaveTime >= callAt - SpawnerZombieManager.WAVE_TIME_STEP, 40));
        b.Manager.canAddEnergy = false;
        GameManager.Energy = before;

        b.Hub.OnForceReachWaveTime!.Invoke();
        b.Step();

        Assert.Equal(1, b.Spawner.IndexWave);
        // In the row starting at 28, a single write of 33 would be ignored, so ending at 30 shows
        // that the bonus is fitted to the cap.
        Assert.Equal(after, GameManager.Energy);
    }
}
