/*
 * Wraps one socket and hands its events to the callbacks as posted actions. Open, Emit and Close
 * start pool tasks and return at once, so connect and emit errors come back through Failed instead
 * of as exceptions. The closed flag is shared by these tasks and the caller: once set, IsOpen is
 * false and no delayed reopen goes ahead. Callbacks are looked up when the posted action runs, so
 * an unset one is skipped.
 */
using System.Text.Json;
using SocketIOClient;
using SocketIOClient.Transport;

namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// The Socket.IO client behind <see cref="ISocketLink"/>. Its callbacks run on pool threads and are posted to
/// the main thread; connecting and emitting run as tasks that the game never waits for.
/// </summary>
public sealed class SocketIoLink : ISocketLink
{
    private readonly SocketIO socket;
    private readonly Action<Action> post;
    private int pending;
    /// <summary>
    /// Volatile because Close sets it on the caller's thread while socket callbacks and ReopenLater
    /// read it on pool threads.
    /// </summary>
    private volatile bool closed;
    private volatile bool everConnected;

    public Action? Connected { get; set; }
    public Action<string>? Disconnected { get; set; }
    public Action<string>? Failed { get; set; }
    public Action<int>? Reconnected { get; set; }
    public Action<int>? ReconnectAttempt { get; set; }
    public Action? ReconnectFailed { get; set; }
    public Action<string, string?>? Received { get; set; }

    public SocketIoLink(string serverUrl, Action<Action> post)
    {
        this.post = post;
        socket = new SocketIO(serverUrl, new SocketIOOptions
        {
            Path = LinkSettings.Path,
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            EIO = 4,
            Reconnection = true,
            ReconnectionAttempts = LinkSettings.ReconnectionAttempts,
            ReconnectionDelay = LinkSettings.ReconnectionDelayMs,
            ReconnectionDelayMax = LinkSettings.ReconnectionDelayMaxMs,
            RandomizationFactor = LinkSettings.RandomizationFactor,
            ConnectionTimeout = TimeSpan.FromMilliseconds(LinkSettings.ConnectionTimeoutMs),
        });
        socket.OnConnected += (_, _) => { everConnected = true; post(() => Connected?.Invoke()); };
        // The callback is posted for any reason, but only "io server disconnect" on a link that is
        // not closed starts a reopen from here.
        socket.OnDisconnected += (_, reason) =>
        {
            post(() => Disconnected?.Invoke(reason));
            // These two reasons do not reconnect by themselves in this client; the server may come back.
            if (reason == "io server disconnect" && !closed) _ = ReopenLater();
        };
        socket.OnError += (_, e) => post(() => Failed?.Invoke(e));
        socket.OnReconnected += (_, n) => post(() => Reconnected?.Invoke(n));
        socket.OnReconnectAttempt += (_, n) => post(() => ReconnectAttempt?.Invoke(n));
        socket.OnReconnectFailed += (_, _) => post(() => ReconnectFailed?.Invoke());
    }

    public string? Id => socket.Id;
    public bool IsOpen => !closed && socket.Connected;
    public int PendingEmits => Volatile.Read(ref pending);

    public void SetQuery(IReadOnlyList<KeyValuePair<string, string>> query) => socket.Options.Query = query.ToList();

    public void Listen(string eventName) => socket.On(eventName, response =>
    {
        string? json = null;
        // Only the first argument is passed on. An event without arguments gives null, and an
        // unreadable one gives text that is not valid JSON, so ServerMessageReader refuses both
        // with a reason.
        try { if (response.Count > 0) json = response.GetValue(0).GetRawText(); }
        catch (Exception) { json = "\u0000unreadable"; }
        post(() => Received?.Invoke(eventName, json));
    });

    public void Open() => _ = Task.Run(async () =>
    {
        try { await socket.ConnectAsync(); }
        catch (Exception ex) { post(() => Failed?.Invoke(ex.Message)); }
    });

    public void Emit(string eventName, string json)
    {
        // Counted before the task starts, so PendingEmits includes emits that have not run yet;
        // the finally block counts down after failures too.
        Interlocked.Increment(ref pending);
        _ = Task.Run(async () =>
        {
            try
            {
                // Parsed again so that the payload is sent as a JSON value and not as a quoted
                // string. Clone detaches the element from the document, which is disposed when the
                // block ends.
                using var doc = JsonDocument.Parse(json);
                await socket.EmitAsync(eventName, doc.RootElement.Clone());
            }
            catch (Exception ex) { post(() => Failed?.Invoke($"emit {eventName}: {ex.GetType().Name}")); }
            finally { Interlocked.Decrement(ref pending); }
        });
    }

    public void Close()
    {
        if (closed) return;
        // Set before the task starts, so IsOpen turns false at once and a second Close does
        // nothing.
        closed = true;
        _ = Task.Run(async () =>
        {
            // DisconnectAsync is called only if a connection was ever made; the socket is disposed
            // in both cases.
            try { if (everConnected) await socket.DisconnectAsync(); socket.Dispose(); }
            catch (Exception) { }
        });
    }

    private async Task ReopenLater()
    {
        await Task.Delay(LinkSettings.ReconnectionDelayMs);
        // Close may have been called during the 1000 ms wait, and a closed link must not connect
        // again.
        if (closed) return;
        try { await socket.ConnectAsync(); }
        catch (Exception ex) { post(() => Failed?.Invoke(ex.Message)); }
    }
}
