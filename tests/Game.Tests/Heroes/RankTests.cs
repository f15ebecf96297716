/*
 * Checks the numbers a placed hero ends up with from its sheet values, its collection level and
 * its battle rank. Level growth is applied first and the rank bonus multiplies the result. Setting
 * Rank recomputes attack, defence, speeds, range, figure size and sensor box at once, so the
 * assertions need no frames in between.
 */
using YardSiege.Game.Content.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class RankTests
{
    // Sheet: attack 100, defence 50, 60 attacks a minute, bullet speed 10, range 5.
    [Theory]
    [InlineData(0, 100, 50, 60f, 10f, 5f, 1f)]
    [InlineData(1, 110, 55, 61.2f, 10.2f, 5.1f, 1.05f)]
    [InlineData(2, 120, 60, 62.4f, 10.4f, 5.2f, 1.08f)]
    [InlineData(3, 135, 67, 64.2f, 10.7f, 5.35f, 1.11f)]  // 67.5 defence truncates to 67
    [InlineData(4, 150, 75, 66f, 11f, 5.5f, 1.15f)]
    public void RankScalesAttackAndDefenceByTheBonusAndSpeedsAndRangeByTheSpeedBonus(
        int rank, int attack, int defence, float perMinute, float bulletSpeed, float range, float size)
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        // Set below the maximum before the promotion, so that a rank change which refilled or
        // rescaled health would show up.
        hero.hpCurrent = 700;
        hero.Rank = rank;

        Assert.Equal(attack, hero.attackPoint);
        Assert.Equal(defence, hero.defensePoint);
        Assert.Equal(perMinute, hero.speedAttack, 4);
        Assert.Equal(bulletSpeed, hero.speedBullet, 4);
        Assert.Equal(range, hero.Range, 4);
        Assert.Equal(HeroSheets.HP, hero.HP);
        Assert.Equal(700, hero.hpCurrent);    // a promotion keeps the health the merge gave
        Assert.Equal(size * HeroTemplates.FIGURE_SCALE, hero.skeletonAnimation.Transform.LocalScale.X, 4);

        // The sensor runs up the column from just above the cell to about range − 0.5 cells.
        var box = hero.checkBox.Collider;
        Assert.Equal(0.2f, box.Size.X, 4);
        // With range 5 the box is 0.1 + 4 × 0.65 = 2.7 high and centred 1.625 above the hero, so
        // it spans 0.275 to 2.975.
        Assert.Equal(0.1 + (range - 1) * 0.65, box.Size.Y, 1e-4);
        Assert.Equal(range * 0.65 / 2, box.Offset.Y, 1e-4);
    }

    [Fact]
    public void Rank_above_the_top_is_ignored()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 0, 3);
        hero.Rank = 4;
        hero.Rank = 5;
        // The refused value leaves both the rank and the stats derived from it at rank 4.
        Assert.Equal(4, hero.rank);
        Assert.Equal(150, hero.attackPoint);
    }

    [Fact]
    public void Level_from_the_collection_grows_health_and_attack_before_the_rank_bonus()
    {
        using var f = new BattleFixture();
        // Hero 1 is owned from the start; levels 2 and 3 add 10 % each.
        f.Profile.heroDataPres.GetHeroData(1)!.level = 3;
        // Placed after the level is set, and it starts with full grown health. The two steps add
        // up to 1.2 rather than compounding to 1.21, giving 1200 health and 120 attack.
        var owned = f.Place<WomanPolice>(1, 0, 3);
        var trial = f.Place<HeroSoldier>(4, 0, 4);
        Assert.Equal(1200, owned.HP);
        Assert.Equal(120, owned.attackPoint);
        Assert.Equal(1200, owned.hpCurrent);
        owned.Rank = 2;
        Assert.Equal(144, owned.attackPoint);  // 1.2 × 120
        Assert.Equal(HeroSheets.HP, trial.HP);  // not owned: level 1
    }

    [Fact]
    public void Placement_puts_the_hero_on_its_cell_with_its_rows_drawing_order()
    {
        using var f = new BattleFixture();
        var hero = f.Place<HeroSoldier>(4, 2, 5);
        Assert.Equal(f.Cell(2, 5), hero.Transform.Position);
        Assert.Equal(5, hero.lane);
        // Order falls by 20 per row going up, so row 2 gives 200 and row 3 would give 180. The
        // aura takes the next number, 201, well inside that gap.
        Assert.Equal((12 - 2) * 20, hero.mesh.Order);
        Assert.Equal(hero.mesh.Order + 1, hero.auraParticle!.sprRen.Order);
        Assert.True(f.Gm.yard.CheckHasHero(2, 5));
    }
}
