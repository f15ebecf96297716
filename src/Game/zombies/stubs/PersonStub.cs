/*
 * Holds the stats and damage formula fighters share, while subclasses decide what starting,
 * attacking, idling, dying and being hit do.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Heroes;

// Stand-in for the fighter base until the heroes branch lands: the shared stats and the damage formula.
public abstract class Person : Component
{
    public int id;
    public int HP;
    public int attackPoint;
    public int defensePoint;
    public float speedAttack;
    public float speedMove;
    public float speedBullet;
    public int cost;
    public int lane;
    private float range;
    public string region = "";

    public float SpeedAttack
    {
        // Reading converts what writing stored: after setting 120 this returns 60 / 120 = 0.5, and
        // a stored 0 reads as 0 instead of dividing.
        get => speedAttack == 0 ? 0 : 60f / speedAttack;
        set => speedAttack = value;
    }

    public float Range
    {
        get => range;
        set => range = MathF.Max(value, 0);
    }

    public abstract void OnInit(int row, int col);
    public abstract void Attack();
    public abstract void Idle();
    public abstract void Dead();
    public abstract void OnHit(int opponentAttack, VFXENumKey onHitVfxENumKey);

    public int GetDamageInflict(int opponentAttack, int bonusDEFPointOfSelf)
    {
        // With no bonus, two zeros would make the division below 0 / 0.
        if (opponentAttack == 0 && defensePoint == 0) return 0;
        var sum = opponentAttack + bonusDEFPointOfSelf + defensePoint;
        var a = (float)opponentAttack;
        // Attack 100 against defence 50 gives 10000 / 150, cut to 66.
        return (int)(a * a / sum);
    }
}
