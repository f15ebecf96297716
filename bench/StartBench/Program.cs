using System.Diagnostics;
using YardSiege.Bench;

// Cold start: the game from launch to the first frame of its splash and of Home with every picture drawn
// (--quit-when-shown), against an empty MonoGame window to its first frame. The splash then holds its logo
// about a second by design, which the Home figure includes. Runs alternate (game, empty, game, ...) so both see the same
// machine load; prints the medians and their ratio. Needs a display and a Release build of src/Desktop.
if (args.Contains("--empty-window"))
{
    using var empty = new EmptyWindow();
    empty.Run();
    return 0;
}

var runs = Math.Max(9, ArgInt("--runs", 9));
// The splash's fade in, hold and fade out (SplashScreen.ShowSeconds).
const double SplashHold = 1.05;
var game = FindGame();
if (game == null)
{
    Console.Error.WriteLine("start bench: build the game first (dotnet build src/Desktop -c Release)");
    return 2;
}
var self = Environment.ProcessPath!;
var selfArgs = self.EndsWith("dotnet") ? $"\"{typeof(EmptyWindow).Assembly.Location}\" --empty-window" : "--empty-window";

// The ReadyToRun build, when published (see the README), is timed beside the plain one.
var ready = FindGame(readyToRun: true);

// One of each first, untimed, so all start from a warm file cache.
Time(game, GameArgs("Splash"));
Time(game, GameArgs("Home"));
Time(self, selfArgs);
if (ready != null) { Time(ready, GameArgs("Splash")); Time(ready, GameArgs("Home")); }
var splashTimes = new List<double>();
var homeTimes = new List<double>();
var emptyTimes = new List<double>();
var readySplash = new List<double>();
var readyHome = new List<double>();
for (var i = 0; i < runs; i++)
{
    splashTimes.Add(Time(game, GameArgs("Splash")));
    emptyTimes.Add(Time(self, selfArgs));
    if (ready != null) readySplash.Add(Time(ready, GameArgs("Splash")));
    homeTimes.Add(Time(game, GameArgs("Home")));
    if (ready != null) readyHome.Add(Time(ready, GameArgs("Home")));
}
double e = Median(emptyTimes);
Console.WriteLine($"start bench: {runs} alternating runs each; absolute times depend on the machine's load");
Line("empty MonoGame window, first frame", emptyTimes);
Line("game, first full splash frame", splashTimes);
Line("game, first full Home frame", homeTimes);
HoldLine("game, Home less the splash's hold", homeTimes);
if (ready != null)
{
    Line("ReadyToRun build, splash frame", readySplash);
    Line("ReadyToRun build, Home frame", readyHome);
    HoldLine("ReadyToRun build, Home less the hold", readyHome);
}
else Console.WriteLine("  (no ReadyToRun build published; the README tells how)");
return 0;

// The splash shows its logo for a fixed time by design; Home's figure without it is the start's own cost.
void HoldLine(string what, List<double> times)
{
    var less = times.Select(t => t - SplashHold).ToList();
    Console.WriteLine($"  {what,-36} median {Median(less) * 1000,5:0} ms, {Median(less) / e:0.00}× the empty window");
}

void Line(string what, List<double> times) =>
    Console.WriteLine($"  {what,-36} median {Median(times) * 1000,5:0} ms (min {times.Min() * 1000:0}, max {times.Max() * 1000:0}), {Median(times) / e:0.00}× the empty window");

string GameArgs(string scene) => $"--quit-when-shown {scene} --data-dir \"{Path.Combine(Path.GetTempPath(), "ys-start-bench-" + Guid.NewGuid().ToString("N"))}\"";

static double Time(string exe, string arguments)
{
    var psi = new ProcessStartInfo(exe, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
    psi.Environment["ALSOFT_DRIVERS"] = "null";
    var sw = Stopwatch.StartNew();
    using var p = Process.Start(psi)!;
    p.StandardOutput.ReadToEnd();
    p.StandardError.ReadToEnd();
    p.WaitForExit();
    sw.Stop();
    if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(exe)} exited with {p.ExitCode}");
    return sw.Elapsed.TotalSeconds;
}

static string? FindGame(bool readyToRun = false)
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (!File.Exists(Path.Combine(dir.FullName, "YardSiege.slnx"))) continue;
        var bin = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0");
        if (readyToRun) bin = Path.Combine(bin, System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "publish");
        var exe = Path.Combine(bin, OperatingSystem.IsWindows() ? "YardSiege.exe" : "YardSiege");
        return File.Exists(exe) ? exe : null;
    }
    return null;
}

static double Median(List<double> v)
{
    var s = v.OrderBy(x => x).ToArray();
    return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
}

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
