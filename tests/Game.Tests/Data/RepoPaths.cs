/*
 * Walks up from the test's output folder to the one that holds YardSiege.slnx and takes the assets
 * folder beside it.
 */
namespace YardSiege.Game.Tests.Data;

/// <summary>Finds the repository's assets folder from the test's output folder.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Found once for the whole test run, as the initializer runs a single time.
    /// </summary>
    public static string Assets { get; } = FindAssets();

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "YardSiege.slnx")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }
        throw new DirectoryNotFoundException("no YardSiege.slnx above " + AppContext.BaseDirectory);
    }
}
