namespace YardSiege.Game.Data.Profile;

/// <summary>Heroes a won level gives: the protector with the barrels of level 3, the doctor on level 5.</summary>
public static class HeroUnlocks
{
    public static readonly (int Level, int Hero)[] ByWin = [(3, 2), (5, 3)];

    /// <summary>The hero the first win of <paramref name="level"/> unlocks, or 0.</summary>
    public static int OnWin(int level)
    {
        foreach (var (l, hero) in ByWin)
            if (l == level) return hero;
        return 0;
    }
}
