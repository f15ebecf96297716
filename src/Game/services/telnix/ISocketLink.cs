namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// One Socket.IO connection as the client sees it. Every callback arrives on the main thread;
/// nothing here blocks the caller.
/// </summary>
public interface ISocketLink
{
    Action? Connected { get; set; }
    Action<string>? Disconnected { get; set; }
    Action<string>? Failed { get; set; }
    Action<int>? Reconnected { get; set; }
    Action<int>? ReconnectAttempt { get; set; }
    Action? ReconnectFailed { get; set; }
    /// <summary>A server event: its name and the raw JSON of its first argument (null when it has none).</summary>
    Action<string, string?>? Received { get; set; }

    string? Id { get; }
    bool IsOpen { get; }
    /// <summary>Emits still on their way out.</summary>
    int PendingEmits { get; }

    /// <summary>What the next handshake (first or reconnecting) sends.</summary>
    void SetQuery(IReadOnlyList<KeyValuePair<string, string>> query);
    void Listen(string eventName);
    void Open();
    void Emit(string eventName, string json);
    void Close();
}
