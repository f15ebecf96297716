/*
 * Covers what the client keeps between runs and how it reads loosely typed settings: the file of
 * important messages, the stored remote config, the choice of server address and the mapping
 * between objects and dictionaries. Tests that need a restart open a second BackendFixture on the
 * same DataFolder. The queue is filled while no session is running and goes out once the server's
 * reply starts one.
 */
using YardSiege.Game.Services.Telnix;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

public sealed class QueueAndConfigTests
{
    /// <summary>
    /// The level doubles as a marker: clientTime is 1000 plus it, so level 2 has 1002 and a resent
    /// message can be matched to its original.
    /// </summary>
    private static CSLevelLog Important(int level) => new() { level = level, difficulty = "easy", status = "pass", where = "Game_win", clientTime = 1000 + level };

    [Fact]
    public void Important_messages_queued_offline_survive_a_restart_in_the_file_and_go_out_when_the_session_starts()
    {
        using var data = new DataFolder();
        var file = Path.Combine(data.Path, ImportantQueueFile.FileName);
        using (var f = new BackendFixture(data))
        {
            // Start without Connect, so no session exists and Send(true) has to queue.
            f.Start();
            Important(1).Send(true);
            Important(2).Send(true);
            Assert.DoesNotContain(f.Link.Emitted, e => e.Event == CoreEvents.CS_LEVEL_LOG);
            // No temporary file may remain beside the queue once a message has been saved.
            Assert.False(File.Exists(file + ".tmp"));
        }
        using (var restarted = new BackendFixture(data))
        {
            restarted.Online();
            var sent = restarted.Link.Sent(CoreEvents.CS_LEVEL_LOG).ToList();
            Assert.Equal([1, 2], sent.Select(e => e.GetProperty("level").GetInt32()));
            // The times are those set when the messages were queued; stamping them again on
            // sending would lose when the levels were played.
            Assert.Equal([1001L, 1002L], sent.Select(e => e.GetProperty("clientTime").GetInt64()));
            // After sending, the file remains and holds an empty list, so a further restart does
            // not send the messages twice.
            Assert.Equal("[]", File.ReadAllText(file));
        }
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[{\"kind\":\"NoSuchMessage\",\"body\":{}}]")]
    [InlineData("[{\"kind\":\"CSLevelLog\",\"body\":{\"level\":\"x\"}}]")]
    [InlineData("{\"kind\":\"CSLevelLog\"}")]
    public void A_damaged_queue_file_is_moved_aside_and_the_queue_goes_on(string damaged)
    {
        using var data = new DataFolder();
        var file = Path.Combine(data.Path, ImportantQueueFile.FileName);
        // Written before the fixture exists, so the client finds the damage when it first reads
        // the queue.
        File.WriteAllText(file, damaged);
        using var f = new BackendFixture(data);
        f.Start();
        Important(7).Send(true);
        var aside = Assert.Single(Directory.GetFiles(data.Path, ImportantQueueFile.FileName + ".damaged-*"));
        // The damaged text is kept unchanged under another name, and message 7 still goes through
        // a fresh queue.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(f.Log, l => l.StartsWith("Important message queue damaged", StringComparison.Ordinal));
        f.Link.Connect();
        f.Link.Push(CoreEvents.SC_INIT_SESSION, "{\"code\":1}");
        Assert.Equal(7, Assert.Single(f.Link.Sent(CoreEvents.CS_LEVEL_LOG)).GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_remote_config_sets_only_declared_fields_of_fitting_kinds_and_is_stored()
    {
        using var data = new DataFolder();
        using (var f = new BackendFixture(data))
        {
            f.Online();
            // "GetType" is a method and "unknown" matches nothing, so neither may have an effect;
            // only the declared float is set.
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":2.5,\"GetType\":1,\"unknown\":\"x\"}}");
            Assert.Equal(2.5f, RemoteConfigManager.Config.coinUpdateLevelBase);
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":\"<b>9</b>\"}}");
            // Text does not fit a float, and the field falls to 0 instead of keeping the 2.5 from
            // the message before.
            Assert.Equal(0f, RemoteConfigManager.Config.coinUpdateLevelBase);
            Assert.Contains(f.Log, l => l.Contains("coinUpdateLevelBase has no usable value", StringComparison.Ordinal));
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":3}}");
            // Lacks remoteConfigData, so the whole message is refused and the value stays 3, not
            // 8.
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"mapKeyValue\":{\"coinUpdateLevelBase\":8}}");
            Assert.Equal(3f, RemoteConfigManager.Config.coinUpdateLevelBase);
        }
        using var again = new BackendFixture(data);
        // This fixture never goes online, so the 3 can only have come from the stored preferences.
        Assert.Equal(3f, RemoteConfigManager.Config.coinUpdateLevelBase);
        Assert.Equal("{\"coinUpdateLevelBase\":3}", again.World.Prefs!.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY));
    }

    /// <summary>
    /// The flag wins when both are given. Only scheme, host and port are kept: the "/anything?x=1"
    /// of the third case gives way to "/publish/". Another scheme such as ftp gives no address.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("http://127.0.0.1:4000", null, "http://127.0.0.1:4000/publish/")]
    [InlineData(null, "https://logs.example:8443/anything?x=1", "https://logs.example:8443/publish/")]
    [InlineData("http://a:1", "http://b:2", "http://a:1/publish/")]
    [InlineData("ftp://a:1", null, null)]
    [InlineData("not a url", null, null)]
    public void The_server_address_comes_from_the_command_line_then_the_environment_with_the_fixed_path(string? flag, string? env, string? expected)
    {
        var got = ServerAddress.Choose(flag, k => k == ServerAddress.EnvironmentVariable ? env : null, out var error);
        Assert.Equal(expected, got);
        // An error is due only when something was given and could not be used; with neither flag
        // nor variable, the null comes without one.
        Assert.Equal(expected == null && (flag ?? env) != null, error.Length > 0);
    }
}

