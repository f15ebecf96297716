/*
 * Follows a hero from a hit to its death and back out of the pool. Hits are sent straight to
 * OnHit, and the tests then read health, the bar, the animation on track 0 and the field's lists.
 * Later stages of a death are spread over game time, so the tests advance the clock between their
 * checks.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class HitAndDeathTests
{
    [Fact]
    public void Hits_go_through_the_defence_and_the_bar_shows_what_is_left()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        // Taken at full health, so this width stands for all 1000 points; after 66 damage the bar
        // must be 934 / 1000 of it.
        var full = hero.sprHpSlider!.Size.X;
        hero.OnHit(100, VFXENumKey.ONHIT_HERO_UNDER_ATTACK);   // 10000 / 150 = 66
        Assert.Equal(HeroSheets.HP - 66, hero.hpCurrent);
        Assert.Equal(full * (HeroSheets.HP - 66) / HeroSheets.HP, hero.sprHpSlider.Size.X, 4);
        Assert.Contains(f.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_HERO_UNDER_ATTACK);
    }

    [Fact]
    public void Exactly_zero_health_keeps_fighting_and_the_next_hit_kills()
    {
        // Index 3 is the soldier, as the ids start at 1. Without defence the damage equals the
        // attack, 1000 x 1000 / 1000 = 1000, which brings the health to exactly 0.
        using var f = new BattleFixture(s => s.HeroesDatas[3].DEF = 0);
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        hero.OnHit(HeroSheets.HP, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(0, hero.hpCurrent);
        // Death takes health below zero; zero itself is survived.
        Assert.False(hero.isDead);
        hero.OnHit(1, VFXENumKey.DEFAULT_NULL);
        Assert.True(hero.isDead);
        Assert.Contains(f.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_HERO_DEAD);
    }

    [Fact]
    public void A_hit_while_ready_shows_the_reaction_then_ready_again()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        // An enemy in the lane but not in the sensor brings the hero to Ready without starting an
        // attack.
        f.Gm.yard.AddEnemyToLane(3);
        f.Frames(2);
        Assert.Equal("Ready", hero.skeletonAnimation.CurrentAnimation(0));
        hero.OnHit(10, VFXENumKey.DEFAULT_NULL);
        Assert.Equal("Get_hit", hero.skeletonAnimation.CurrentAnimation(0));
        f.GameSeconds(0.42f);  // "Get_hit" lasts 0.4 s
        Assert.Equal(AnimationName.Ready, hero.animPlaying);
        Assert.Equal("Ready", hero.skeletonAnimation.CurrentAnimation(0));
    }

    [Fact]
    public void A_hit_during_the_attack_does_not_interrupt_it()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        f.Gm.yard.AddEnemyToLane(3);
        f.Frames(2);
        // A shape within range starts the attack that the hit below must not cut short.
        f.ZombieShape(f.Cell(3, 3));
        f.Frames(2);
        Assert.Equal("NormalAtk", hero.skeletonAnimation.CurrentAnimation(0));
        hero.OnHit(10, VFXENumKey.DEFAULT_NULL);
        Assert.Equal("NormalAtk", hero.skeletonAnimation.CurrentAnimation(0));
        Assert.Equal(AnimationName.Normal_Attack, hero.animPlaying);
    }

    /// <summary>
    /// Death happens in stages: the fight, the drag and the sensor end with the hit, the hero
    /// leaves the field later, and its cell becomes free last, together with its return to the
    /// pool.
    /// </summary>
    [Fact]
    public void A_lethal_hit_returns_the_hero_to_the_pool_after_its_death_and_frees_its_cell_only_then()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 2, 3);
        // A modifier, a running drag and an enemy in the sensor are set up on purpose, so that the
        // clearing of each can be observed.
        hero.GetComponent<HeroBuffAndDebuffAdapter>()!.SPDFix = -0.1f;
        TouchAction.heroSelect = hero;
        hero.isSelected = true;
        f.ZombieShape(f.Cell(4, 3));
        f.Frames(2);
        Assert.Equal(1, hero.checkBox.NumEnemies);

        hero.OnHit(1_000_000, VFXENumKey.ONHIT_HERO_UNDER_ATTACK);
        Assert.True(hero.isDead);
        Assert.Null(TouchAction.heroSelect);               // the drag on it is cancelled
        Assert.False(hero.checkBox.Entity.ActiveSelf);
        Assert.Equal(0, hero.checkBox.NumEnemies);
        Assert.False(hero.boxCollider.Enabled);
        Assert.DoesNotContain(hero, f.Gm.listHeroInGame);
        Assert.Equal("Dead", hero.skeletonAnimation.CurrentAnimation(0));
        Assert.False(hero.auraParticle!.sprRen.Visible);

        // "Dead" lasts 1 s; the hero leaves the field 0.5 s later and is pooled 0.2 s after that.
        f.GameSeconds(1.45f);
        // The samples at 1.45, 1.55 and 1.75 s bracket the two moments, 1 + 0.5 = 1.5 s for
        // leaving the field and 1.7 s for the pool.
        Assert.Equal(f.Cell(2, 3), hero.Transform.Position);
        f.GameSeconds(0.1f);
        Assert.Equal(HeroBase.POS_X_OFF_FIELD, hero.Transform.Position.X);
        Assert.Equal(0f, hero.GetComponent<HeroBuffAndDebuffAdapter>()!.SPDFix);
        // The hero is already out of sight, but its cell still counts as taken until it is pooled.
        Assert.True(f.Gm.yard.CheckHasHero(2, 3));
        Assert.True(hero.Entity.ActiveSelf);
        f.GameSeconds(0.2f);
        Assert.False(f.Gm.yard.CheckHasHero(2, 3));
        Assert.False(hero.Entity.ActiveSelf);
        Assert.Contains(hero, f.Gm.listHeroesPool);

        // Taken again, it starts over: alive, full health, rank 0, its sensor back.
        f.Gm.InstanceHero(4, 5, 1);
        Assert.Same(hero, f.Gm.yard.GetCellYard(5, 1).heroBase);
        Assert.False(hero.isDead);
        Assert.Equal(hero.HP, hero.hpCurrent);
        Assert.True(hero.checkBox.Entity.ActiveSelf);
        Assert.True(hero.boxCollider.Enabled);
        Assert.True(hero.theFirst);
    }

    [Fact]
    public void Hits_on_a_dead_hero_are_ignored()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        hero.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
        // Health and effect count are noted after the lethal hit, so the second hit can be shown
        // to change neither; its effect key is a real one, which a living hero would have
        // requested.
        var left = hero.hpCurrent;
        var effects = f.Vfx.requested.Count;
        hero.OnHit(1_000_000, VFXENumKey.ONHIT_HERO_UNDER_ATTACK);
        Assert.Equal(left, hero.hpCurrent);
        Assert.Equal(effects, f.Vfx.requested.Count);
    }
}
