/*
 * Runs the built game as separate processes against a log server started by the test, then
 * compares what the server stored with what the game printed and saved. One long test carries a
 * single data folder through four runs: a win, a loss, a win with level logs switched off, and an
 * endless run that the server closes. The order matters, because the counts of stored logs grow
 * from step to step and later runs depend on the saves of earlier ones. The dashboard check comes
 * last and needs the win and the loss already stored.
 */
using System.Diagnostics;
using System.Text.Json;
using YardSiege.Tests.Shared;

namespace YardSiege.Desktop.Tests.Backend;

/// <summary>The game headless with --server against the real log server: what it stores, and what its pushes do.</summary>
public sealed class LogServerEndToEndTests
{
    /// <summary>
    /// Under CI a missing Node fails the test, so the suite can't go green without these checks;
    /// elsewhere the test is skipped. Call it before starting a server.
    /// </summary>
    internal static void RequireNode()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true") Assert.True(LogServerProcess.NodeAvailable(), "node is needed for the log server tests");
        Skip.IfNot(LogServerProcess.NodeAvailable(), "node is not installed");
    }

    /// <summary>
    /// ToString gives the bare text of both JSON strings and numbers, so callers compare with "1"
    /// whichever way the value was sent. A missing member throws.
    /// </summary>
    private static string S(JsonElement log, string member) => log.GetProperty("payload").GetProperty(member).ToString();

    [SkippableFact]
    public void A_won_and_a_lost_level_arrive_with_their_values_a_logLevel_push_stops_level_logs_and_force_close_ends_the_game_with_the_profile_whole()
    {
        RequireNode();
        using var server = new LogServerProcess();
        server.Start();
        var data = GameProcess.TempDir();
        // Every run shares this data folder, which is how the second run knows the code given to
        // the first, and why log.txt and prefs.json can be inspected between runs.
        string[] Game(params string[] extra) => ["--headless", "--seed", "1", "--data-dir", data, "--server", server.Url, .. extra];

        var won = GameProcess.Run(Game("--level", "1", "--bot"));
        Assert.True(won.Code == 0, won.Err);
        var lost = GameProcess.Run(Game("--level", "3", "--bot-idle"));
        Assert.True(lost.Code == 0, lost.Err);
        Assert.StartsWith("level 3: lost", lost.Out.Trim(), StringComparison.Ordinal);

        var inits = server.Logs("cs_init_session");
        Assert.Equal(2, inits.Count);
        Assert.Equal("-1", S(inits[0], "code"));
        // The first run has no code yet and sends -1. The code the server gave that session is
        // looked up by session id, and the second run must send the same one back.
        var code = server.Sessions().Single(s => s.GetProperty("id").GetString() == inits[0].GetProperty("sessionId").GetString()).GetProperty("code").GetInt32();
        Assert.Equal(code.ToString(System.Globalization.CultureInfo.InvariantCulture), S(inits[1], "code"));
        Assert.Equal("android", S(inits[0], "platform"));

        var levels = server.Logs("cs_level_log");
        Assert.Equal(2, levels.Count);
        Assert.Equal(("1", "easy", "pass", "Game_win"), (S(levels[0], "level"), S(levels[0], "difficulty"), S(levels[0], "status"), S(levels[0], "where")));
        Assert.Equal(("3", "easy", "fail", "Game_lose"), (S(levels[1], "level"), S(levels[1], "difficulty"), S(levels[1], "status"), S(levels[1], "where")));
        Assert.InRange(int.Parse(S(levels[1], "duration"), System.Globalization.CultureInfo.InvariantCulture), 60, 200);

        // The rewards of both results, with balances that chain from one log to the next.
        var rewards = server.Logs("cs_resource_log").Where(l => S(l, "flowType") == "source").ToList();
        Assert.Contains(rewards, r => S(r, "currency") == "Cash" && S(r, "level") == "1" && S(r, "itemId") == "2" && S(r, "itemType") == "cash");
        Assert.Contains(rewards, r => S(r, "currency") == "Cash" && S(r, "level") == "3");
        // Each log must balance by itself: with an amount of 20 and 120 after it, the balance
        // before must read 100.
        foreach (var r in rewards)
            Assert.Equal(int.Parse(S(r, "valueAfter"), System.Globalization.CultureInfo.InvariantCulture) - int.Parse(S(r, "amount"), System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(S(r, "valueBefore"), System.Globalization.CultureInfo.InvariantCulture));

        // logLevel off for every session: the next won level logs its rewards but no level result.
        server.Push("sc_client_config", new { logLevel = false });
        var quiet = GameProcess.Run(Game("--level", "1", "--bot"));
        Assert.True(quiet.Code == 0, quiet.Err);
        Assert.Equal(3, server.Logs("cs_init_session").Count);
        // Still two level logs although a third session was stored. The resource log found for
        // that session below shows that it did send logs, so the silence is not a lost connection.
        Assert.Equal(2, server.Logs("cs_level_log").Count);
        var lastSession = server.Logs("cs_init_session")[^1].GetProperty("sessionId").GetString();
        Assert.Contains(server.Logs("cs_resource_log"), r => r.GetProperty("sessionId").GetString() == lastSession);
        Assert.Contains("Server Config Turn Off Log Level", File.ReadAllText(Path.Combine(data, "log.txt")));
        // Undoes the switch so that the long run starts with level logs on again.
        server.Push("sc_client_config", new { logLevel = true });

        // A long headless run, closed by the server through its own session.
        var prefsBefore = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement.Clone();
        var clock = Stopwatch.StartNew();
        // Run blocks until the game exits, so it goes on a task while the test talks to the
        // server. The frame count is far too large to finish first; the last output check below
        // confirms that it did not.
        var run = Task.Run(() => GameProcess.Run(TimeSpan.FromSeconds(240), null, Game("--frames", "10000000")));
        // Three sessions are stored already, so the fourth is this run's. Watching run.IsCompleted
        // ends the wait early if the game dies, and the next assert then shows its stderr.
        LogServerProcess.WaitUntil(() => server.Logs("cs_init_session").Count == 4 || run.IsCompleted, "the long run's session");
        Assert.False(run.IsCompleted, run.IsCompleted ? run.Result.Err : "");
        var session = server.Logs("cs_init_session")[^1].GetProperty("sessionId").GetString();
        server.Push("sc_force_close", session: session);
        var closed = run.Result;
        Assert.True(closed.Code == 0, closed.Err);
        Assert.Contains("closed by the server", closed.Out, StringComparison.Ordinal);
        // The clock started before the process did, so the 120 s cover startup, connecting and
        // closing.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(120), $"force close took {clock.Elapsed}");
        Assert.DoesNotContain("headless: ran 10000000", closed.Out, StringComparison.Ordinal);
        var prefsAfter = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json"))).RootElement;
        // These two entries must come through the forced close unchanged; other entries are not
        // compared. The leftover check after it looks for temporary files of an interrupted save.
        foreach (var key in new[] { "GameDataPre", "HeroDataPres" })
            Assert.Equal(prefsBefore.GetProperty("entries").GetProperty(key).ToString(), prefsAfter.GetProperty("entries").GetProperty(key).ToString());
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));

        CheckDashboard(server, inits.Select(i => i.GetProperty("sessionId").GetString()!).ToList());
    }

    /// <summary>The dashboard in a real browser lists the stored sessions and draws the level chart's bars.</summary>
    private static void CheckDashboard(LogServerProcess server, List<string> sessions)
    {
        if (Chromium.Path == null)
        {
            // Without a browser this fails under CI. Elsewhere it returns instead of skipping, so
            // the checks already made still count as a pass.
            Assert.True(Environment.GetEnvironmentVariable("CI") != "true", "chromium is needed for the dashboard test");
            return;
        }
        var dom = Chromium.DumpDom(server.Url + "/");
        Assert.Contains("data-ready=\"true\"", dom);
        foreach (var id in sessions) Assert.Contains($"<td>{id}</td>", dom);
        Assert.Contains("level-chart", dom);
        var shot = Path.Combine(GameProcess.TempDir(), "dashboard.png");
        Chromium.Screenshot(server.Url + "/", shot);
        var png = PngImage.Load(shot);
        // The wins (green) and losses (red) bars of the level chart, in the left half below the sessions table.
        Assert.True(png.Count(0, png.Height / 3, png.Width / 2, png.Height, (0x3c, 0x8d, 0x4f), 20) > 200, "win bars drawn");
        Assert.True(png.Count(0, png.Height / 3, png.Width / 2, png.Height, (0xc0, 0x48, 0x3a), 20) > 200, "loss bars drawn");
    }
}
