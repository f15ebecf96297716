using YardSiege.Engine;

namespace YardSiege.Game.Shell.Layout;

/// <summary>Layout help for large screens; no screen of the game calls it yet.</summary>
public sealed class UIScaler : Component
{
    public const int TabletMinLongSide = 800;
    public const float TabletMinDiagonalInches = 6.5f;

    public float perIpad;

    /// <summary>The running device: the desktop window is never a tablet.</summary>
    public static bool IsTablet() => false;

    /// <summary>
    /// A handheld screen whose longer side has at least 800 pixels and whose diagonal is at least 6.5 inches.
    /// </summary>
    public static bool IsTablet(int width, int height, float dpi, bool handheld)
    {
        if (!handheld || dpi <= 0 || Math.Max(width, height) < TabletMinLongSide) return false;
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt(w * w + h * h) >= TabletMinDiagonalInches;
    }
}
