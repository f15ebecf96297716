/*
 * Feeds the pointer over the field to check which hero a press picks up. World positions are
 * converted to canvas positions first, and a frame has to run after a feed before its result can
 * be read.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class HeroInputTests
{
    [Fact]
    public void Pressing_a_hero_picks_it_up_even_where_a_hero_below_reaches_with_its_sensor()
    {
        using var f = new BattleFixture();
        var below = f.Place<HeroSoldier>(4, 0, 3);
        var pressed = f.Place<HeroSoldier>(4, 2, 3);
        f.Frames(2);
        // Confirms the overlap the test is about: the lower hero's sensor does cover the spot that
        // is pressed.
        Assert.True(below.checkBox.Collider.Contains(pressed.Transform.Position));

        var at = f.World.Camera.WorldToCanvas(pressed.Transform.Position);
        f.World.Pointer.Feed(at, true);
        f.Frames(1);
        Assert.Same(pressed, TouchAction.heroSelect);
        Assert.True(pressed.isSelected);
        Assert.False(below.isSelected);

        f.World.Pointer.Feed(at, false);
        f.Frames(1);
        Assert.False(pressed.isSelected);
    }

    [Fact]
    public void The_leader_cannot_be_picked_up()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        f.Frames(2);
        // Pressed at the leader's own position, so an empty selection is a refusal and not a miss.
        f.World.Pointer.Feed(f.World.Camera.WorldToCanvas(leader.Transform.Position), true);
        f.Frames(1);
        Assert.Null(TouchAction.heroSelect);
        Assert.False(leader.isSelected);
    }
}
