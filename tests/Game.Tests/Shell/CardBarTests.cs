/*
 * Checks the hero cards of the battle HUD: which are offered, when energy makes one playable, and
 * what a press does to the clock. Each test takes the controller from HudHarness.Hud, which builds
 * the HUD on first use, so unlocked heroes are set up before that read. Energy, pause and the
 * selected card are statics on GameManager and TouchAction, which the tests set or read directly.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Tests.Shell;

/// <summary>
/// The tests write static game state. xunit runs the classes of one collection one after another,
/// so they don't change it under each other.
/// </summary>
[Collection("world")]
public class CardBarTests
{
    private static int[] Shown(UIInGameController c) =>
        c.heroCards.Where(card => card.Entity.ActiveSelf).Select(card => card.ID).ToArray();

    /// <summary>
    /// Order counts in these comparisons: level 5 must offer hero 3 ahead of hero 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2 })]
    [InlineData(5, new[] { 3, 1 })]
    public void The_card_bar_offers_the_owned_heroes_and_the_level_s_guest(int level, int[] expected)
    {
        using var h = new HudHarness(level);
        var c = h.Hud.Controller;
        Assert.Equal(expected, c.listIdHeroAvailable);
        Assert.Equal(expected, Shown(c));
        Assert.Equal(BattleSlots - expected.Length, c.heroCards.Count(card => !card.Entity.ActiveSelf));
    }

    private const int BattleSlots = YardSiege.Game.Content.Ui.BattleHudTemplate.CardSlots;

    [Fact]
    public void A_guest_hero_already_owned_is_not_offered_twice()
    {
        // Level 5 offers 3 and 1 to a new profile. With 3 and 4 unlocked, 3 appears once, between
        // 1 and 4.
        using var h = new HudHarness(5);
        h.Data.heroDataPres.UnlockHero(3);
        h.Data.heroDataPres.UnlockHero(4);
        var c = h.Hud.Controller;
        Assert.Equal(new[] { 1, 3, 4 }, Shown(c));
    }

    [Fact]
    public void A_card_shows_its_hero_s_cost_and_greys_out_until_energy_covers_it()
    {
        using var h = new HudHarness();
        var card = h.Hud.Controller.heroCards[0];
        var cost = YardSiege.Game.Data.Sheets.HeroesDataSheet.Get(1).Cost;
        Assert.Equal(cost, card.energy);
        Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), card.txtEnerhyNeed!.Text);

        GameManager.IsGameLive = true;
        GameManager.Energy = cost - 1;
        Assert.Equal(HeroCardStatus.Deactivate, card.status);
        Assert.False(card.animator!.GetBool(HeroCard.ParamIsActive));
        h.Seconds(0.5f);
        // The cover counts one cost unit per game second down from the energy the card was short at.
        var expected = (cost - (cost - 1 + 0.5f)) / cost;
        // The expected fill works out to 0.5 / cost, so a cost of 5 would give 0.1. The margin
        // covers the frame steps.
        Assert.InRange(card.imgFill!.FillAmount, expected - 0.03f, expected + 0.03f);

        GameManager.Energy = cost;
        Assert.Equal(HeroCardStatus.Active, card.status);
        Assert.True(card.animator.GetBool(HeroCard.ParamIsActive));
        Assert.Equal(0, card.imgFill.FillAmount);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void Holding_a_card_slows_the_battle_to_a_fifth_of_the_chosen_speed_and_letting_go_restores_it(float speed)
    {
        using var h = new HudHarness();
        var card = h.Hud.Controller.heroCards[0];
        // The chosen speed and the clock are set alike, as in a running battle. At 1.5 the press
        // must give 1.5 × SlowMotion and the release 1.5 again.
        TimeScaleHandler.CurrentTimeScaleInGame = speed;
        h.World.Clock.TimeScale = speed;
        var rect = card.button!.Rect;

        h.PointerDown(rect);
        Assert.Equal(speed * HeroCard.SlowMotion, h.World.Clock.TimeScale, 5);
        Assert.Equal(card.ID, TouchAction.idCardSelected);
        Assert.Equal(card.energy, TouchAction.energySelected);
        Assert.Same(card, h.Hud.Controller.heroCardSelect);
        Assert.False(card.parrent!.ActiveSelf);

        // Dragged away over the yard and released there.
        h.World.Pointer.Feed(new System.Numerics.Vector2(540, 700), true);
        h.Frame();
        h.World.Pointer.Feed(new System.Numerics.Vector2(540, 700), false);
        h.Frame();
        Assert.Equal(speed, h.World.Clock.TimeScale, 5);
        Assert.True(card.parrent.ActiveSelf);
    }

    [Fact]
    public void A_card_press_is_ignored_while_paused()
    {
        using var h = new HudHarness();
        var card = h.Hud.Controller.heroCards[0];
        GameManager.IsGamePause = true;
        // The clock stands at 0, so a press that set it from the chosen speed would show in the
        // last check.
        h.World.Clock.TimeScale = 0;
        h.PointerDown(card.button!.Rect);
        Assert.Equal(-1, TouchAction.idCardSelected);
        Assert.Equal(0, h.World.Clock.TimeScale);
    }

    [Fact]
    public void The_level_one_tutorial_keeps_the_clock_while_its_first_steps_are_open()
    {
        using var h = new HudHarness(1);
        // With the gate open a press still selects the card, but neither press nor release may
        // touch the clock, so it stays at the 0.3 set below.
        TutorialGate.Level1Open = true;
        var card = h.Hud.Controller.heroCards[0];
        h.World.Clock.TimeScale = 0.3f;
        h.PointerDown(card.button!.Rect);
        Assert.Equal(card.ID, TouchAction.idCardSelected);
        Assert.Equal(0.3f, h.World.Clock.TimeScale, 5);
        h.PointerUp(card.button.Rect);
        Assert.Equal(0.3f, h.World.Clock.TimeScale, 5);
    }
}
