using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace YardSiege.Bench;

/// <summary>
/// The headless speed factor of a whole level: the built game run as its own process with
/// --headless --level N --bot, game seconds of the battle (from its summary line) over the process's wall time.
/// Twice: with a fresh profile's team, and with the team a player reaching the level has (--bot-team progress),
/// the run that plays the whole level.
/// </summary>
internal static partial class HeadlessLevel
{
    public static void Report(int level, int runs)
    {
        var exe = FindGame();
        if (exe == null)
        {
            Console.WriteLine($"headless level {level}: skipped (build the game first: dotnet build src/Desktop -c Release)");
            return;
        }
        Report(exe, level, runs, "fresh");
        Report(exe, level, runs, "progress");
    }

    private static void Report(string exe, int level, int runs, string team)
    {
        var walls = new List<double>();
        double gameSeconds = 0;
        string summary = "";
        for (var i = 0; i <= runs; i++)
        {
            var dir = Path.Combine(Path.GetTempPath(), "ys-headless-bench-" + Guid.NewGuid().ToString("N"));
            var psi = new ProcessStartInfo(exe, $"--headless --level {level} --bot --seed 1 --bot-team {team} --data-dir \"{dir}\"") { RedirectStandardOutput = true, RedirectStandardError = true };
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            summary = p.StandardOutput.ReadToEnd().Trim();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            sw.Stop();
            try { Directory.Delete(dir, true); } catch (IOException) { }
            var m = GameTime().Match(summary);
            if (p.ExitCode != 0 || !m.Success) { Console.WriteLine($"headless level {level}, {team} team: the bot did not finish ({summary})"); return; }
            gameSeconds = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            if (i > 0) walls.Add(sw.Elapsed.TotalSeconds); // the first run only warms the file cache
        }
        walls.Sort();
        var wall = walls[walls.Count / 2];
        Console.WriteLine();
        Console.WriteLine($"headless level {level}, {team} team, whole process ({runs} runs, median): {summary}");
        Console.WriteLine($"  {gameSeconds:0.0} game seconds in {wall * 1000:0} ms = {gameSeconds / wall:0}× real time");
    }

    [GeneratedRegex(@" in ([0-9]+(?:\.[0-9]+)?) s")]
    private static partial Regex GameTime();

    private static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "YardSiege.slnx"))) continue;
            var exe = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "YardSiege.exe" : "YardSiege");
            return File.Exists(exe) ? exe : null;
        }
        return null;
    }
}
