using System.Diagnostics;
using YardSiege.Engine;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Desktop;

/// <summary>
/// A headless run plays a level in well under a second, so with a log server it waits, bounded, for the
/// session before the battle and for its logs to leave before it exits; a played run never waits.
/// </summary>
internal static class BackendWait
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(5);

    public static void ForSession(HeadlessHost host)
    {
        if (NetMonobehavior.uri.Length == 0) return;
        var clock = Stopwatch.StartNew();
        while (!(NetManager.Exists && NetManager.Instance.IsOnline()) && clock.Elapsed < Bound && !host.World.App.QuitRequested)
        {
            host.Frame();
            Thread.Sleep(5);
        }
        if (!NetManager.Instance.IsOnline()) host.World.Log.Warn($"No log session after {Bound.TotalSeconds:0} s; playing on, logs are dropped");
    }

    public static void ForLogsSent(World world)
    {
        if (!NetManager.Exists || NetManager.Instance.Link is not { } link) return;
        var clock = Stopwatch.StartNew();
        while (link.PendingEmits > 0 && clock.Elapsed < Bound) Thread.Sleep(5);
        if (link.PendingEmits > 0) world.Log.Warn($"{link.PendingEmits} log messages still unsent after {Bound.TotalSeconds:0} s");
    }
}
