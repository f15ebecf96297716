namespace YardSiege.Game.Services.Telnix;

/// <summary>Which log kinds the server lets through this run; all open at every start, never stored.</summary>
public static class LogConfig
{
    public static bool LogAds = true;
    public static bool LogLevel = true;
    public static bool LogResource = true;
    public static bool LogTimeLoadGame = true;
    public static bool LogSessionMode = true;
    public static bool UpdateAccount = true;

    /// <summary>Called by the run's reset only.</summary>
    public static void OpenAll() => LogAds = LogLevel = LogResource = LogTimeLoadGame = LogSessionMode = UpdateAccount = true;
}