public sealed class DictionaryUtilsTests
{
    public sealed class Inner { public int n; public string name = ""; }
    public sealed class Record
    {
        public float rate;
        public int count;
        public bool on;
        public string label = "";
        public List<int> numbers = new();
        public Inner[] parts = [];
        public Inner? inner;
        public readonly int fixedValue = 7;
    }

    [Fact]
    public void Encode_then_decode_restores_every_field_through_lists_arrays_and_nested_records()
    {
        var source = new Record { rate = 1.5f, count = 3, on = true, label = "x", numbers = [1, 2], parts = [new Inner { n = 4, name = "a" }], inner = new Inner { n = 9 } };
        // Decoding into a new Record means that the values compared below can only have come from
        // the encoded map.
        var back = DictionaryUtils.Decode(new Record(), DictionaryUtils.encode(source));
        Assert.Equal((1.5f, 3, true, "x"), (back.rate, back.count, back.on, back.label));
        Assert.Equal([1, 2], back.numbers);
        Assert.Equal((4, "a"), (Assert.Single(back.parts).n, back.parts[0].name));
        Assert.Equal(9, back.inner!.n);
    }

    [Fact]
    public void Decode_keeps_fields_whose_values_do_not_fit_and_skips_elements_that_do_not()
    {
        // Each value misses its field in its own way: 1e20 does not fit an int, 1.0 is no bool,
        // NaN is no usable rate and fixedValue is readonly. The fields keep what they had, so
        // count stays 5 and rate 2. In the list only "two" is skipped, which leaves 1 and 3.
        var map = new Dictionary<string, object?>
        {
            ["count"] = 1e20, ["on"] = 1.0, ["label"] = true, ["rate"] = double.NaN, ["fixedValue"] = 1.0,
            ["numbers"] = new List<object?> { 1.0, "two", 3.0 }, ["inner"] = "not a map",
        };
        var r = DictionaryUtils.Decode(new Record { count = 5, label = "kept", rate = 2 }, map);
        Assert.Equal((5, false, "kept", 2f, 7), (r.count, r.on, r.label, r.rate, r.fixedValue));
        Assert.Equal([1, 3], r.numbers);
        Assert.Null(r.inner);
    }
}
