/*
 * Ties link callbacks to session state and server events to message objects. A connect refreshes
 * the handshake query and asks for a session; a disconnect or reconnect attempt clears the session
 * flag until SCInitSession calls StartSession. Server events go through the reader, and the
 * resulting message acts in its OnData.
 */
using YardSiege.Game.Core;

namespace YardSiege.Game.Services.Telnix;

public sealed partial class NetManager
{
    private void RegisterConnectionHandlers(ISocketLink l)
    {
        l.Connected = OnServerConnect;
        l.Disconnected = reason => { GameLog.Info("OnDisconnect " + reason); OnReconnecting(); };
        l.Failed = e => GameLog.Info("OnError " + e);
        l.Reconnected = _ => GameLog.Info("Reconnected");
        l.ReconnectAttempt = _ => { GameLog.Info("ReconnectAttempt"); OnReconnecting(); };
        l.ReconnectFailed = () => GameLog.Info("ReconnectFailed");
    }

    // A dropped connection ends the session at once, so nothing is emitted into a dead transport.
    private void OnReconnecting()
    {
        GameLog.Info("Reconnecting");
        _isSessionStarted = false;
    }

    private void OnServerConnect()
    {
        GameLog.Info("Connected");
        // A reconnection presents the previous socket's identifier.
        session = link?.Id;
        link?.SetQuery(HandshakeQuery.Build(device, AccountManager.Instance.Code, session));
        // With no device id yet, the advertising id callback in Start sends this message instead.
        // It goes out as not important, since an important one would be queued while no session
        // runs.
        if (AccountManager.Instance.DeviceId.Length > 0) new CSInitSession(device).Send(false);
    }

    private void LoadEvents(ISocketLink l)
    {
        foreach (var name in reader.EventNames) l.Listen(name);
        l.Received = OnServerEvent;
    }

    /// <summary>One server event, read strictly; a bad one is dropped with one log line.</summary>
    public void OnServerEvent(string eventName, string? json)
    {
        var message = reader.Read(eventName, json, out var error);
        if (message == null)
        {
            GameLog.Warn("Server message ignored: " + error);
            return;
        }
        GameLog.Info("<color=#779933>" + DateTime.Now.ToString("HH:mm:ss.fff") + "</color>");
        GameLog.Info("<color=#779933>" + message.GetType().Name + "</color>");
        GameLog.Info("<color=#779933>" + (json!.Length > 2000 ? json[..2000] + "…" : json) + "</color>");
        // An exception in a handler stops here, so one failing message does not disturb the main
        // thread's caller.
        try { message.OnData(); }
        catch (Exception ex) { GameLog.Error($"Server message {eventName} failed: {ex.Message}"); }
    }
}
