/*
 * Follows a session from handshake to going online: Start sets the query, Connect makes the client
 * emit CS_INIT_SESSION, and only the server's SC_INIT_SESSION reply makes IsOnline true. Level
 * logs depend on that last step. The other tests cover the handshake values, the switches the
 * server can turn off and the messages it must not be able to misuse. A game restart is played by
 * a second BackendFixture on the same DataFolder, so whatever the second one knows came from disk.
 */
using System.Text.Json;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Telnix;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

public sealed class NetManagerTests
{
    [Fact]
    public void First_handshake_carries_code_minus_one_and_the_code_42_from_the_server_is_stored_and_presented_next()
    {
        // Declared outside both fixtures so that it outlives the first; the code saved there is
        // what the second one reads.
        using var data = new DataFolder();
        using (var f = new BackendFixture(data))
        {
            f.Start();
            Assert.Equal("127.0.0.1:5555", new Uri(f.Link.Server).Authority);
            Assert.Equal(["version", "platform", "timezone", "language", "code"], f.Link.Queries[0].Select(p => p.Key));
            // With no code stored yet, -1 is what the client presents.
            Assert.Equal("-1", f.Link.QueryValue("code"));
            Assert.Equal("android", f.Link.QueryValue("platform"));
            f.Link.Connect();
            var init = Assert.Single(f.Link.Sent(CoreEvents.CS_INIT_SESSION));
            Assert.Equal(-1, init.GetProperty("code").GetInt32());
            Assert.Equal("ad-id-1", init.GetProperty("deviceId").GetString());
            Assert.Equal("clientTime", init.EnumerateObject().First().Name);
            // The query is built again on connecting, now with the id of the socket.
            // FakeSocketLink reads the newest query, while Queries[0] above is still the first.
            Assert.Equal("socket-1", f.Link.QueryValue("session"));

            f.Link.Push(CoreEvents.SC_INIT_SESSION, "{\"code\":42,\"status\":0}");
            Assert.True(NetManager.Instance.IsOnline());
            Assert.Equal(42, f.World.Prefs!.GetInt(AccountManager.KeyCode));
            // The reply updates the query at once, so a reconnect within the same run also
            // presents 42, not only the next start.
            Assert.Equal("42", f.Link.QueryValue("code"));
        }
        using (var again = new BackendFixture(data))
        {
            again.Start();
            Assert.Equal("42", again.Link.QueryValue("code"));
            again.Link.Connect();
            Assert.Equal(42, again.Link.Sent(CoreEvents.CS_INIT_SESSION).Single().GetProperty("code").GetInt32());
        }
    }

