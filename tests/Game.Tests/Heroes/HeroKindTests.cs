/*
 * Checks what differs between the hero kinds: the animation a state maps to, the projectile a shot
 * loads and the damage it carries. Heroes are placed in a fixture battle; shots are provoked by
 * putting a zombie shape in range and running frames until a projectile appears. Damage figures
 * rest on the attack of 100 that the test sheets give the heroes.
 */
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Effects;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class HeroKindTests
{
    // Hero ids: 1 police officer, 2 protector, 3 doctor, 4 soldier, 5 cowgirl.
    [Theory]
    [InlineData(4, AnimationName.Idle, "Idle")]
    [InlineData(4, AnimationName.Ready, "Ready")]
    [InlineData(4, AnimationName.Normal_Attack, "NormalAtk")]
    [InlineData(4, AnimationName.OnHit, "Get_hit")]
    [InlineData(4, AnimationName.Dead, "Dead")]
    [InlineData(4, AnimationName.UniqueSkill_Attack, "SpecialAtk")]
    [InlineData(5, AnimationName.OnHit, "Get_hit")]
    [InlineData(1, AnimationName.Ready, "Idle")]
    [InlineData(1, AnimationName.OnHit, "Gethit")]
    [InlineData(2, AnimationName.Idle, "idle")]
    [InlineData(2, AnimationName.Ready, "Ready")]
    [InlineData(3, AnimationName.Idle, "Idle1")]
    [InlineData(3, AnimationName.Ready, "Idle2")]
    [InlineData(3, AnimationName.OnHit, "Gethit")]
    [InlineData(3, AnimationName.Dead, "Dead")]
    public void Each_kind_plays_its_own_animation_for_a_state(int id, AnimationName state, string animation)
    {
        using var f = new BattleFixture();
        f.Gm.InstanceHero(id, 0, 3);
        var hero = f.Gm.yard.GetCellYard(0, 3).heroBase!;
        // Gives the rows the same starting state, whatever the hero was playing after its
        // placement.
        hero.PlayAnim(AnimationName.Ready);
        hero.PlayAnim(state);
        Assert.Equal(state, hero.animPlaying);
        Assert.Equal(animation, hero.skeletonAnimation.CurrentAnimation(0));
    }

    /// <summary>
    /// This rig uses two tracks at once, with the hands on track 1, so a state has to set that
    /// track as well. Ready and Normal_Attack share the aimed hands.
    /// </summary>
    [Theory]
    [InlineData(AnimationName.Idle, "Hand_Idle")]
    [InlineData(AnimationName.Ready, "Hand_Aimed")]
    [InlineData(AnimationName.Normal_Attack, "Hand_Aimed")]
    public void The_police_officers_hands_play_on_the_second_track(AnimationName state, string hands)
    {
        using var f = new BattleFixture();
        var hero = f.Place<WomanPolice>(1, 0, 3);
        hero.PlayAnim(state);
        Assert.Equal(hands, hero.skeletonAnimation.CurrentAnimation(1));
    }

    /// <summary>
    /// State and picture part here: a hit sets animPlaying to OnHit, but track 0 goes on with
    /// "Ready".
    /// </summary>
    [Fact]
    public void The_protector_has_no_hit_reaction()
    {
        using var f = new BattleFixture();
        var hero = f.Place<WomanProtector>(2, 0, 3);
        // An enemy counted in the lane is enough to make the hero Ready; with no shape in its
        // sensor it does not attack yet.
        f.Gm.yard.AddEnemyToLane(3);
        f.Frames(2);                                 // its first decision: Ready
        Assert.Equal(AnimationName.Ready, hero.animPlaying);
        hero.OnHit(10, VFXENumKey.DEFAULT_NULL);
        Assert.Equal(AnimationName.OnHit, hero.animPlaying);
        Assert.Equal("Ready", hero.skeletonAnimation.CurrentAnimation(0));
        // Recorded as hit, so a first contact now does not hurry its shot.
        var before = hero.checkBox.NumEnemies;
        // The sensor does count the new zombie, so the unchanged state below is the hero's choice
        // and not a missed contact.
        f.ZombieShape(f.Cell(3, 3));
        f.Frames(3);
        Assert.Equal(before + 1, hero.checkBox.NumEnemies);
        Assert.Equal(AnimationName.OnHit, hero.animPlaying);
    }

    // The shot leaves at the attack animation's event: with a zombie in range each kind loads its bullet.
    [Theory]
    [InlineData(4, 0f, 100, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE)]
    [InlineData(4, -0.1f, 90, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE)]
    [InlineData(4, 0.02f, 102, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE)]
    [InlineData(5, -0.1f, 90, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE)]
    [InlineData(1, 0.02f, 102, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE)]
    [InlineData(2, -0.1f, 90, VFXENumKey.ONHIT_ZOMBIE_IMPACT_PROTECTOR)]
    public void The_normal_shot_carries_the_buffed_attack(int id, float atkFix, int damage, VFXENumKey key)
    {
        using var f = new BattleFixture();
        f.Gm.InstanceHero(id, 0, 3);
        var hero = f.Gm.yard.GetCellYard(0, 3).heroBase!;
        // Set before the zombie appears, so that the first shot already carries it: 100 x (1 -
        // 0.1) = 90 and 100 x (1 + 0.02) = 102.
        hero.GetComponent<HeroBuffAndDebuffAdapter>()!.ATKFix = atkFix;
        f.ZombieShape(f.Cell(3, 3));
        var bullet = WaitForBullet(f);

        Assert.Equal(damage, bullet.damage);
        Assert.Equal(key, bullet.vfxENumKey);
        Assert.Equal(3, bullet.lane);
        Assert.Equal(hero.speedBullet, bullet.speedB);
        Assert.Same(hero, bullet.myHero);
        Assert.True(bullet.isFire);
        // It left from the muzzle, above the hero, and flies straight up.
        Assert.Equal(hero.posInstance.Position.X, bullet.Transform.Position.X, 4);
        Assert.True(bullet.Transform.Position.Y > hero.Transform.Position.Y);
    }

    /// <summary>
    /// The healer's shot is six tenths of the modified attack: 150 x 0.6 = 90, 50 x 0.6 = 30, and
    /// 102 x 0.6 = 61.2, which ends up as the whole number 61.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 90)]
    [InlineData(-0.5f, 30)]
    [InlineData(0.02f, 61)]
    public void The_healers_shot_carries_the_buffed_attack(float atkFix, int damage)
    {
        using var f = new BattleFixture();
        var doctor = f.Place<HeroDoctor>(3, 0, 3);
        doctor.GetComponent<HeroBuffAndDebuffAdapter>()!.ATKFix = atkFix;
        f.ZombieShape(f.Cell(3, 3));
        BulletDoctor? shot = null;
        // The shot leaves partway through the attack animation, so frames run one by one until it
        // shows up. After 120 without one, the null check below fails the test.
        for (var i = 0; i < 120 && shot == null; i++)
        {
            f.Frames(1);
            shot = f.World.FindFirst<BulletDoctor>();
        }
        Assert.NotNull(shot);
        Assert.Equal(damage, shot!.damage);
    }

    [Fact]
    public void The_healer_shoots_a_healing_projectile_of_six_tenths_of_its_attack()
    {
        using var f = new BattleFixture();
        var doctor = f.Place<HeroDoctor>(3, 0, 3);
        f.ZombieShape(f.Cell(3, 3));
        BulletDoctor? shot = null;
        for (var i = 0; i < 120 && shot == null; i++)
        {
            f.Frames(1);
            shot = f.World.FindFirst<BulletDoctor>();
        }
        Assert.NotNull(shot);
        // With no modifier set, 100 x 0.6 = 60.
        Assert.Equal(60, shot!.damage);
        Assert.Same(doctor, shot.myHero);
        Assert.True(shot.isFire);
        Assert.Null(f.Gm.listBullet);   // no ordinary bullet was taken
    }

    [Fact]
    public void A_rank_four_shot_uses_the_last_look_and_the_protector_keeps_the_look_it_finds()
    {
        using var f = new BattleFixture();
        var soldier = f.Place<HeroSoldier>(4, 0, 3);
        var bullet = f.Gm.GetBullet(soldier, soldier.Transform.Position);
        var looks = new YardSiege.Engine.Texture("looks.png", 64, 64);
        // Three separate sprite objects, so that Assert.Same can tell which look was chosen.
        bullet.sprBullet = [new("a", looks, 0, 0, 8, 8), new("b", looks, 8, 0, 8, 8), new("c", looks, 16, 0, 8, 8)];
        // Rank 4 lies beyond the three looks, and the last one, index 2, is used instead of
        // running off the end of the array.
        bullet.OnFire(4, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        Assert.Same(bullet.sprBullet[2], bullet.sprRen!.Sprite);
        Assert.True(bullet.sprRen.Visible);
        // Hidden by hand so the next call can be seen to leave it alone: firing with -1 changes
        // neither the sprite nor its visibility.
        bullet.sprRen.Visible = false;
        bullet.OnFire(-1, VFXENumKey.ONHIT_ZOMBIE_IMPACT_PROTECTOR);
        Assert.Same(bullet.sprBullet[2], bullet.sprRen.Sprite);
        Assert.False(bullet.sprRen.Visible);
    }

    /// <summary>
    /// Runs up to 120 frames and returns the first ordinary bullet that has been fired. It looks at
    /// one bullet per frame, the first the world finds, and passes over healing shots and bullets
    /// not yet fired. Running out of frames throws, so callers never receive null.
    /// </summary>
    internal static BulletBase WaitForBullet(BattleFixture f)
    {
        for (var i = 0; i < 120; i++)
        {
            f.Frames(1);
            var b = f.World.FindFirst<BulletBase>();
            if (b != null && b is not BulletDoctor && b.isFire) return b;
        }
        throw new Xunit.Sdk.XunitException("no shot within 120 steps");
    }
}
