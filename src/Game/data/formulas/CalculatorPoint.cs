using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
namespace YardSiege.Game.Data.Formulas;

/// <summary>
/// Hero growth and combat power. Growth tables hold, at entry i, the percent of the base value
/// gained at hero level i + 1 (from the upgrade sheet).
/// </summary>
public static class CalculatorPoint
{
    /// <summary>Hit points at <paramref name="level"/>: every level up to and including it adds its percent.</summary>
    public static int GetHp(int hpBefore, int level, int[] perUpHp) => Grow(hpBefore, level, perUpHp);

    /// <summary>Attack at <paramref name="level"/>, the same computation over the attack table.</summary>
    public static int GetAtk(int atkBefore, int level, int[] perUpAtk) => Grow(atkBefore, level, perUpAtk);

    /// <summary>Combat power: round-half-even of HP^0.8 · ATK^0.6 · DEF^0.1 · SPD^0.4, then ÷ 100.</summary>
    public static int GetCp(int hp, int atk, int def, int speed)
    {
        float p = Pow(hp, 0.8f) * Pow(atk, 0.6f) * Pow(def, 0.1f) * Pow(speed, 0.4f);
        int rounded = (int)MathF.Round(p, MidpointRounding.ToEven);
        return rounded / 100;
    }

    /// <summary>Combat power of hero <paramref name="idHero"/> at <paramref name="levelHero"/>.</summary>
    public static int GetCp(int idHero, int levelHero, int[] perUpHp, int[] perUpAtk)
    {
        HeroesDataSheet row = HeroesDataSheet.Get(idHero);
        return GetCp(GetHp(row.HP, levelHero, perUpHp), GetAtk(row.ATK, levelHero, perUpAtk), row.DEF, row.SPD);
    }

    /// <summary>
    /// Team power: every owned hero 1 to 5 at its level (<paramref name="ownedLevel"/> gives null
    /// for a hero not owned), plus the leader row 1 without growth.
    /// </summary>
    public static int CpOfTeam(Func<int, int?> ownedLevel, int[] perUpHp, int[] perUpAtk)
    {
        int total = 0;
        for (int id = 1; id <= 5; id++)
        {
            if (ownedLevel(id) is int level)
            {
                total += GetCp(id, level, perUpHp, perUpAtk);
            }
        }
        LeaderSheet leader = LeaderSheet.Get(1);
        return total + GetCp(leader.HP, leader.ATK, leader.DEF, leader.SPD);
    }

    /// <summary>Hit points at a level, over the profile's growth table.</summary>
    public static int GetHp(int hpBefore, int level) => GetHp(hpBefore, level, Profile.perUpHp);

    /// <summary>Attack at a level, over the profile's growth table.</summary>
    public static int GetAtk(int atkBefore, int level) => GetAtk(atkBefore, level, Profile.perUpAtk);

    /// <summary>Combat power of a hero at a level.</summary>
    public static int GetCp(int idHero, int levelHero) => GetCp(idHero, levelHero, Profile.perUpHp, Profile.perUpAtk);

    /// <summary>Combat power of an owned hero at its current level; asking for one not owned is an error.</summary>
    public static int GetCp(int idHero) =>
        GetCp(idHero, (Profile.heroDataPres.GetHeroData(idHero)
            ?? throw new InvalidOperationException($"hero {idHero} is not owned")).level);

    /// <summary>Team power of the owned heroes and the leader.</summary>
    public static int CpOfTeam() =>
        CpOfTeam(id => Profile.heroDataPres.GetHeroData(id)?.level, Profile.perUpHp, Profile.perUpAtk);

    private static GameData Profile => GameData.Instance ?? throw new InvalidOperationException("no GameData");

    private static int Grow(int before, int level, int[] percents)
    {
        float sum = 0f;
        for (int i = 0; i < level; i++)
        {
            sum += (float)before * (float)percents[i] / 100f;
        }
        return before + (int)sum;
    }

    // A float power as the engine's single-precision Pow gives it: the double result rounded to float.
    private static float Pow(int value, float exponent) => (float)Math.Pow((float)value, exponent);
}
