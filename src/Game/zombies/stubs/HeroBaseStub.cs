using YardSiege.Game.Shell;

namespace YardSiege.Game.Heroes;

// Stand-in for the hero base until the heroes branch lands: health and taking hits only.
public class HeroBase : Person
{
    public int hpCurrent;
    public int row;
    public int col;
    public int rank;
    public bool isDead;

    public override void OnInit(int row, int col)
    {
        this.row = row;
        this.col = col;
        lane = col;
        hpCurrent = HP;
        isDead = false;
    }

    public override void Attack() { }
    public override void Idle() { }
    public override void Dead() => isDead = true;

    public override void OnHit(int damage, VFXENumKey vfxOnHitKey)
    {
        if (isDead) return;
        hpCurrent -= GetDamageInflict(damage, 0);
        if (hpCurrent < 0) Dead();
    }
}
