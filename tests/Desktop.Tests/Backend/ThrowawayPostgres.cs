/*
 * Runs a Node helper that starts a PostgreSQL cluster and reports on its first output line whether
 * that worked. The constructor waits for this line and turns it into Url, and Dispose ends the
 * helper through its stdin.
 */
using System.Diagnostics;
using YardSiege.Tests.Shared;

namespace YardSiege.Desktop.Tests.Backend;

/// <summary>A PostgreSQL cluster started by the log server's helper script; gone when disposed.</summary>
internal sealed class ThrowawayPostgres : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// The connection address, or null when the helper reports that PostgreSQL is missing; callers
    /// check it before use.
    /// </summary>
    public string? Url { get; }

    public ThrowawayPostgres()
    {
        var psi = new ProcessStartInfo("node") { WorkingDirectory = LogServerProcess.ServerDir, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("support/postgres-cli.js");
        process = Process.Start(psi)!;
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("PostgreSQL did not start");
        if (line.Result is { } l && l.StartsWith("postgres ready ", StringComparison.Ordinal)) Url = l["postgres ready ".Length..];
        else if (line.Result != "postgres missing") throw new InvalidOperationException("PostgreSQL failed: " + line.Result + process.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        // Closing stdin makes the helper stop the cluster and remove its folder.
        process.StandardInput.Close();
        if (!process.WaitForExit(30_000)) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
