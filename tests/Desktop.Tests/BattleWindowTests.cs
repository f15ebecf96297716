namespace YardSiege.Desktop.Tests;

public class BattleWindowTests
{
    [SkippableFact]
    public void A_battle_in_progress_shows_zombies_up_the_lanes_heroes_near_the_bus_and_the_hud()
    {
        GameProcess.RequireDisplay();
        var dir = GameProcess.TempDir();
        var start = Path.Combine(dir, "start.png");
        var later = Path.Combine(dir, "later.png");
        foreach (var (file, frames) in new[] { (start, "2"), (later, "1100") })
        {
            var (code, _, err) = GameProcess.Run("--level", "2", "--bot", "--seed", "7", "--screenshot", file, "--after-frames", frames, "--data-dir", Path.Combine(dir, frames));
            Assert.True(code == 0, err);
        }
        var a = PngImage.Load(start);
        var b = PngImage.Load(later);

        // Level 2 plays lanes 2..5: x 125..415 px in a 540 px window. Zombies enter at the top and walk
        // down; the bot deploys from the bottom row up. Compared with the empty field at the start, both
        // bands must have gained drawn figures.
        Assert.True(a.Diff(b, 125, 150, 415, 450) > 3000, "no zombies in the upper lanes");
        Assert.True(a.Diff(b, 125, 560, 415, 680) > 3000, "no heroes on the bottom rows");

        // The HUD: the energy bar reads the level: level 2 starts with 10 of 30, so the first third of
        // the bar (x 88..198) is lit in the blue tier and the rest is dark; the wave panel's dark plate on top.
        var blue = (0x2F, 0x8F, 0xF0);
        Assert.True(a.Count(90, 805, 195, 840, blue, 60) > 1200, "energy bar fill missing");
        Assert.True(a.Count(215, 805, 415, 840, blue, 60) < 100, "energy bar lit past its level");
        Assert.True(b.Count(160, 20, 380, 95, (0x2E, 0x30, 0x40), 30) > 2000, "wave panel missing");
    }
}
