using YardSiege.Engine;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The statistics every fighter shares, heroes and zombies alike, and the game's one damage formula.
/// </summary>
public abstract class Person : Component
{
    public int id;
    public int HP;
    public int attackPoint;
    public int defensePoint;
    /// <summary>Attacks per minute.</summary>
    public float speedAttack;
    public float speedMove;
    /// <summary>Projectile speed in cells per second.</summary>
    public float speedBullet;
    public int cost;
    public int lane;
    private float range;
    public string region = "";

    /// <summary>Read: the attack period in seconds (0 when the unit never attacks). Write: attacks per minute.</summary>
    public float SpeedAttack
    {
        get => speedAttack == 0 ? 0 : 60f / speedAttack;
        set => speedAttack = value;
    }

    /// <summary>Attack range in rows, never negative.</summary>
    public float Range
    {
        get => range;
        set => range = Math.Max(value, 0);
    }

    /// <summary>
    /// Damage this unit takes from an attack value: A² / (A + bonus + defence), squared and divided in
    /// single precision and truncated, so the numbers match the balance sheets exactly.
    /// </summary>
    public int GetDamageInflict(int opponentAttack, int bonusDEFPointOfSelf)
    {
        if (opponentAttack == 0 && defensePoint == 0) return 0;
        int sum = opponentAttack + bonusDEFPointOfSelf + defensePoint;
        float a = opponentAttack;
        float square = a * a;
        float quotient = square / (float)sum;
        return (int)quotient;
    }

    public abstract void OnInit(int row, int col);
    public abstract void Attack();
    public abstract void Idle();
    public abstract void Dead();
    public abstract void OnHit(int damage, VFXENumKey vfxOnHitKey);
}
