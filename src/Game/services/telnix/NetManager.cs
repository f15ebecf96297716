/*
 * Decides for each outgoing message whether it is emitted, queued or dropped. Start builds the
 * link, wires it and opens it; the server's SCInitSession then leads to StartSession, which makes
 * IsOnline true and sends the queue. Until then important messages wait in memory and in the queue
 * file, and others are dropped except CSInitSession. The link, the session flag and the queue are
 * shared with the handlers in the class's other half.
 */
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// The one connection to the log server: handshake, session, the sending rules and the offline queue of
/// important messages. Runs on the main thread; the link hands every callback over to it.
/// </summary>
public sealed partial class NetManager
{
    private static NetManager? instance;
    public static NetManager Instance => instance ??= new NetManager();
    public static bool Exists => instance != null;

    /// <summary>Makes the connection for a server address (scheme, host and port); tests put a fake here.</summary>
    public static Func<string, ISocketLink>? LinkFactory;

    public readonly Queue<CSMessage> queueImportantMessage = new();
    public Action<ISocketLink>? OnStartListening;
    public string uri = "";
    private ISocketLink? link;
    private bool _isSessionStarted;
    private DeviceFacts device = new();
    private string? session;
    private readonly ServerMessageReader reader = new();
    private ImportantQueueFile? queueFile;

    public ISocketLink? Link => link;

    public void Start(string uri)
    {
        this.uri = uri;
        OnStartListening = RegisterConnectionHandlers;
        var world = World.Current;
        device = DeviceFacts.Of(world.App);
        if (world.Prefs != null) queueFile = new ImportantQueueFile(Path.GetDirectoryName(Path.GetFullPath(world.Prefs.FilePath))!);
        var server = ServerAddress.Origin(uri);
        // The default link gets MainThread.Post, so its callbacks reach this class on the main
        // thread and the fields need no locks.
        link = (LinkFactory ?? (s => new SocketIoLink(s, world.MainThread.Post)))(server);
        link.SetQuery(HandshakeQuery.Build(device, AccountManager.Instance.Code, session));
        OnStartListening(link);
        LoadEvents(link);
        // Opening comes last: the query, the handlers and the event listeners must be in place
        // before the first callback can arrive.
        link.Open();
        if (AccountManager.Instance.DeviceId.Length == 0)
            world.App.RequestAdvertisingId(world, (id, _, error) =>
            {
                // A failed or empty request stores "UnSupported", so DeviceId is no longer empty
                // and later connects can send CSInitSession.
                AccountManager.Instance.DeviceId = error.Length == 0 && id.Length > 0 ? id : "UnSupported";
                // If the link is not open yet, OnServerConnect sends the message later, because
                // DeviceId is now set.
                if (link is { IsOpen: true }) new CSInitSession(device).Send(false);
            });
    }

    /// <summary>
    /// An open transport is not enough: the session must also have been started by the server's
    /// reply.
    /// </summary>
    public bool IsOnline() => _isSessionStarted && link != null && link.IsOpen;

    public void StartSession()
    {
        _isSessionStarted = true;
        // A new code (the first session) goes into the next handshake.
        link?.SetQuery(HandshakeQuery.Build(device, AccountManager.Instance.Code, session));
        PushQueue();
    }

    public void Restart()
    {
        link?.Close();
        link = null;
        _isSessionStarted = false;
        Start(uri);
    }

    public static void Destroy()
    {
        instance?.link?.Close();
        instance = null;
    }

    public void Send(string eventConst, CSMessage message, bool isImportant)
    {
        var json = JsonSerializer.Serialize(message, message.GetType(), WireJson.Options);
        GameLog.Info("<color=#0092cc>" + DateTime.Now.ToString("HH:mm:ss.fff") + "</color>");
        GameLog.Info("<color=#0092cc>" + message.GetType().Name + "</color>");
        GameLog.Info("<color=#0092cc>" + ForLog(message, json) + "</color>");
        var online = IsOnline();
        // CSInitSession passes while offline because the session can only start after it; holding
        // it back would leave the client offline.
        if (!online && message is not CSInitSession && !isImportant)
        {
            GameLog.Info("<color=#0092cc>VantorSDK: Not online</color>");
            return;
        }
        if (!online && isImportant)
        {
            // An empty queue in memory may still have saved messages in the file. They are loaded
            // first so that the write below keeps them: with A and B saved, sending C writes A, B,
            // C.
            if (queueImportantMessage.Count == 0) ReadFile();
            queueImportantMessage.Enqueue(message);
            WriteToFile();
            return;
        }
        link?.Emit(eventConst, json);
    }

    public void PushQueue()
    {
        // Where saved messages can be read they replace the queue in memory; with no queue file,
        // the queue in memory is sent as it is.
        ReadFile();
        while (queueImportantMessage.Count > 0)
        {
            var m = queueImportantMessage.Dequeue();
            Send(m.GetEvent(), m, false);
        }
        // The queue is empty by now, so this clears the sent messages from the file and they are
        // not sent again next time.
        WriteToFile();
    }

    // The push token is a credential: the local log names only whether there is one.
    private static string ForLog(CSMessage message, string json)
    {
        if (message is not CSInitSession { fcmToken.Length: > 0 } init) return json;
        var copy = (CSInitSession)init.MemberwiseCopy();
        copy.fcmToken = "(hidden)";
        return JsonSerializer.Serialize(copy, WireJson.Options);
    }

    private void ReadFile()
    {
        var saved = queueFile?.Read();
        if (saved == null) return;
        queueImportantMessage.Clear();
        foreach (var m in saved) queueImportantMessage.Enqueue(m);
    }

    private void WriteToFile() => queueFile?.Write(queueImportantMessage);
}
