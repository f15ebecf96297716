using System.Diagnostics;

// Peak memory of a window battle: the built game playing level L with the bot for N frames, its peak resident
// set (VmHWM, read from /proc until it exits) and, at the end of the battle, where the memory lies: mapped
// libraries, anonymous memory (the managed heap, the GL driver's copies of textures, native allocations) and
// the JIT's code. Runs alternate with the start bench's empty MonoGame window for scale. Linux only; needs a
// display and a Release build of src/Desktop (and of bench/StartBench for the empty window).
var runs = ArgInt("--runs", 3);
var level = ArgInt("--level", 11);
var frames = ArgInt("--frames", 1500);
var root = FindRoot();
if (root == null || !OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("memory bench: run it on Linux from the repository, after dotnet build src/Desktop -c Release");
    return 2;
}
var game = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "YardSiege");
var empty = Path.Combine(root, "bench", "StartBench", "bin", "Release", "net10.0", "StartBench");
if (!File.Exists(game)) { Console.Error.WriteLine("memory bench: build the game first (dotnet build src/Desktop -c Release)"); return 2; }

var peaks = new List<long>();
var emptyPeaks = new List<long>();
string? breakdown = null;
for (var i = 0; i < runs; i++)
{
    var dataDir = Path.Combine(Path.GetTempPath(), "ys-memory-bench-" + Guid.NewGuid().ToString("N"));
    var (peak, parts) = Measure(game, $"--level {level} --bot --frames {frames} --seed {i + 1} --data-dir \"{dataDir}\"", frames / 60.0 * 0.9);
    peaks.Add(peak);
    breakdown ??= parts;
    try { Directory.Delete(dataDir, true); } catch (IOException) { }
    if (File.Exists(empty)) emptyPeaks.Add(Measure(empty, "--empty-window", 0).Peak);
}
Console.WriteLine($"memory bench: window battle, level {level}, {frames} frames, {runs} runs; peak resident set");
Console.WriteLine($"  game:  {string.Join(", ", peaks.Select(p => $"{p / 1024.0:0} MB"))} (median {Median(peaks) / 1024.0:0} MB)");
if (emptyPeaks.Count > 0) Console.WriteLine($"  empty MonoGame window: median {Median(emptyPeaks) / 1024.0:0} MB");
if (breakdown != null) Console.WriteLine($"  near the end of the first battle: {breakdown}");
return 0;

// Polls the child's status until it exits; near the end (at `partsAfter` seconds) also sums its mappings by kind.
static (long Peak, string? Parts) Measure(string exe, string arguments, double partsAfter)
{
    var psi = new ProcessStartInfo(exe, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
    psi.Environment["ALSOFT_DRIVERS"] = "null";
    using var p = Process.Start(psi)!;
    p.OutputDataReceived += (_, _) => { };
    p.ErrorDataReceived += (_, _) => { };
    p.BeginOutputReadLine();
    p.BeginErrorReadLine();
    var sw = Stopwatch.StartNew();
    long peak = 0;
    string? parts = null;
    while (!p.HasExited)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{p.Id}/status"))
                if (line.StartsWith("VmHWM:")) peak = Math.Max(peak, long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
            if (parts == null && partsAfter > 0 && sw.Elapsed.TotalSeconds >= partsAfter) parts = Parts(p.Id);
        }
        catch (IOException) { }
        Thread.Sleep(20);
    }
    if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(exe)} exited with {p.ExitCode}");
    return (peak, parts);
}

static string Parts(int pid)
{
    long libraries = 0, anon = 0, jit = 0, other = 0;
    var kind = 0;
    foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
    {
        var cut = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (cut.Length >= 5 && cut[0].Contains('-') && !line.StartsWith("Rss:"))
        {
            var name = cut.Length == 6 ? cut[5].Trim() : "";
            kind = name.Contains("doublemapper") ? 2 : name.StartsWith('/') ? 1 : name is "" or "[heap]" ? 0 : 3;
        }
        else if (line.StartsWith("Rss:"))
        {
            var kb = long.Parse(cut[1]);
            switch (kind) { case 0: anon += kb; break; case 1: libraries += kb; break; case 2: jit += kb; break; default: other += kb; break; }
        }
    }
    return $"mapped files {libraries / 1024.0:0} MB, anonymous {anon / 1024.0:0} MB, JIT code {jit / 1024.0:0} MB, other {other / 1024.0:0} MB";
}

static string? FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "YardSiege.slnx"))) return dir.FullName;
    return null;
}

static double Median(List<long> v)
{
    var s = v.OrderBy(x => x).ToArray();
    return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2.0;
}

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
