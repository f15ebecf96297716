/*
 * Checks how the energy bar draws GameManager.Energy: a fill for the points of the current ten,
 * and an under-bar for the full tens before it, each with one of three tier sprites. Bar puts in
 * marked sprites and makes the battle live; setting the energy then updates the widgets at once,
 * while running frames moves the tween that grows the next point. Expected positions come from the
 * full width of the bar, split into thirty points.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class EnergyBarTests
{
    private static readonly Texture Sheet = new("fixture.png", 64, 64);
    /// <summary>
    /// Assert.Same compares instances, so each tier has a Sprite of its own.
    /// </summary>
    private static readonly Sprite[] Tiers = { new("tier0", Sheet, 0, 0, 8, 8), new("tier1", Sheet, 8, 0, 8, 8), new("tier2", Sheet, 16, 0, 8, 8) };

    /// <summary>
    /// Call this before setting the energy, so that the update finds the marked sprites and a live
    /// battle.
    /// </summary>
    private static UIInGameController Bar(HudHarness h)
    {
        var c = h.Hud.Controller;
        c.sprEnergys = Tiers;
        GameManager.IsGameLive = true;
        return c;
    }

    private static float FillWidth(UIInGameController c) => c.imgSliderEnergy!.Rect.SizeDelta.X;
    private static float FillStart(UIInGameController c) => c.imgSliderEnergy!.Rect.AnchoredPosition.X;
    /// <summary>
    /// The fill begins where the full tens stop, so its right end is the lit length of the whole
    /// bar.
    /// </summary>
    private static float FillEnd(UIInGameController c) => FillStart(c) + FillWidth(c);
    private static float Full(UIInGameController c) => c.bgEnergy!.SizeDelta.X;

    [Fact]
    public void The_point_width_divides_the_whole_bar_into_thirty()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        Assert.Equal(Full(c) / 30f, c.witdhPoint);
        Assert.True(c.witdhPoint > 0);
    }

    [Fact]
    public void At_zero_the_fill_is_empty_with_the_first_tier_and_no_under_bar()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        // Going up to 15 first gives the drop to 0 an under-bar to hide and a second-tier sprite
        // to put back.
        GameManager.Energy = 15;
        GameManager.Energy = 0;
        Assert.Equal("0", c.txtEnergy!.Text);
        Assert.Same(Tiers[0], c.imgSliderEnergy!.Sprite);
        Assert.Equal(new Vector2(0, 40), c.imgSliderEnergy.Rect.SizeDelta);
        Assert.False(c.imgEneryBg!.Entity.ActiveSelf);

        // Spent while the next point was filling: the bar stays empty.
        GameManager.Energy = 3;
        // Half a second leaves the fourth point partly filled. Dropping to 0 must end that growth
        // too, and the further second shows that it doesn't carry on.
        h.Seconds(0.5f);
        GameManager.Energy = 0;
        h.Seconds(1f);
        Assert.Equal(0, FillWidth(c));
    }

    // What the bar shows must read the level: the lit part ends at energy / 30 of the bar, the rest is dark.
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(30)]
    public void The_lit_length_is_proportional_to_the_energy(int energy)
    {
        using var h = new HudHarness();
        var c = Bar(h);
        GameManager.Energy = energy;
        // For 25 this is 25/30 of the bar: 20/30 of under-bar and 5/30 of fill. No frame has run,
        // so the tween has added nothing yet.
        var lit = energy * Full(c) / 30f;
        Assert.Equal(lit, FillEnd(c), 2);
        if (energy > 9)
        {
            // The under-bar holds the full tens, up to where the fill starts.
            Assert.Equal(0, c.imgEneryBg!.Rect.AnchoredPosition.X, 2);
            Assert.Equal(FillStart(c), c.imgEneryBg.Rect.SizeDelta.X, 2);
        }
        else Assert.Equal(0, FillStart(c), 2);
        // Below 30 at least one point stays dark, with 0.01 allowed for rounding; at 30 the whole
        // bar may be lit.
        Assert.True(energy == 30 || Full(c) - FillEnd(c) >= c.witdhPoint - 0.01f, "no dark part left");
    }

    [Fact]
    public void From_nine_to_ten_the_under_bar_shows_the_first_tier_and_the_next_point_fills_from_the_minimum()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        GameManager.Energy = 9;
        Assert.False(c.imgEneryBg!.Entity.ActiveSelf);
        Assert.Same(Tiers[0], c.imgSliderEnergy!.Sprite);

        GameManager.Energy = 10;
        Assert.Equal("10", c.txtEnergy!.Text);
        Assert.True(c.imgEneryBg.Entity.ActiveSelf);
        Assert.Same(Tiers[0], c.imgEneryBg.Sprite);
        Assert.Same(Tiers[1], c.imgSliderEnergy.Sprite);
        // Ten of thirty points are covered by the under-bar, so the fill starts a third of the way
        // along, with no width.
        Assert.Equal(Full(c) / 3, FillStart(c), 2);
        Assert.Equal(0, FillWidth(c));
        Assert.Equal((0f, c.witdhPoint), (c.current, c.target));

        h.Frame();
        Assert.InRange(FillWidth(c), 0, c.witdhPoint * 0.1f);
        h.Seconds(0.5f);
        // The point grows from 0 to witdhPoint in about a second, so half a second gives roughly
        // half of it, and the next 0.6 s completes it.
        Assert.InRange(FillWidth(c), c.witdhPoint * 0.4f, c.witdhPoint * 0.6f);
        h.Seconds(0.6f);
        Assert.Equal(c.witdhPoint, c.current, 3);
    }

    [Fact]
    public void At_thirty_the_fill_is_full_with_the_top_tier_over_the_middle_one_and_does_not_move()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        // At 29 a point would still be growing. Reaching 30 must end that: current equals target
        // and the tween is inactive.
        GameManager.Energy = 29;
        GameManager.Energy = 30;
        Assert.Same(Tiers[2], c.imgSliderEnergy!.Sprite);
        Assert.Same(Tiers[1], c.imgEneryBg!.Sprite);
        // Three full tens would call for a fourth tier, so 30 keeps the top one and fills it
        // whole: a third of the bar, after 20 points of under-bar.
        Assert.Equal(new Vector2(Full(c) / 3, 40), c.imgSliderEnergy.Rect.SizeDelta);
        Assert.Equal(Full(c), FillEnd(c), 2);
        Assert.Equal(c.current, c.target);
        Assert.False(c.tween.IsActive);

        h.Seconds(1.2f);
        Assert.Equal(Full(c), FillEnd(c), 2);
    }

    /// <summary>
    /// 25 has two full tens, so the fill uses tier 2, the under-bar tier 1, and 5 points are left.
    /// 20 has none left, so its fill starts empty.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 1, 5)]
    [InlineData(19, 1, 0, 9)]
    [InlineData(20, 2, 1, 0)]
    public void The_tiers_follow_the_tens(int energy, int fillTier, int underTier, int points)
    {
        using var h = new HudHarness();
        var c = Bar(h);
        GameManager.Energy = energy;
        Assert.Same(Tiers[fillTier], c.imgSliderEnergy!.Sprite);
        Assert.Same(Tiers[underTier], c.imgEneryBg!.Sprite);
        Assert.Equal(c.witdhPoint * points, c.current, 3);
    }

    [Fact]
    public void The_fill_stands_still_while_the_battle_is_paused()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        GameManager.Energy = 3;
        // Ten frames set the fill growing, so the pause has a movement to stop.
        h.Frames(10);
        var before = FillWidth(c);
        GameManager.IsGamePause = true;
        h.Seconds(0.5f);
        Assert.Equal(before, FillWidth(c));
    }

    [Fact]
    public void Every_change_refreshes_the_cards()
    {
        using var h = new HudHarness();
        var c = Bar(h);
        var card = c.heroCards[0];
        GameManager.Energy = card.energy - 1;
        Assert.Equal(HeroCardStatus.Deactivate, card.status);
        // Read before any frame runs: the cover is whole when one unit is missing and gone once
        // the cost is met.
        Assert.Equal(1f, card.imgFill!.FillAmount);
        GameManager.Energy = card.energy;
        Assert.Equal(HeroCardStatus.Active, card.status);
        Assert.Equal(0f, card.imgFill.FillAmount);
    }
}
