namespace YardSiege.Engine;

/// <summary>Named sorting layers, back to front. World content sorts below the UI layers.</summary>
public static class SortingLayers
{
    private static readonly List<string> names = new() { "Background", "Default", "Ground", "Character", "Effect", "UI", "Notify" };

    public static int IndexOf(string name)
    {
        var i = names.IndexOf(name);
        return i < 0 ? names.IndexOf("Default") : i;
    }

    public static string NameOf(int index) => index >= 0 && index < names.Count ? names[index] : "Default";
    public static IReadOnlyList<string> Names => names;
}
