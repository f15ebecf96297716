using YardSiege.Engine;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class AttackRhythmTests
{
    // 60 attacks a minute: the first step past 1 s is the 51st; with SPDFix −0.1 the period is 60/54 s, 56 steps.
    [Theory]
    [InlineData(1.0f, 0f, 51)]
    [InlineData(1.5f, 0f, 51)]
    [InlineData(0.5f, 0f, 51)]
    [InlineData(1.0f, -0.1f, 56)]
    [InlineData(1.5f, -0.1f, 56)]
    [InlineData(0.5f, -0.1f, 56)]
    public void Decisions_come_every_period_in_whole_physics_steps_at_any_game_speed(float timeScale, float spdFix, int steps)
    {
        using var f = new BattleFixture();
        var hero = f.PlaceBuilt<ProbeSoldier>(4, HeroRigs.SOLDIER, 0, 3);
        hero.GetComponent<HeroBuffAndDebuffAdapter>()!.SPDFix = spdFix;
        f.World.Clock.TimeScale = timeScale;
        var placedAt = f.World.Clock.PhysicsStepCount;

        f.FramesUntil(() => hero.decisions.Count >= 5, 10_000, "the hero has made five attack decisions", 1f / 60);

        // Placement primes the counter, so the first decision comes at the very next step.
        Assert.Equal(placedAt + 1, hero.decisions[0].Step);
        Assert.All(hero.Gaps(), gap => Assert.Equal(steps, gap));
    }

    [Fact]
    public void Nothing_is_decided_while_paused_or_after_the_battle_ends()
    {
        using var f = new BattleFixture();
        var hero = f.PlaceBuilt<ProbeSoldier>(4, HeroRigs.SOLDIER, 0, 3);
        f.Frames(1);
        Assert.Single(hero.decisions);
        Battle.GameManager.IsGamePause = true;
        f.Frames(120);
        Battle.GameManager.IsGamePause = false;
        Battle.GameManager.IsGameLive = false;
        f.Frames(120);
        Assert.Single(hero.decisions);
    }

    [Fact]
    public void An_empty_lane_keeps_the_hero_idle_and_a_zombie_in_the_lane_makes_it_ready()
    {
        using var f = new BattleFixture();
        var hero = f.PlaceBuilt<ProbeSoldier>(4, HeroRigs.SOLDIER, 0, 3);
        f.Frames(1);
        Assert.Equal(EnemiesOnYard.Empty, hero.decisions[^1].Seen);
        Assert.Equal("Idle", hero.skeletonAnimation.CurrentAnimation(0));

        f.Zombie(11, 3);   // far up the lane, out of range
        f.Frames(51);
        Assert.Equal(EnemiesOnYard.OutOfRange, hero.decisions[^1].Seen);
        Assert.Equal("Ready", hero.skeletonAnimation.CurrentAnimation(0));

        f.Zombie(11, 4);   // another lane does not concern it
        Assert.Equal(1, f.Gm.yard.NumEnemiesInLane(3));
    }

    [Fact]
    public void First_contact_shoots_at_the_next_step_and_later_entries_do_not_hurry()
    {
        using var f = new BattleFixture();
        var hero = f.PlaceBuilt<ProbeSoldier>(4, HeroRigs.SOLDIER, 0, 3);
        f.Gm.yard.AddEnemyToLane(3);          // a zombie somewhere up the lane
        f.Frames(10);
        Assert.Equal(EnemiesOnYard.OutOfRange, hero.decisions[^1].Seen);
        Assert.Equal(AnimationName.Ready, hero.animPlaying);

        var shape = f.ZombieShape(f.Cell(4, 3));  // enters the sensor at the next step
        long contactStep = -1;
        while (contactStep < 0)
        {
            f.Frames(1);
            if (hero.checkBox.NumEnemies == 1) contactStep = f.World.Clock.PhysicsStepCount;
        }
        Assert.False(hero.theFirst);
        f.Frames(2);
        Assert.Equal((contactStep + 1, EnemiesOnYard.InRange), hero.decisions[^1]);

        // The rhythm goes on from that shot; a second zombie entering does not hurry the next one.
        var shotAt = contactStep + 1;
        f.Frames(30);
        f.ZombieShape(f.Cell(5, 3));
        f.Frames(40);
        Assert.Equal(2, hero.checkBox.NumEnemies);
        Assert.Equal(shotAt + 51, hero.decisions[^1].Step);
        shape.SetActive(false);
        f.Frames(1);
        Assert.Equal(1, hero.checkBox.NumEnemies);
    }

    [Fact]
    public void First_contact_while_idle_is_spent_without_a_shot()
    {
        using var f = new BattleFixture();
        var hero = f.PlaceBuilt<ProbeSoldier>(4, HeroRigs.SOLDIER, 0, 3);
        f.Frames(5);                              // lane empty: Idle
        f.ZombieShape(f.Cell(4, 3));
        f.Frames(5);
        Assert.False(hero.theFirst);
        Assert.Single(hero.decisions);            // no hurried decision
    }
}
