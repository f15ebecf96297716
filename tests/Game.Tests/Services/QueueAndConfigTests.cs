using YardSiege.Game.Services.Telnix;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Services;

public sealed class QueueAndConfigTests
{
    private static CSLevelLog Important(int level) => new() { level = level, difficulty = "easy", status = "pass", where = "Game_win", clientTime = 1000 + level };

    [Fact]
    public void Important_messages_queued_offline_survive_a_restart_in_the_file_and_go_out_when_the_session_starts()
    {
        using var data = new DataFolder();
        var file = Path.Combine(data.Path, ImportantQueueFile.FileName);
        using (var f = new BackendFixture(data))
        {
            f.Start();
            Important(1).Send(true);
            Important(2).Send(true);
            Assert.DoesNotContain(f.Link.Emitted, e => e.Event == CoreEvents.CS_LEVEL_LOG);
            Assert.False(File.Exists(file + ".tmp"));
        }
        using (var restarted = new BackendFixture(data))
        {
            restarted.Online();
            var sent = restarted.Link.Sent(CoreEvents.CS_LEVEL_LOG).ToList();
            Assert.Equal([1, 2], sent.Select(e => e.GetProperty("level").GetInt32()));
            Assert.Equal([1001L, 1002L], sent.Select(e => e.GetProperty("clientTime").GetInt64()));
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
        File.WriteAllText(file, damaged);
        using var f = new BackendFixture(data);
        f.Start();
        Important(7).Send(true);
        var aside = Assert.Single(Directory.GetFiles(data.Path, ImportantQueueFile.FileName + ".damaged-*"));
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
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":2.5,\"GetType\":1,\"unknown\":\"x\"}}");
            Assert.Equal(2.5f, RemoteConfigManager.Config.coinUpdateLevelBase);
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":\"<b>9</b>\"}}");
            Assert.Equal(0f, RemoteConfigManager.Config.coinUpdateLevelBase);
            Assert.Contains(f.Log, l => l.Contains("coinUpdateLevelBase has no usable value", StringComparison.Ordinal));
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"remoteConfigData\":{},\"mapKeyValue\":{\"coinUpdateLevelBase\":3}}");
            f.Link.Push(CoreEvents.SC_REMOTE_CONFIG_NAME, "{\"mapKeyValue\":{\"coinUpdateLevelBase\":8}}");
            Assert.Equal(3f, RemoteConfigManager.Config.coinUpdateLevelBase);
        }
        using var again = new BackendFixture(data);
        Assert.Equal(3f, RemoteConfigManager.Config.coinUpdateLevelBase);
        Assert.Equal("{\"coinUpdateLevelBase\":3}", again.World.Prefs!.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY));
    }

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
        Assert.Equal(expected == null && (flag ?? env) != null, error.Length > 0);
    }
}
