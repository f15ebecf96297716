/*
 * Starts a headless Chromium process for one URL and returns the page's DOM as text, or has it
 * write a picture to a file. Both calls add their own arguments and go through Run, which builds
 * the command line, collects the output, waits for the exit and removes the browser's profile
 * folder. A caller that can do without a browser checks Path for null before calling.
 */
using System.Diagnostics;

namespace YardSiege.Desktop.Tests.Backend;

/// <summary>Debian's headless Chromium: a page's DOM after its scripts ran, and its picture.</summary>
internal static class Chromium
{
    public static string? Path =>
        new[] { "/usr/bin/chromium", "/usr/bin/chromium-browser" }.FirstOrDefault(File.Exists);

    public static string DumpDom(string url) => Run("--dump-dom", url);

    public static void Screenshot(string url, string file) => Run($"--screenshot={file}", "--window-size=1280,900", url);

    private static string Run(params string[] args)
    {
        var psi = new ProcessStartInfo(Path ?? "chromium") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var profile = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ys-chromium-" + Guid.NewGuid().ToString("N"));
        // As root it needs --no-sandbox; the virtual time budget lets the page's scripts and charts finish.
        foreach (var a in new[] { "--headless", "--no-sandbox", "--disable-gpu", "--hide-scrollbars", $"--user-data-dir={profile}", "--virtual-time-budget=5000" }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Stderr is drained in the background while stdout is read to its end; reading the two in
        // turn could leave the browser blocked on a full pipe.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("chromium did not finish: " + err.Result); }
        try { Directory.Delete(profile, recursive: true); } catch (IOException) { }
        return output;
    }
}
