/*
 * Checks the info panel the HUD opens at a world point: which side of the point it takes, the
 * title colour picked from a quality key, the three texts filled from hero, item and zombie rows,
 * and its hiding on the next press. Each test builds its own HudHarness, gets the panel through
 * Open and calls SetUp or SetUpItemInforLayout on it directly. Results are read straight after the
 * call; frames are stepped only where the anchor's canvas position or pointer input has to be
 * worked out.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class InforUITests
{
    /// <summary>
    /// Returns the HUD's own panel with its entity switched on, so it is valid only as long as the
    /// harness passed in is not disposed.
    /// </summary>
    private static InforUI Open(HudHarness h)
    {
        var info = h.Hud.Information;
        info.Entity.SetActive(true);
        return info;
    }

    /// <summary>
    /// The (0, 0) row expects the same result as (-1, -2), so zero counts as neither upper half nor
    /// right side. For x = 1 the panel shifts to -160 and the arrow to +150, so the arrow still
    /// points back towards the anchor.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, true, -160f, -120f, 150f)]
    [InlineData(-1f, 2f, true, 160f, -120f, -150f)]
    [InlineData(1f, -2f, false, -160f, 100f, 150f)]
    [InlineData(-1f, -2f, false, 160f, 100f, -150f)]
    [InlineData(0f, 0f, false, 160f, 100f, -150f)]
    public void The_panel_hangs_below_points_in_the_upper_half_and_stands_above_the_others(float x, float y, bool below, float bgX, float bgY, float arrowX)
    {
        using var h = new HudHarness();
        var info = Open(h);
        info.SetUpItemInforLayout(new Vector3(x, y, 0));

        Assert.Equal(new Vector2(bgX, bgY), info.popUpBg!.AnchoredPosition);
        Assert.Equal(below ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0), info.popUpBg.Pivot);
        Assert.Equal(below, info.arrowIconAbove!.Entity.ActiveSelf);
        Assert.Equal(!below, info.arrowIconBelow!.Entity.ActiveSelf);
        var arrow = below ? info.arrowIconAbove : info.arrowIconBelow;
        Assert.Equal(arrowX, arrow.AnchoredPosition.X);

        // The anchor is read after a frame and compared with the camera's own projection of the
        // same world point, to one decimal place.
        h.Frame();
        var anchor = HudHarness.Centre(info.popUpPosition!);
        var expected = h.World.Camera.WorldToCanvas(new Vector2(x, y));
        Assert.Equal(expected.X, anchor.X, 1);
        Assert.Equal(expected.Y, anchor.Y, 1);
    }

    [Fact]
    public void The_arrow_keeps_its_own_height()
    {
        using var h = new HudHarness();
        var info = Open(h);
        // Both points below have y = 3, so the upper arrow is the one in use, while x changes sign
        // to make it swap sides; only its X may move.
        var height = info.arrowIconAbove!.AnchoredPosition.Y;
        info.SetUpItemInforLayout(new Vector3(2, 3, 0));
        info.SetUpItemInforLayout(new Vector3(-2, 3, 0));
        Assert.Equal(height, info.arrowIconAbove.AnchoredPosition.Y);
    }

    /// <summary>
    /// Matching is case-sensitive: "UR" gives entry 4, but "ur" falls back to entry 0, as unknown
    /// and empty keys do.
    /// </summary>
    [Theory]
    [InlineData("Grey", 0)] [InlineData("C", 0)]
    [InlineData("Green", 1)] [InlineData("R", 1)]
    [InlineData("Blue", 2)] [InlineData("SR", 2)]
    [InlineData("Purple", 3)] [InlineData("SSR", 3)]
    [InlineData("UR", 4)] [InlineData("M", 4)] [InlineData("MN", 4)] [InlineData("BOS", 4)]
    [InlineData("ur", 0)] [InlineData("Gold", 0)] [InlineData("", 0)]
    public void Title_colours_match_quality_names_exactly(string key, int entry)
    {
        using var h = new HudHarness();
        var info = Open(h);
        Assert.Equal(info.colorsBg[entry], info.GetColor(key));
    }

    /// <summary>
    /// The other tests compare against entries of colorsBg, so two equal entries there would let a
    /// wrong index pass unnoticed.
    /// </summary>
    [Fact]
    public void The_five_title_colours_are_told_apart()
    {
        using var h = new HudHarness();
        Assert.Equal(5, Open(h).colorsBg.Distinct().Count());
    }

    /// <summary>
    /// The "Odd" row covers a rarity that is not known: the text falls back to "Common" and the
    /// colour to entry 0.
    /// </summary>
    [Theory]
    [InlineData("SSR", "Specially Super Rare", 3)]
    [InlineData("Odd", "Common", 0)]
    public void A_hero_panel_shows_name_quality_and_class(string rarity, string quality, int colour)
    {
        using var h = new HudHarness();
        var info = Open(h);
        info.SetUp(new Vector3(1, 1, 0), new HeroesDataSheet { Hero = "Sheriff", Rarity = rarity, ClassHero = "Atk" });
        Assert.Equal(("Sheriff", quality, "Class Hero: Atk"), (info.tmpTitle!.Text, info.tmpDescription!.Text, info.tmpContent!.Text));
        Assert.Equal(info.colorsBg[colour], info.bgTitleImg!.Color);
    }

    [Fact]
    public void Item_and_zombie_panels_take_their_own_fields()
    {
        using var h = new HudHarness();
        var info = Open(h);
        // Items take their title colour from TileColor, here "Blue" for entry 2, where heroes and
        // zombies take it from Rarity.
        info.SetUp(new Vector3(1, 1, 0), new ItemSheet { Name = "Fuel", Type = "Currency", TileColor = "Blue", DescriptionEN = "Fills the tank." });
        Assert.Equal(("Fuel", "Currency", "Fills the tank."), (info.tmpTitle!.Text, info.tmpDescription!.Text, info.tmpContent!.Text));
        Assert.Equal(info.colorsBg[2], info.bgTitleImg!.Color);

        // The same panel is filled a second time, so text or colour left over from the item would
        // fail here.
        info.SetUp(new Vector3(1, 1, 0), new ZombiesDataSheet { Code = "Walker", Rarity = "BOS", ClassZombie = "Tank" });
        Assert.Equal(("Walker", "Boss", "Class: Tank"), (info.tmpTitle.Text, info.tmpDescription.Text, info.tmpContent.Text));
        Assert.Equal(info.colorsBg[4], info.bgTitleImg.Color);
    }

    [Fact]
    public void Opening_takes_a_place_in_the_stacking_and_the_next_press_anywhere_hides_it()
    {
        using var h = new HudHarness();
        // Reading Hud first keeps anything its creation does to the stacking counter out of the
        // difference measured below.
        _ = h.Hud;
        var before = PopupManager.sortingOder;
        var info = Open(h);
        Assert.Equal(before + 6, info.canvas!.Order);
        // Two frames without input show that the panel does not hide by itself before the press is
        // fed.
        h.Frames(2);
        Assert.True(info.Entity.ActiveSelf);
        h.World.Pointer.Feed(new Vector2(100, 900), true);
        h.Frame();
        Assert.False(info.Entity.ActiveSelf);
    }
}
