/*
 * Plays the bus leader through a battle in simulated time: its entrance, targeting, homing shells,
 * health readout, defeat and bus impact. A test builds a BattleFixture, adds the leader, advances
 * frames or game seconds, then reads the leader's public state. Where shooting matters, the test
 * first waits for Arrival, because the figure is inactive until the bus event. Spent shells go to
 * the leader's own listBullet, separate from the heroes' pool on the game manager.
 */
using YardSiege.Game.Content.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Heroes;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because Leader.ins
/// and GameManager.IsGameLive are static, so two battles running at once would overwrite each
/// other's state.
/// </summary>
[Collection("world")]
public class LeaderTests
{
    /// <summary>The bus's "Stop" raises "Leader" at 1.6 s; the leader then steps out.</summary>
    private const float Arrival = 1.7f;

    [Fact]
    public void The_bus_arrives_and_the_leader_steps_out_at_the_bus_event()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        Assert.Same(leader, Leader.ins);
        Assert.Equal(0f, leader.Transform.Position.X);
        Assert.Equal(f.Cell(0, 0).Y - 0.65f, leader.Transform.Position.Y, 4);
        Assert.Equal(HeroSheets.LEADER_HP, leader.hpCurrent);
        Assert.Equal("Stop", leader.busAnim.CurrentAnimation(0));
        Assert.False(leader.skeletonAnimation.Entity.ActiveSelf);
        Assert.False(leader.hpBar!.ActiveSelf);

