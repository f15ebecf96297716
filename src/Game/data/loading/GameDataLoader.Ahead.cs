namespace YardSiege.Game.Data.Loading;

// Loading ahead: the window host starts the data load on a worker thread while it opens the window, and the
// first Load of the same folder takes that result instead of reading everything on the main thread.
public static partial class GameDataLoader
{
    private static (string Dir, Task<LoadedGameData> Task)? ahead;

    /// <summary>Starts loading <paramref name="assetsDir"/> on a worker thread; the next <see cref="Load"/> of it waits for that.</summary>
    public static void LoadAhead(string assetsDir)
    {
        var full = Path.GetFullPath(assetsDir);
        if (ahead is { } a && a.Dir == full) return; // already loaded or loading
        ahead = (full, Task.Run(() => LoadNow(full)));
    }

    /// <summary>Hands data already loaded (by the start's checks) to the next <see cref="Load"/> of the same folder.</summary>
    public static void Keep(string assetsDir, LoadedGameData data) => ahead = (Path.GetFullPath(assetsDir), Task.FromResult(data));

    /// <summary>Drops a load started ahead (a new run starts from the files).</summary>
    public static void ForgetAhead() => ahead = null;

    private static LoadedGameData? TakeAhead(string assetsDir)
    {
        if (ahead is not { } a || a.Dir != Path.GetFullPath(assetsDir)) return null;
        ahead = null;
        return a.Task.GetAwaiter().GetResult();
    }
}
