namespace YardSiege.Desktop.Tests;

/// <summary>Window pictures of the kinds a level lists and of the wagon fight, read on their pixels.</summary>
public class ZombieKindsWindowTests
{
    private static PngImage Shot(string dir, int level, int frames)
    {
        var file = Path.Combine(dir, $"level{level}_{frames}.png");
        var (code, _, err) = GameProcess.Run("--level", level.ToString(), "--bot", "--seed", "3", "--screenshot", file,
            "--after-frames", frames.ToString(), "--data-dir", Path.Combine(dir, $"{level}_{frames}"));
        Assert.True(code == 0, err);
        return PngImage.Load(file);
    }

    [SkippableFact]
    public void A_chapter_two_level_shows_walkers_cowboys_and_the_advert_zombie_together_in_its_lanes()
    {
        GameProcess.RequireDisplay();
        var shot = Shot(GameProcess.TempDir(), 13, 3000);
        // Lanes x 85..455, above the heroes (y < 560): each kind by a colour of its own art.
        Assert.True(shot.Count(85, 100, 455, 560, (0x5C, 0x8F, 0xD6), 12) > 200, "no walker's blue shirt");
        Assert.True(shot.Count(85, 100, 455, 560, (0xD9, 0x82, 0x2B), 12) > 150, "no cowboy's orange vest");
        Assert.True(shot.Count(85, 100, 455, 560, (0x6D, 0x5B, 0xD0), 12) > 80, "no advert zombie's purple coat");
    }

    [SkippableFact]
    public void The_wagon_fight_shows_the_cart_across_the_lanes_with_its_boss_bar()
    {
        GameProcess.RequireDisplay();
        var dir = GameProcess.TempDir();
        var before = Shot(dir, 10, 600);
        // A full yard holds the cart at the top of the lanes, behind the wave panel, from its entry (about frame
        // 9,600 with this seed) until it breaks (about 10,200).
        var fight = Shot(dir, 10, 9800);
        // The cart's planks and wheels show on both sides of the wave panel.
        var plank = (0xA8, 0x64, 0x37);
        Assert.True(before.Count(105, 55, 160, 112, plank, 12) + before.Count(380, 55, 435, 112, plank, 12) < 50, "wood at the top before the wagon");
        Assert.True(fight.Count(105, 55, 160, 112, plank, 12) > 250, "no cart's left side");
        Assert.True(fight.Count(380, 55, 435, 112, plank, 12) > 250, "no cart's right side");
        // Its boss bar above the wave panel: the dark frame and the fill.
        Assert.True(fight.Count(175, 0, 365, 14, (0x2A, 0x2A, 0x40), 8) > 120, "no boss bar frame");
        Assert.True(fight.Count(175, 0, 365, 14, (0xFF, 0x9A, 0x2E), 20) > 350, "no boss bar fill");
        // The draw bar spans the covered lanes: wood-coloured pixels on both halves of its row.
        var left = fight.Count(85, 140, 270, 158, (0xE0, 0xA8, 0x50), 30);
        var right = fight.Count(270, 140, 455, 158, (0xE0, 0xA8, 0x50), 30);
        Assert.True(left > 300 && right > 300, $"draw bar {left} | {right}");
    }
}
