/*
 * Checks that two log server processes sharing one database act as one: a session opened through
 * the first can be read and closed through the second. The game runs on a task, because its run
 * ends when the close message arrives.
 */
using YardSiege.Tests.Shared;

namespace YardSiege.Desktop.Tests.Backend;

public sealed class PostgresScaleTests
{
    [SkippableFact]
    public void With_two_server_processes_on_one_PostgreSQL_a_push_through_the_second_closes_a_game_connected_to_the_first()
    {
        LogServerEndToEndTests.RequireNode();
        using var pg = new ThrowawayPostgres();
        // A null Url means PostgreSQL is not installed: a failure under CI, a skip elsewhere.
        if (Environment.GetEnvironmentVariable("CI") == "true") Assert.NotNull(pg.Url);
        Skip.If(pg.Url == null, "PostgreSQL is not installed");
        using var first = new LogServerProcess();
        using var second = new LogServerProcess();
        first.Start(pg.Url);
        second.Start(pg.Url);
        var data = GameProcess.TempDir();
        var run = Task.Run(() => GameProcess.Run(TimeSpan.FromSeconds(240),
            "--headless", "--frames", "10000000", "--data-dir", data, "--server", first.Url));
        // The game knows the first server's address, so finding its session through the second
        // proves that it went through the database.
        LogServerProcess.WaitUntil(() => second.Logs("cs_init_session").Count == 1 || run.IsCompleted, "the game's session, read through the second");
        Assert.False(run.IsCompleted, run.IsCompleted ? run.Result.Out + run.Result.Err : "");
        var session = second.Sessions().Single();
        Assert.Equal(1, session.GetProperty("code").GetInt32());
        second.Push("sc_force_close", session: session.GetProperty("id").GetString());
        var closed = run.Result;
        Assert.True(closed.Code == 0, closed.Err);
        Assert.Contains("closed by the server", closed.Out, StringComparison.Ordinal);
    }
}