        // The two waits bracket the event at 1.6 s: at 1.5 s the figure and its health bar are
        // still hidden, at 1.7 s both are on and "Appear" is playing.
        f.GameSeconds(1.5f);
        Assert.False(leader.skeletonAnimation.Entity.ActiveSelf);
        f.GameSeconds(0.2f);
        Assert.True(leader.skeletonAnimation.Entity.ActiveSelf);
        Assert.True(leader.hpBar.ActiveSelf);
        Assert.Equal("Appear", leader.skeletonAnimation.CurrentAnimation(0));
    }

    [Theory]
    [InlineData(1, 1, 1f)]     // lane 1, left of the centre: faces left (its own scale)
    [InlineData(6, 1, -1f)]    // lane 6: turned to the right
    public void TheShellHomesOnAZombieInAnyLaneAndReturnsToTheLeadersPool(int lane, int row, float facing)
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        f.GameSeconds(Arrival);
        var zombie = f.Zombie(row, lane);
        var before = zombie.HP;
        // A few frames give the sensor time to register the zombie in listE, which is what the
        // leader shoots at.
        f.Frames(3);
        Assert.Single(leader.listE);

        BulletLeader? shell = null;
        // Steps one frame at a time so the shell is caught as soon as it exists. The cap of 200
        // frames turns a leader that never fires into a failed assertion instead of an endless
        // loop.
        for (var i = 0; i < 200 && shell == null; i++)
        {
            f.Frames(1);
            shell = f.World.FindFirst<BulletLeader>();
        }
        Assert.NotNull(shell);
        Assert.Equal(facing * LeaderTemplate.FIGURE_SCALE, leader.skeletonAnimation.Transform.LocalScale.X, 4);
        // The muzzle follows the facing: lanes above 3 use posIns[0], the others posIns[1]. Lane 6
        // therefore expects the mirrored scale and the first muzzle, lane 1 the plain scale and
        // the second.
        var muzzle = lane > 3 ? leader.posIns[0] : leader.posIns[1];
        Assert.Equal(muzzle.Position, shell!.posBefore);
        f.FramesUntil(() => !shell.Entity.ActiveSelf, 200, "the shell has hit and gone");

        Assert.Equal(before - zombie.GetDamageInflict(HeroSheets.LEADER_ATK, 0), zombie.HP);
        Assert.Contains(shell, leader.listBullet!);
        Assert.Equal(zombie.Transform.Position, shell.Transform.Position);
        Assert.Null(f.Gm.listBullet);     // the leader never draws on the heroes' bullets
    }

    [Fact]
    public void The_first_zombie_in_the_sensor_stays_the_target_until_it_leaves()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        // A bare shape is enough for the sensor, so the list can be checked without a zombie
        // walking or dying.
        var first = f.ZombieShape(f.Cell(1, 2));
        f.Frames(2);
        var second = f.ZombieShape(f.Cell(1, 5));
        f.Frames(2);
        Assert.Equal([first, second], leader.listE);
        // Deactivating the shape counts as leaving the sensor. The later arrival then moves up to
        // the front of the list, which keeps the order of entry.
        first.SetActive(false);
        f.Frames(1);
        Assert.Equal([second], leader.listE);
        f.ZombieShape(f.Cell(6, 3));       // beyond its 3.5 rows
        f.Frames(2);
        Assert.Single(leader.listE);
    }

    [Fact]
    public void A_shell_whose_target_is_gone_still_flies_to_where_it_was_and_comes_back_half_a_second_later()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        f.GameSeconds(Arrival);
        var target = f.ZombieShape(f.Cell(2, 1));
        // Noted while the target is still active, since this is the point the shell must reach
        // after the target has gone.
        var where = target.Transform.Position;
        f.Frames(2);
        var shell = leader.GetBullet();
        // The shell is fired by hand here, so the test supplies the starting point and the owner
        // before OnFire. The owner's listBullet is where the shell is expected at the end.
        shell.posBefore = leader.posIns[1].Position;
        shell.leader = leader;
        shell.OnFire(target.Transform, VFXENumKey.ONHIT_ZOMBIE_FANBOY_NA_IMPACT);
        f.Frames(2);
        target.SetActive(false);
        f.FramesUntil(() => !shell.isFire, 200, "the shell has stopped flying");
        Assert.Equal(where, shell.Transform.Position);
        Assert.True(shell.collider2d.Enabled);
        // Together the waits bracket the half second: after 0.45 s the stopped shell is still
        // active, after 0.55 s it is inactive and pooled.
        f.GameSeconds(0.45f);
        Assert.True(shell.Entity.ActiveSelf);
        f.GameSeconds(0.1f);
        Assert.False(shell.Entity.ActiveSelf);
        Assert.Contains(shell, leader.listBullet!);
    }

    /// <summary>
    /// The cases imply 1000 health. 701 damage leaves 299, or 29.9 %, which is cut to 29 rather
    /// than rounded to 30; 700 leaves exactly 30 %, which keeps the normal colour; 1005 leaves -5,
    /// shown as 0.
    /// </summary>
    [Theory]
    [InlineData(701, "29%", true)]     // 29.9 %
    [InlineData(700, "30%", false)]    // 30.0 %
    [InlineData(1005, "0%", true)]     // below 0 health
    public void HealthShowsInPercentWithTheLowColourBelowThirty(int damage, string text, bool low)
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        leader.OnHit(damage, VFXENumKey.ONHIT_HERO_UNDER_ATTACK);   // defence 0: the damage is the attack
        Assert.Equal(text, leader.txtPerHp!.Text);
        Assert.Equal(low ? leader.colors[0] : leader.colors[1], leader.txtPerHp.Color);
    }

    [Fact]
    public void The_leaders_death_reports_the_loss()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        f.Frames(1);
        Assert.True(GameManager.IsGameLive);
        leader.OnHit(HeroSheets.LEADER_HP, VFXENumKey.DEFAULT_NULL);
        Assert.False(leader.isDead);                // exactly 0 is still alive
        Assert.True(GameManager.IsGameLive);
        // One more point takes health to -1. Death needs a value below zero, and it ends the live
        // game in the same call, with no frame in between.
        leader.OnHit(1, VFXENumKey.DEFAULT_NULL);
        Assert.True(leader.isDead);
        Assert.False(GameManager.IsGameLive);
        Assert.Equal("Dead", leader.skeletonAnimation.CurrentAnimation(0));
    }

    [Fact]
    public void With_zombies_only_in_the_lanes_the_leader_waits_ready()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        f.Zombie(11, 2);
        // Row 11 lies far outside the sensor, so after 2.8 s the entrance is over and the leader
        // idles in "Ready". A pool that is still null shows that no shell has been returned to it.
        f.GameSeconds(Arrival + 1.1f);
        Assert.Equal(AnimationName.Ready, leader.animPlaying);
        Assert.Equal("Ready", leader.skeletonAnimation.CurrentAnimation(0));
        Assert.Null(leader.listBullet);
    }

    [Fact]
    public void A_zombie_striking_the_bus_shows_the_impact_at_its_own_x()
    {
        using var f = new BattleFixture();
        var leader = f.AddLeader();
        leader.ShowOnHitEffect(-1.6f);
        // Assert.Single fails on no match as well as on two, so one strike must request exactly
        // one bus impact. Its x is the argument, its y the leader's plus 0.15.
        var hit = Assert.Single(f.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_BUS_IMPACT);
        Assert.Equal(-1.6f, hit.Position.X);
        Assert.Equal(leader.Transform.Position.Y + 0.15f, hit.Position.Y, 4);
    }
}
