using System.Diagnostics;

namespace YardSiege.Desktop.Tests;

/// <summary>Runs the built game executable with arguments and captures its output.</summary>
internal static class GameProcess
{
    public static string ExePath => Path.Combine(AppContext.BaseDirectory, "YardSiege.dll");

    public static (int Code, string Out, string Err) Run(params string[] args) => Run(TimeSpan.FromSeconds(120), args);

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs with environment changes: a null value removes the variable.</summary>
    public static (int Code, string Out, string Err) Run(TimeSpan timeout, IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ExePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        if (RealInput.XDisplay.Name is { } display) psi.Environment["DISPLAY"] = display;
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"game did not exit: {string.Join(' ', args)}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Skips when there is no display (own Xvfb included), except under CI where that is a failure.</summary>
    public static void RequireDisplay() => RealInput.XDisplay.Require();

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "ys-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
