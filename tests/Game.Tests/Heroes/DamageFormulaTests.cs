using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class DamageFormulaTests
{
    private sealed class Fighter : Person
    {
        public override void OnInit(int row, int col) { }
        public override void Attack() { }
        public override void Idle() { }
        public override void Dead() { }
        public override void OnHit(int damage, VFXENumKey vfxOnHitKey) { }
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]          // nothing against nothing: no division by zero
    [InlineData(0, 5, 0, 0)]          // a bonus alone does not make a zero attack hurt
    [InlineData(0, 0, 25, 0)]
    [InlineData(100, 0, 50, 66)]      // 10000 / 150 = 66.67, truncated
    [InlineData(100, 0, 0, 100)]
    [InlineData(10, 0, 10, 5)]
    [InlineData(3, 1, 0, 2)]          // the zombie's extra defence counts: 9 / 4 = 2.25
    [InlineData(7, 0, 3, 4)]          // 49 / 10 = 4.9, truncated, not rounded
    [InlineData(1, 0, 0, 1)]
    [InlineData(50000, 0, 0, 50000)]  // squared in single precision: an integer square would overflow
    [InlineData(999999999, 0, 100, 999999872)] // the run-over hit, at float precision
    public void DamageIsTheSquareOverTheSumTruncated(int attack, int bonus, int defence, int expected)
    {
        var world = new World();
        World.Current = world;
        var f = world.CreateEntity("f").AddComponent<Fighter>();
        f.defensePoint = defence;
        Assert.Equal(expected, f.GetDamageInflict(attack, bonus));
    }

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(120f, 0.5f)]
    [InlineData(0f, 0f)]
    public void Speed_attack_reads_as_the_period_in_seconds(float perMinute, float period)
    {
        var world = new World();
        World.Current = world;
        var f = world.CreateEntity("f").AddComponent<Fighter>();
        f.SpeedAttack = perMinute;
        Assert.Equal(perMinute, f.speedAttack);
        Assert.Equal(period, f.SpeedAttack, 5);
        f.Range = -2;
        Assert.Equal(0, f.Range);
    }
}