    [Fact]
    public void The_push_token_goes_on_the_wire_but_never_into_the_local_log()
    {
        using var f = new BackendFixture();
        f.Start();
        // Has to be set before Connect, because the init session is built and emitted during that
        // call.
        AccountManager.Instance.FcmToken = "tok-SECRET-123";
        f.Link.Connect();
        Assert.Equal("tok-SECRET-123", f.Link.Sent(CoreEvents.CS_INIT_SESSION).Single().GetProperty("fcmToken").GetString());
        Assert.DoesNotContain(f.Log, l => l.Contains("SECRET", StringComparison.Ordinal));
        // The member stays in the logged message with its value masked, so the log still shows
        // that a token was sent.
        Assert.Contains(f.Log, l => l.Contains("\"fcmToken\":\"(hidden)\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(5, 30, "5")]
    [InlineData(-3, -30, "-3")]
    [InlineData(0, 0, "0")]
    [InlineData(-9, -30, "-9")]
    [InlineData(14, 0, "14")]
    [InlineData(0, -30, "0")]
    public void Timezone_is_the_whole_hours_of_the_offset_cut_toward_zero(int hours, int minutes, string expected)
    {
        // The sign matters for half hours: -3:30 is -3.5 hours and gives "-3", where rounding down
        // would give "-4". An offset of -0:30 gives a plain "0" without a minus sign.
        var device = new DeviceFacts { UtcOffset = new TimeSpan(hours, minutes, 0) };
        Assert.Equal(expected, HandshakeQuery.Build(device, -1, null).Single(p => p.Key == "timezone").Value);
    }

    [Fact]
    public void Handshake_values_are_escaped_and_the_language_comes_from_the_locale_variables()
    {
        var device = new DeviceFacts { Version = "1.0&code=7", Language = "English" };
        var q = HandshakeQuery.Build(device, 3, "a b/c");
        // Without escaping, the "&" and "=" in the version would add a second code parameter to
        // the query.
        Assert.Equal("1.0%26code%3D7", q.Single(p => p.Key == "version").Value);
        Assert.Equal("a%20b%2Fc", q.Single(p => p.Key == "session").Value);
        // LC_ALL and LC_MESSAGES each win over LANG. Only the language part counts, so what
        // follows "_", "." or "@" makes no difference, and the "C" locale or no variable at all
        // gives "Unknown".
        var cases = new (Dictionary<string, string> Env, string Name)[]
        {
            (new() { ["LANG"] = "fr_FR.UTF-8" }, "French"),
            (new() { ["LC_ALL"] = "de_DE.UTF-8", ["LANG"] = "fr_FR.UTF-8" }, "German"),
            (new() { ["LC_MESSAGES"] = "ja_JP", ["LANG"] = "en_US" }, "Japanese"),
            (new() { ["LANG"] = "C.UTF-8" }, "Unknown"),
            (new(), "Unknown"),
            (new() { ["LANG"] = "pt_BR@x" }, "Portuguese"),
        };
        foreach (var (env, name) in cases)
            Assert.Equal(name, SystemLanguage.FromEnvironment(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void A_level_result_while_reconnecting_is_dropped_and_the_same_after_the_session_started_is_emitted()
    {
        using var f = new BackendFixture();
        f.Online();
        f.Link.Drop();
        Assert.False(NetManager.Instance.IsOnline());
        // Sent with no session, so it is dropped with a log line and not kept for later.
        LogManager.LogLevel(4, LevelDifficulty.Easy, 30, PassLevelStatus.Pass, LogTag.Level.Win);
        Assert.Empty(f.Link.Sent(CoreEvents.CS_LEVEL_LOG));
        Assert.Contains("<color=#0092cc>VantorSDK: Not online</color>", f.Log);

        f.Link.Connect();
        // One init session for the first connection and one for the reconnect; a new socket needs
        // its own.
        Assert.Equal(2, f.Link.Sent(CoreEvents.CS_INIT_SESSION).Count());
        Assert.Equal("socket-2", f.Link.QueryValue("session"));
        LogManager.LogLevel(4, LevelDifficulty.Easy, 30, PassLevelStatus.Pass, LogTag.Level.Win);
        // An open socket is not enough: until the server has answered the init session, level logs
        // are still dropped.
        Assert.Empty(f.Link.Sent(CoreEvents.CS_LEVEL_LOG));
        f.Link.Push(CoreEvents.SC_INIT_SESSION, "{\"code\":42}");
        LogManager.LogLevel(4, LevelDifficulty.Easy, 30, PassLevelStatus.Pass, LogTag.Level.Win);
        // Exactly one message also proves that the two dropped results were not queued and sent
        // late.
        Assert.Equal(4, Assert.Single(f.Link.Sent(CoreEvents.CS_LEVEL_LOG)).GetProperty("level").GetInt32());
    }

    [Fact]
    public void An_init_session_is_emitted_before_the_session_started_and_without_a_device_id_it_waits_for_one()
    {
        // With no advertising id and no permission to ask for one, the device id is unknown when
        // the socket connects. The init session therefore waits for the lookup, which ends on a
        // pool thread, and goes out with "UnSupported" as the id. That fallback is stored as well.
        using var f = new BackendFixture(advertisingId: "");
        f.World.App.AdvertisingIdAllowed = false;
        NetManager.Instance.Start("http://127.0.0.1:5555/publish/");
        f.Link.Connect();
        Assert.Empty(f.Link.Sent(CoreEvents.CS_INIT_SESSION));
        f.WaitForPoolThread(() => f.Link.Sent(CoreEvents.CS_INIT_SESSION).Any(), "the init session after the refused identifier");
        // The init session went out although the client is not online, so it does not pass through
        // the check that stops level logs.
        Assert.False(NetManager.Instance.IsOnline());
        Assert.Equal("UnSupported", f.Link.Sent(CoreEvents.CS_INIT_SESSION).First().GetProperty("deviceId").GetString());
        Assert.Equal("UnSupported", f.World.Prefs!.GetString(AccountManager.KeyDeviceId));
    }

    [Fact]
    public void Client_config_with_logLevel_false_stops_level_logs_until_the_game_restarts()
    {
        using var data = new DataFolder();
        using (var f = new BackendFixture(data))
        {
            f.Online();
            // The unknown member "somethingNew" must not cause a refusal, and switches that are
            // not named keep their value, as the last assertion of this block shows.
            f.Link.Push(CoreEvents.SC_CLIENT_CONFIG, "{\"logLevel\":false,\"somethingNew\":[1,2],\"status\":0}");
            LogManager.LogLevel(1, LevelDifficulty.Easy, 10, PassLevelStatus.Pass, LogTag.Level.Win);
            LogManager.LogResource("Source", "Cash", "2", "Cash", 5, 1, 0, 5, new());
            Assert.Empty(f.Link.Sent(CoreEvents.CS_LEVEL_LOG));
            Assert.Single(f.Link.Sent(CoreEvents.CS_RESOURCE_LOG));
            Assert.Contains("Server Config Turn Off Log Level", f.Log);
            Assert.True(LogConfig.LogAds && LogConfig.LogResource && LogConfig.LogSessionMode);
        }
        // The same folder is used again, so this would fail if the switch had been saved to disk.
        using (var restarted = new BackendFixture(data))
        {
            restarted.Online();
            LogManager.LogLevel(1, LevelDifficulty.Easy, 10, PassLevelStatus.Pass, LogTag.Level.Win);
            Assert.Single(restarted.Link.Sent(CoreEvents.CS_LEVEL_LOG));
        }
    }

    [Fact]
    public void Server_messages_with_wrong_member_types_are_ignored_with_one_line_and_change_nothing()
    {
        using var f = new BackendFixture();
        f.Online();
        // Each case has its own reason to be refused: 1.5 is no integer, 99999999999 does not fit
        // an int, and the message padded with spaces is valid JSON that is only too long. The 5000
        // nested brackets test depth, and the last case an event name the reader does not know.
        var cases = new (string Event, string? Json)[]
        {
            (CoreEvents.SC_CLIENT_CONFIG, "{\"logLevel\":\"false\"}"),
            (CoreEvents.SC_CLIENT_CONFIG, "{\"logLevel\":0}"),
            (CoreEvents.SC_INIT_SESSION, "{\"code\":1.5}"),
            (CoreEvents.SC_INIT_SESSION, "{\"code\":99999999999}"),
            (CoreEvents.SC_INIT_SESSION, "[42]"),
            (CoreEvents.SC_INIT_SESSION, null),
            (CoreEvents.SC_FORCE_CLOSE, "\"close\""),
            (CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"mapKeyValue\":[]}"),
            (CoreEvents.SC_INIT_SESSION, "{\"code\":7" + new string(' ', ServerMessageReader.MaxPayloadChars) + "}"),
            (CoreEvents.SC_INIT_SESSION, new string('[', 5000) + new string(']', 5000)),
            ("sc_unheard_of", "{}"),
        };
        foreach (var (ev, json) in cases)
        {
            var before = f.Log.Count;
            // Calls the handler directly, so names the client never listened for reach it too.
            NetManager.Instance.OnServerEvent(ev, json);
            Assert.Single(f.Log.Skip(before), l => l.StartsWith("Server message ignored: ", StringComparison.Ordinal));
            Assert.Equal(before + 1, f.Log.Count);
        }
        Assert.True(LogConfig.LogLevel);
        // Still the code from Online; the oversized message would have made it 7.
        Assert.Equal(42, AccountManager.Instance.Code);
        Assert.False(f.World.App.QuitRequested);
    }
}
