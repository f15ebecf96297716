/*
 * Checks GetRequirementResult by writing the leader's health, the clear time and the deployment
 * count straight into a level 2 battle instead of playing one. One test walks the missions across
 * their thresholds, the other puts an enemy in a lane and expects failure.
 */
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Tests.BattleFlow;

/// <summary>The star missions read at the end of a won battle, at, just below and just above each threshold.</summary>
[Collection("world")]
public sealed class MissionThresholdTests
{
    /// <summary>
    /// Health is inclusive, the other two limits are strict: 500 of 1000 passes at 50, but 120 s
    /// against 120 and 3 deployments against 3 fail. A value of -1 fails these three missions,
    /// while ClearLevel passes with it.
    /// </summary>
    [Theory]
    // Leader's health at least the value in percent.
    [InlineData(TypeRequirement.leaderHp, 50, 500, 0f, 0, true)]
    [InlineData(TypeRequirement.leaderHp, 50, 499, 0f, 0, false)]
    [InlineData(TypeRequirement.leaderHp, 50, 501, 0f, 0, true)]
    [InlineData(TypeRequirement.leaderHp, 100, 1000, 0f, 0, true)]
    [InlineData(TypeRequirement.leaderHp, -1, 1000, 0f, 0, false)]
    // Cleared in less than the value in seconds.
    [InlineData(TypeRequirement.TimePlaying, 120, 1000, 119.9f, 0, true)]
    [InlineData(TypeRequirement.TimePlaying, 120, 1000, 120f, 0, false)]
    [InlineData(TypeRequirement.TimePlaying, 120, 1000, 120.1f, 0, false)]
    [InlineData(TypeRequirement.TimePlaying, -1, 1000, 1f, 0, false)]
    // More deployments than the value.
    [InlineData(TypeRequirement.DeployHero, 3, 1000, 0f, 3, false)]
    [InlineData(TypeRequirement.DeployHero, 3, 1000, 0f, 2, false)]
    [InlineData(TypeRequirement.DeployHero, 3, 1000, 0f, 4, true)]
    [InlineData(TypeRequirement.DeployHero, -1, 1000, 0f, 99, false)]
    [InlineData(TypeRequirement.ClearLevel, -1, 1, 999f, 0, true)]
    public void A_mission_passes_only_on_its_side_of_the_threshold(TypeRequirement mission, int value, int leaderHp, float clearTime, int deployed, bool passes)
    {
        using var s = new BattleScene(2);
        var leader = Leader.ins!;
        // With a maximum of 1000, 499 is 49.9 percent, which must not be rounded up to 50.
        leader.HP = 1000;
        leader.hpCurrent = leaderHp;
        s.Gm.timePlaying = clearTime;
        s.Gm.numDeployHero = deployed;

        Assert.Equal(passes, s.Gm.GetRequirementResult((int)mission, value));
    }

    [Theory]
    [InlineData(TypeRequirement.ClearLevel, 0)]
    [InlineData(TypeRequirement.leaderHp, 10)]
    [InlineData(TypeRequirement.DeployHero, 0)]
    public void Every_mission_fails_while_a_zombie_is_still_in_a_lane(TypeRequirement mission, int value)
    {
        using var s = new BattleScene(2);
        // Five deployments exceed the DeployHero value of 0, so in that row only the occupied lane
        // can cause the failure.
        s.Gm.numDeployHero = 5;
        s.Gm.yard.AddEnemyToLane(3);

        Assert.False(s.Gm.GetRequirementResult((int)mission, value));
    }
}
