using YardSiege.Engine;
using YardSiege.Game.Services.Telnix;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

/// <summary>The backend client over a fake connection, in a game world with a preference store.</summary>
internal sealed class BackendFixture : IDisposable
{
    public GameHarness Game { get; }
    public FakeSocketLink Link { get; private set; } = new();
    public List<string> Log { get; } = new();
    public World World => Game.World;

    public BackendFixture(DataFolder? data = null, string advertisingId = "ad-id-1")
    {
        Game = new GameHarness(data: data);
        Game.World.App.AdvertisingId = advertisingId;
        Game.World.Log.Line += (_, m) => Log.Add(m);
        NetManager.LinkFactory = server => { Link = new FakeSocketLink { Server = server }; return Link; };
    }

    /// <summary>Starts the client as the game does and lets the advertising-identifier answer arrive.</summary>
    public void Start(string uri = "http://127.0.0.1:5555/publish/")
    {
        NetManager.Instance.Start(uri);
        // The identifier's answer comes from a pool thread through the main-thread queue.
        WaitForPoolThread(() => AccountManager.Instance.DeviceId.Length > 0, "the advertising identifier has arrived");
    }

    /// <summary>Frames until an answer from a pool thread has been handed over; bounded in real time, since a busy pool is slow.</summary>
    public void WaitForPoolThread(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new FrameLimitException(what, Game.FramesRun, false);
            Game.Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Connected, init-session answered with <paramref name="code"/>: logs flow.</summary>
    public void Online(int code = 42)
    {
        Start();
        Link.Connect();
        Link.Push(CoreEvents.SC_INIT_SESSION, $"{{\"code\":{code}}}");
    }

    public void Dispose() => Game.Dispose();
}
