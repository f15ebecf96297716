/*
 * Checks that a freshly placed hero knocks back a zombie on its cell, and that the same contact
 * does nothing once the placement window has passed.
 */
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class PlacementKnockBackTests
{
    [Fact]
    public void A_hero_placed_onto_a_zombie_pushes_it_back()
    {
        using var f = new BattleFixture();
        var zombie = f.Zombie(3, 3);
        f.Frames(2);
        f.Place<HeroSoldier>(4, 3, 3);
        f.Frames(1);
        Assert.True(zombie.isActivatedKnockBack);
    }

    [Fact]
    public void Only_during_the_first_three_physics_steps()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 3, 3);
        f.Frames(4);
        var zombie = f.Zombie(3, 3);
        f.Frames(2);
        // Proves the two really overlap; otherwise a missing knock-back could simply mean no
        // contact.
        Assert.True(hero.boxCollider.IsTouching(zombie.boxCollider2D));
        Assert.False(zombie.isActivatedKnockBack);
    }
}
