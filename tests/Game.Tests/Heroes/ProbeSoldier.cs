using YardSiege.Game.Heroes;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Heroes;

/// <summary>A soldier that notes the physics step of every attack decision and what it decided.</summary>
internal sealed class ProbeSoldier : HeroSoldier
{
    public readonly List<(long Step, EnemiesOnYard Seen)> decisions = new();

    public override void Attack()
    {
        base.Attack();
        decisions.Add((World.Clock.PhysicsStepCount, enemiesOnYard));
    }

    public List<long> Gaps()
    {
        var gaps = new List<long>();
        for (var i = 1; i < decisions.Count; i++) gaps.Add(decisions[i].Step - decisions[i - 1].Step);
        return gaps;
    }
}
