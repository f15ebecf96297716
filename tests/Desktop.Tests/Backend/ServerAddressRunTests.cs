/*
 * Plays level 1 with the bot under different server settings and reads the result from the exit
 * code, the output and the game's own log.txt. Play gives every run a fresh data folder, so no run
 * sees another's saves or log. The cases go from no address, through addresses that lead nowhere,
 * to a real server named by the environment variable.
 */
using YardSiege.Tests.Shared;

namespace YardSiege.Desktop.Tests.Backend;

/// <summary>Where the game finds its log server, and how it plays on when there is none or it is unreachable.</summary>
public sealed class ServerAddressRunTests
{
    /// <summary>
    /// A null value removes the variable from the child process, so a server set on the developer's
    /// machine can't slip into these tests.
    /// </summary>
    private static readonly Dictionary<string, string?> NoEnvironmentServer = new() { ["YARD_SIEGE_SERVER"] = null };

    /// <summary>
    /// Reads log.txt after the game has exited, when its contents are final; a run that wrote no
    /// log throws here.
    /// </summary>
    private static (int Code, string Out, string Err, string Log) Play(IReadOnlyDictionary<string, string?> env, params string[] extra)
    {
        var data = GameProcess.TempDir();
        var r = GameProcess.Run(TimeSpan.FromSeconds(120), env, ["--headless", "--level", "1", "--bot", "--seed", "1", "--data-dir", data, .. extra]);
        return (r.Code, r.Out, r.Err, File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    [Fact]
    public void Without_an_address_no_client_starts_and_logs_are_dropped_as_not_online()
    {
        var r = Play(NoEnvironmentServer);
        Assert.True(r.Code == 0, r.Err);
        Assert.Contains("VantorSDK: Not online", r.Log);
        Assert.DoesNotContain("Start Connect With", r.Log);
    }

    [Theory]
    [InlineData("http://127.0.0.1:9", "No log session after 5 s")]
    [InlineData("ftp://127.0.0.1:9", "is not an http or https URL")]
    public void An_unreachable_or_malformed_server_is_reported_and_the_level_is_played_all_the_same(string url, string reported)
    {
        // The first address is well formed but gives no session within 5 s, the second is turned
        // down for its scheme. Either way the bot must still win.
        var r = Play(NoEnvironmentServer, "--server", url);
        Assert.True(r.Code == 0, r.Err);
        Assert.StartsWith("level 1: won", r.Out.Trim(), StringComparison.Ordinal);
        Assert.Contains(reported, r.Log);
        Assert.Contains("VantorSDK: Not online", r.Log);
    }

    [SkippableFact]
    public void The_environment_variable_names_the_server_when_the_command_line_does_not()
    {
        LogServerEndToEndTests.RequireNode();
        using var server = new LogServerProcess();
        server.Start();
        // LC_ALL and LC_MESSAGES take precedence over LANG, so both are removed to let the German
        // setting decide the language.
        var r = Play(new Dictionary<string, string?> { ["YARD_SIEGE_SERVER"] = server.Url, ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = null, ["LC_MESSAGES"] = null });
        Assert.True(r.Code == 0, r.Err);
        var session = Assert.Single(server.Sessions());
        Assert.Equal("German", session.GetProperty("query").GetProperty("language").GetString());
        Assert.Single(server.Logs("cs_level_log"));
    }
}
