using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Heroes;

// Rage bookkeeping. Kept up to date for the unique skills; nothing in the battle reads it yet.
public abstract partial class HeroBase
{
    public int Rage => rage;
    public int RageAdd => rageAdd;
    public int RageGen => rageGen;
    public int RageTotal => Math.Min(rageGen + rage + rageAdd, Constant.RAGE_MAX);

    /// <summary>A lethal shot multiplies the rage earned by shooting.</summary>
    public void SetRage() => rage += (int)(rageDMG[Math.Clamp(rank, 0, rageDMG.Length - 1)] * rage);

    /// <summary>A shot that hit a zombie of <paramref name="HpZombie"/> maximum health and did not kill it.</summary>
    public void SetRageAdd(int HpZombie)
    {
        if (HpZombie <= 0 || attackPoint <= 0) return;
        var growth = MathF.Pow(MathF.Log10(attackPoint), 0.4111166f) - 1f;
        rage += (int)(growth * (r * (attackPoint / HpZombie)));
    }

    /// <summary>Rage factor of the unique skill's area (first match wins).</summary>
    public static int GetR(int laneUS, int rowUS)
    {
        if (laneUS == 1) return 120;
        if (rowUS == 2) return 120;
        if (laneUS == 3) return 40;
        if (rowUS == 5) return 40;
        if (laneUS == 6) return 20;
        if (rowUS == 1) return 20;
        return 200;
    }

    private void AddRageOnHit(int damage)
    {
        if (HP <= 0) return;
        rageAdd += Math.Max(1, (int)(1000f * damage / HP));
    }

    public virtual void UpdateRage() { }
}
