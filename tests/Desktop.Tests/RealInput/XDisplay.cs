using System.Diagnostics;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// The X display the window tests use: the one in DISPLAY, or else an Xvfb of our own, started once for
/// the test run and stopped with it. Null when neither is possible.
/// </summary>
internal static class XDisplay
{
    private static readonly Lazy<string?> display = new(Find);
    private static Process? ownServer;

    public static string? Name => display.Value;

    public static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, name)));

    private static string? Find()
    {
        var set = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(set)) return set;
        if (!OperatingSystem.IsLinux() || !HasTool("Xvfb")) return null;
        for (var n = 140; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi);
            if (p == null) return null;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (p.HasExited) continue;
            ownServer = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { ownServer.Kill(); } catch (InvalidOperationException) { } };
            return $":{n}";
        }
        return null;
    }

    /// <summary>Skips without a display (or without the named tools), except under CI, where that is a failure.</summary>
    public static string Require(params string[] tools)
    {
        var missing = tools.Where(t => !HasTool(t)).ToList();
        var why = Name == null ? "no DISPLAY and no Xvfb to start one" : missing.Count > 0 ? $"missing {string.Join(", ", missing)}" : null;
        if (why == null) return Name!;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            throw new InvalidOperationException($"CI=true but window tests cannot run: {why}");
        Skip.If(true, why);
        return "";
    }
}
