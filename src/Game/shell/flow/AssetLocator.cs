namespace YardSiege.Game.Shell.Flow;

/// <summary>Finds the assets folder: beside the executable when installed, else up from it in a source checkout.</summary>
public static class AssetLocator
{
    public static string Find()
    {
        var env = Environment.GetEnvironmentVariable("YARDSIEGE_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "data")) || Directory.Exists(Path.Combine(candidate, "art")))
                    return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
