namespace YardSiege.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The platform log. Release builds switch it off; errors are still kept for the log file.</summary>
public sealed class Logger
{
    public bool Enabled = true;
    /// <summary>Receives every line that passes the switch (the host writes them to the console and log file).</summary>
    public event Action<LogLevel, string>? Line;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (!Enabled && level != LogLevel.Error) return;
        Line?.Invoke(level, message);
    }
}
