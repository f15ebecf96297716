using System.Globalization;

namespace YardSiege.Game.Shell.Hud;

/// <summary>Texts of small whole numbers, made once, so counters that change every second allocate nothing.</summary>
public static class NumberText
{
    private static readonly string[] cache = new string[1000];

    public static string Of(int n)
    {
        if (n < 0 || n >= cache.Length) return n.ToString(CultureInfo.InvariantCulture);
        return cache[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
