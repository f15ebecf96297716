namespace YardSiege.Game.Services.Telnix;

/// <summary>The connection's fixed settings: WebSocket only, no auto-connect, reconnection that never gives up.</summary>
public static class LinkSettings
{
    public const string Path = "/publish/";
    public const int ReconnectionAttempts = int.MaxValue;
    public const int ReconnectionDelayMs = 1000;
    public const int ReconnectionDelayMaxMs = 5000;
    public const double RandomizationFactor = 0.5;
    public const int ConnectionTimeoutMs = 20000;
}
