using YardSiege.Engine;

namespace YardSiege.Game.Core;

/// <summary>The platform log as the game sees it: the running world's log, or the console before one exists.</summary>
public static class GameLog
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (World.HasCurrent) World.Current.Log.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
