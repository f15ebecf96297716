/*
 * Sets the static flags of TutorialLevel2 by hand and checks how card presses and yard presses
 * respond, with each theory pairing the raised flag with the lowered one. The harness or battle is
 * built first, then the flag is set.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>What the battle's input does while the level-2 tutorial's flags are up.</summary>
[Collection("world")]
public sealed class Level2TutorialFlagTests
{
    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.2f, 1f)]
    public void A_card_pressed_and_released_during_the_first_step_leaves_the_stopped_clock_alone(bool step1Playing, float whileHeld, float afterRelease)
    {
        using var h = new HudHarness(2);
        TutorialLevel2.step1Playing = step1Playing;
        // Stands in for the tutorial's stopped clock. With the flag down, holding a card slows
        // time to 0.2 and release restores 1; with it up, both must stay 0.
        h.World.Clock.TimeScale = 0;
        var card = h.Hud.Controller.heroCards[0];
        h.PointerDown(card.button!.Rect);
        Assert.Equal(card.ID, TouchAction.idCardSelected);
        Assert.Equal(whileHeld, h.World.Clock.TimeScale, 5);
        h.PointerUp(card.button.Rect);
        Assert.Equal(afterRelease, h.World.Clock.TimeScale, 5);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_deployed_hero_is_not_picked_up_for_a_merge_while_the_tutorial_plays(bool playing, bool picked)
    {
        using var b = new Level2Battle();
        b.Gm.InstanceHero(1, 0, 3);
        b.Game.Run(2);
        TutorialLevel2.isPlaying = playing;
        // Cell (0, 3) is where the hero was just placed, so the press lands on it.
        b.Game.PressWorld(b.Gm.yard.GetPosYardCell(0, 3));
        Assert.Equal(picked, TouchAction.heroSelect != null);
        b.Game.ReleaseWorld(b.Gm.yard.GetPosYardCell(0, 3));
    }
}
