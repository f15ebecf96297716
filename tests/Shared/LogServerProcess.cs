/*
 * Runs the Node log server for tests and talks to it over HTTP. Start installs the packages if
 * needed, launches the process and blocks until a line of its output names the port; only then can
 * Get, Logs, Sessions and Push reach it. Kill followed by Start imitates a crash and restart on
 * the same port and, by default, the same database. Dispose ends the process and removes the
 * temporary folder.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace YardSiege.Tests.Shared;

/// <summary>
/// The real log server (tools/log-server) as a child process on a free loopback port, over its own SQLite
/// file. Installs the server's npm packages first when they are missing, so the tests set up a fresh machine.
/// </summary>
internal sealed partial class LogServerProcess : IDisposable
{
    /// <summary>
    /// Serialises installs among threads of this process; the file lock in EnsureInstalled does it
    /// between processes.
    /// </summary>
    private static readonly object installLock = new();
    /// <summary>
    /// Null before the first Start and after Kill.
    /// </summary>
    private Process? process;
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "ys-logserver-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// 0 until the first Start, which asks the system for a free port. Start then stores the real
    /// one, and later starts pass it again.
    /// </summary>
    public int Port { get; private set; }
    public string Url => $"http://127.0.0.1:{Port}";
    public string Db => Path.Combine(Folder, "logs.sqlite");
    public string Output => output.ToString();
    private readonly System.Text.StringBuilder output = new();

    public static string ServerDir
    {
        get
        {
            // Climbs from the test's output folder until a parent holds the server's package file,
            // so it works at any build depth inside the repository.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "tools", "log-server", "package.json"))) return Path.Combine(d.FullName, "tools", "log-server");
            throw new DirectoryNotFoundException("tools/log-server not found above the test folder");
        }
    }

    public LogServerProcess() { Directory.CreateDirectory(Folder); }

    /// <summary>Starts on a free port the first time, on the same port after a kill (so clients reconnect).</summary>
    public void Start(string? db = null)
    {
        EnsureInstalled();
        var psi = new ProcessStartInfo("node") { WorkingDirectory = ServerDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "src/main.js", "--port", Port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--db", db ?? Db }) psi.ArgumentList.Add(a);
        // Completed by whichever comes first, the listening line or the exit of the process. The
        // Try calls let the later one pass quietly, such as the exit that Kill causes.
        var started = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            if (ListeningLine().Match(e.Data) is { Success: true } m) started.TrySetResult(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Exited += (_, _) => started.TrySetException(new InvalidOperationException("log server exited: " + Output));
        // Without this the Exited event is not raised, and a server that dies early would only
        // show up as a timeout.
        p.EnableRaisingEvents = true;
        p.Start();
        // Both streams are read all the time; otherwise the server could block on a full pipe.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Stored before the wait, so that Dispose can still end a server that never reported its
        // port.
        process = p;
        if (!started.Task.Wait(TimeSpan.FromSeconds(20))) throw new TimeoutException("log server did not start: " + Output);
        Port = started.Task.Result;
    }

    /// <summary>Kills the server process at once, as a crash would.</summary>
    public void Kill()
    {
        // The wait gives the system time to release the port and the database file before a
        // restart or a delete.
        if (process is { HasExited: false }) { process.Kill(entireProcessTree: true); process.WaitForExit(5000); }
        process?.Dispose();
        process = null;
    }

    /// <summary>
    /// Blocks until the answer is in, and throws on an error status.
    /// </summary>
    public JsonElement Get(string path) => http.GetFromJsonAsync<JsonElement>(Url + path).GetAwaiter().GetResult();

    public List<JsonElement> Logs(string? eventName = null) =>
        Get("/api/logs?limit=10000" + (eventName != null ? "&event=" + eventName : "")).EnumerateArray().ToList();

    public List<JsonElement> Sessions() => Get("/api/sessions?limit=10000").EnumerateArray().ToList();

    public void Push(string eventName, object? data = null, string? session = null)
    {
        // The @ only escapes the C# keyword; the JSON field is named event. Missing data is sent
        // as an empty object.
        using var r = http.PostAsJsonAsync(Url + "/api/push", new { @event = eventName, data = data ?? new { }, session }).GetAwaiter().GetResult();
        if (!r.IsSuccessStatusCode) throw new InvalidOperationException($"push {eventName}: {(int)r.StatusCode} {r.Content.ReadAsStringAsync().Result}");
    }

    /// <summary>Polls until the condition holds; fails naming what it waited for.</summary>
    public static void WaitUntil(Func<bool> condition, string what, int seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the clock, so it runs at least once even with a limit of
        // zero.
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(seconds)) throw new TimeoutException($"waited {seconds} s for {what}");
            Thread.Sleep(20);
        }
    }

    /// <summary>True when node is on this machine; a test without it skips, except under CI.</summary>
    public static bool NodeAvailable()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("node", "--version") { RedirectStandardOutput = true, UseShellExecute = false })!;
            p.WaitForExit(10000);
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private static void EnsureInstalled()
    {
        lock (installLock)
        {
            var dir = ServerDir;
            if (Directory.Exists(Path.Combine(dir, "node_modules", "socket.io")) && Directory.Exists(Path.Combine(dir, "node_modules", "better-sqlite3", "build"))) return;
            // Two test projects may get here at once: one file lock between processes.
            using var guard = AcquireFileLock(Path.Combine(Path.GetTempPath(), "yardsiege-log-server-npm.lock"));
            // Checked again under the lock, because another process may have finished the install
            // while this one waited.
            if (Directory.Exists(Path.Combine(dir, "node_modules", "better-sqlite3", "build"))) return;
            var psi = new ProcessStartInfo("npm") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "ci", "--no-audit", "--no-fund" }) psi.ArgumentList.Add(a);
            // The SQLite binding compiles against the installed Node headers rather than downloading them.
            if (File.Exists("/usr/include/node/node.h")) psi.Environment["npm_config_nodedir"] = "/usr";
            using var p = Process.Start(psi)!;
            // Standard error is read in the background while standard output is read to its end.
            // Reading them one after the other could hang once the unread pipe fills up.
            var err = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(600_000) || p.ExitCode != 0) throw new InvalidOperationException("npm ci for the log server failed: " + err.Result);
        }
    }

    private static FileStream AcquireFileLock(string path)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            // FileShare.None makes a second opener fail with an IOException, which is retried
            // every 200 ms. After ten minutes the filter no longer matches and the exception
            // reaches the caller. Disposing the stream frees the lock; the file itself stays.
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (clock.Elapsed < TimeSpan.FromMinutes(10)) { Thread.Sleep(200); }
        }
    }

    public void Dispose()
    {
        // The server has to go first, since it keeps the database in the folder open. A folder
        // that still cannot be deleted is left behind without failing the test.
        Kill();
        http.Dispose();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Start depends on this exact wording from the server; group 1 is the port. If the text
    /// changes there, Start times out.
    /// </summary>
    [GeneratedRegex(@"log-server listening on http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();
}
