/*
 * Takes the place of a real socket in tests and does no networking. The client sets the callbacks
 * and calls SetQuery, Listen, Open and Emit, which only record what they were given. The test then
 * calls Connect, Drop and Push, which run the callbacks synchronously on the caller's thread. Open
 * by itself leaves IsOpen false; only Connect makes the link open.
 */
using System.Text.Json;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Game.Tests.Services;

/// <summary>A connection the test opens, drops and feeds by hand; it records every emit and handshake.</summary>
internal sealed class FakeSocketLink : ISocketLink
{
    public Action? Connected { get; set; }
    public Action<string>? Disconnected { get; set; }
    public Action<string>? Failed { get; set; }
    public Action<int>? Reconnected { get; set; }
    public Action<int>? ReconnectAttempt { get; set; }
    public Action? ReconnectFailed { get; set; }
    public Action<string, string?>? Received { get; set; }

    public string Server = "";
    public string? Id { get; private set; }
    public bool IsOpen { get; private set; }
    public int PendingEmits => 0;
    public bool Opened;
    public readonly List<string> Listening = new();
    public readonly List<IReadOnlyList<KeyValuePair<string, string>>> Queries = new();
    public readonly List<(string Event, JsonElement Body)> Emitted = new();
    private int sockets;

    /// <summary>
    /// The newest handshake; indexing throws if SetQuery has not run yet.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>> Query => Queries[^1];
    public string QueryValue(string key) => Query.Single(p => p.Key == key).Value;
    public IEnumerable<JsonElement> Sent(string eventName) => Emitted.Where(e => e.Event == eventName).Select(e => e.Body);

    public void SetQuery(IReadOnlyList<KeyValuePair<string, string>> query) => Queries.Add(query.ToList());
    public void Listen(string eventName) => Listening.Add(eventName);
    public void Open() => Opened = true;
    /// <summary>
    /// Parsing here makes invalid JSON throw inside the emitting call; the clone does not depend on
    /// its JsonDocument.
    /// </summary>
    public void Emit(string eventName, string json) => Emitted.Add((eventName, JsonDocument.Parse(json).RootElement.Clone()));
    public void Close() => IsOpen = false;

    public void Connect()
    {
        IsOpen = true;
        // The id is set before Connected runs, so handlers can read it: socket-1, then socket-2
        // after a reconnect.
        Id = "socket-" + ++sockets;
        Connected?.Invoke();
    }

    public void Drop(string reason = "transport close")
    {
        IsOpen = false;
        Disconnected?.Invoke(reason);
        ReconnectAttempt?.Invoke(1);
    }

    public void Push(string eventName, string? json) => Received?.Invoke(eventName, json);
}
