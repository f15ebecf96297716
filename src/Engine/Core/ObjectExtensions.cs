namespace YardSiege.Engine;

/// <summary>A destroyed entity or component reads as empty wherever it is referenced.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? c) => c != null && !c.IsDestroyed;
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Entity? e) => e != null && !e.IsDestroyed;

    /// <summary>The reference if alive, else null — handy for slots that may hold a destroyed object.</summary>
    public static T? OrNull<T>(this T? c) where T : Component => c != null && !c.IsDestroyed ? c : null;
}
