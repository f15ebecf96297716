/*
 * Runs the real client against a log server process for 50 rounds: kill the server, log while it
 * is down, restart it, log again and wait until that round's logs are stored. Frames advance only
 * inside PumpUntil, which also keeps the slowest one, so each wait both drives the game and
 * measures it. The checks after the loop compare what the server stored with the number of rounds.
 */
using System.Diagnostics;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Telnix;
using YardSiege.Game.Tests.Harness;
using YardSiege.Tests.Shared;

namespace YardSiege.Game.Tests.Services;

/// <summary>The real client against the real log server, which is killed and restarted under it.</summary>
public sealed class ServerRestartFaultTests
{
    private const int Restarts = 50;

    [SkippableFact]
    public void The_server_killed_and_restarted_50_times_costs_no_crash_no_stall_and_no_important_message()
    {
        var node = LogServerProcess.NodeAvailable();
        // With CI set to "true" a missing node fails the test; elsewhere the next line skips it.
        if (Environment.GetEnvironmentVariable("CI") == "true") Assert.True(node, "node is needed for the log server tests");
        Skip.IfNot(node, "node is not installed");
        using var server = new LogServerProcess();
        server.Start();
        using var game = new GameHarness();
        game.World.App.AdvertisingId = "fault-device";
        var slowest = TimeSpan.Zero;
        void PumpUntil(Func<bool> condition, string what, int seconds = 30)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(seconds)) throw new TimeoutException($"waited {seconds} s for {what}; server said: {server.Output}");
                var frame = Stopwatch.StartNew();
                game.Frame();
                if (frame.Elapsed > slowest) slowest = frame.Elapsed;
                Thread.Sleep(2);
            }
        }
        // The level in the payload names the round, so an entry from an earlier round can't end
        // the wait.
        bool Stored(string ev, int level) => server.Logs(ev).Any(l => l.GetProperty("payload").GetProperty("level").GetInt32() == level);

        NetManager.Instance.Start(server.Url + LinkSettings.Path);
        PumpUntil(() => NetManager.Instance.IsOnline(), "the first session");
        for (var i = 1; i <= Restarts; i++)
        {
            server.Kill();
            PumpUntil(() => !NetManager.Instance.IsOnline(), $"the client to notice kill {i}");
            // Both logs are sent while the server is down. The load log must still arrive after
            // the restart; the lose log carries -i, a level no other log uses, so the checks can
            // tell whether it was stored.
            new CSLoadGameLog { level = i, timeLoadGame = i }.Send(true);
            LogManager.LogLevel(-i, LevelDifficulty.Easy, 1, PassLevelStatus.Fail, LogTag.Level.Lose);
            server.Start();
            PumpUntil(() => NetManager.Instance.IsOnline(), $"the session after restart {i}");
            LogManager.LogLevel(i, LevelDifficulty.Easy, 1, PassLevelStatus.Pass, LogTag.Level.Win);
            PumpUntil(() => Stored("cs_level_log", i) && Stored("cs_load_game_log", i), $"the logs after restart {i}", 20);
        }

        var sessions = server.Sessions();
        // One session from the first start and one per restart: 50 + 1 = 51.
        Assert.Equal(Restarts + 1, sessions.Count);
        Assert.Single(sessions.Select(s => s.GetProperty("code").GetInt32()).Distinct());
        Assert.Equal(Restarts + 1, server.Logs("cs_init_session").Count);
        // Sorted levels must equal 1 to 50 exactly, so a lost log and one stored twice both fail
        // here.
        Assert.Equal(Enumerable.Range(1, Restarts), server.Logs("cs_load_game_log").Select(l => l.GetProperty("payload").GetProperty("level").GetInt32()).Order());
        Assert.DoesNotContain(server.Logs("cs_level_log"), l => l.GetProperty("payload").GetProperty("level").GetInt32() < 0);
        Assert.Empty(game.Errors);
        // A frame that waited on the network would show here as seconds.
        Assert.True(slowest < TimeSpan.FromSeconds(1), $"slowest frame {slowest}");
    }
}
