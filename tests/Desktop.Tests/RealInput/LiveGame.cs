using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using YardSiege.Game.Core;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// The real game executable in a real window, driven only by X input events (xdotool), observed through
/// its log (--trace-input) and screenshots of the window. Positions are given on the game's 1080 × 1920
/// canvas and mapped through the window's current letterbox, as a player's finger would be.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    public const float CanvasW = 1080, CanvasH = 1920;
    private readonly Process process;
    private readonly string display;
    private readonly string logPath;
    public string WindowId { get; }
    public string Dir { get; }

    private LiveGame(Process process, string display, string dir, string windowId)
    {
        this.process = process;
        this.display = display;
        Dir = dir;
        logPath = Path.Combine(dir, "data", "log.txt");
        WindowId = windowId;
    }

    /// <summary>Starts the game on a fresh data folder with the input trace on and waits for <paramref name="readyScene"/>.</summary>
    public static LiveGame Start(string readyScene, params string[] args) => Start(readyScene, null, args);

    /// <summary>As <see cref="Start(string, string[])"/>, over a store that already holds <paramref name="stored"/> (key → text), as an earlier run left it.</summary>
    public static LiveGame Start(string readyScene, IReadOnlyDictionary<string, string>? stored, params string[] args) =>
        StartIn(GameProcess.TempDir(), readyScene, stored, null, args);

    /// <summary>
    /// As above in <paramref name="dir"/> (its data folder kept from an earlier run there), with environment
    /// changes (a null value removes the variable; the sound capture removes ALSOFT_DRIVERS).
    /// </summary>
    public static LiveGame StartIn(string dir, string readyScene, IReadOnlyDictionary<string, string>? stored,
        IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        var display = XDisplay.Require("xdotool", "import");
        if (stored != null) WriteStore(Path.Combine(dir, "data"), stored);
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameProcess.ExePath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var a in new[] { "--trace-input", "--data-dir", Path.Combine(dir, "data") }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
            if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        string? id = null;
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (id == null && DateTime.UtcNow < deadline && !p.HasExited)
        {
            var (code, output) = Tool(display, "xdotool", "search", "--pid", p.Id.ToString(CultureInfo.InvariantCulture), "--name", "Yard Siege");
            if (code == 0) id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            else Thread.Sleep(200);
        }
        if (id == null)
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the game's window did not appear");
        }
        var game = new LiveGame(p, display, dir, id);
        game.WaitForLog($"scene {readyScene} loaded");
        Thread.Sleep(700); // the scene's first frames: cards laid out, the bus stopping
        return game;
    }

    /// <summary>
    /// A player past the home screen's first steps (the play and upgrade tutorials done), for tests about
    /// something else: a newcomer's tutorial overlay takes every press but the one it leads to.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Seasoned = new Dictionary<string, string>
    {
        ["GameDataPre"] = "{\"namePre\":\"GameDataPre\",\"tutorialSuccess\":[-2,-1]}",
    };

    /// <summary>Writes a preference file holding <paramref name="stored"/> (key → text) into the data folder, as an earlier run left it.</summary>
    public static void WriteStore(string dataDir, IReadOnlyDictionary<string, string> stored)
    {
        Directory.CreateDirectory(dataDir);
        var entries = stored.ToDictionary(kv => kv.Key, kv => new Dictionary<string, string> { ["s"] = kv.Value });
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), System.Text.Json.JsonSerializer.Serialize(new { version = 1, entries }));
    }

    public (int W, int H) WindowSize()
    {
        var (_, output) = Tool(display, "xdotool", "getwindowgeometry", "--shell", WindowId);
        int Read(string key) => int.Parse(Regex.Match(output, $"^{key}=(\\d+)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        return (Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>Window pixel of a canvas point, through the same centred 9:16 letterbox the game draws with.</summary>
    public (int X, int Y) ToWindow(float cx, float cy)
    {
        var (w, h) = WindowSize();
        var scale = MathF.Min(w / CanvasW, h / CanvasH);
        var ox = (w - MathF.Round(CanvasW * scale)) / 2;
        var oy = (h - MathF.Round(CanvasH * scale)) / 2;
        return ((int)MathF.Round(MathF.Floor(ox) + cx * scale), (int)MathF.Round(MathF.Floor(oy) + cy * scale));
    }

    /// <summary>Canvas point of a world point: the camera shows y −5..5 over the canvas height.</summary>
    public static (float X, float Y) WorldToCanvas(float x, float y) => (CanvasW / 2 + x * CanvasH / 10, CanvasH / 2 - y * CanvasH / 10);

    /// <summary>Canvas centre of yard cell (row, col): cells 0.65 wide, columns from −4 cells, row 0 from 2.5 above the bottom.</summary>
    public static (float X, float Y) Cell(int row, int col)
    {
        const float w = 0.65f;
        return WorldToCanvas(-4 * w + w / 2 + w * col, 2.5f + w / 2 - 5 + w * row);
    }

    private void Move(float cx, float cy)
    {
        var (x, y) = ToWindow(cx, cy);
        X("mousemove", "--window", WindowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Press, move in steps as a hand would, release.</summary>
    public void Drag((float X, float Y) from, (float X, float Y) to, int steps = 10)
    {
        Move(from.X, from.Y);
        Thread.Sleep(80);
        X("mousedown", "1");
        Thread.Sleep(80);
        for (var i = 1; i <= steps; i++)
        {
            Move(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Thread.Sleep(40);
        }
        Thread.Sleep(120);
        X("mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>A click as quick as X can make it: press and release with no time between.</summary>
    public void Click((float X, float Y) at)
    {
        Move(at.X, at.Y);
        Thread.Sleep(80);
        X("click", "1");
        Thread.Sleep(150);
    }

    /// <summary>Mouse-wheel steps over a point: positive turns the wheel up (button 4), negative down (5).</summary>
    public void Wheel((float X, float Y) at, int steps)
    {
        Move(at.X, at.Y);
        Thread.Sleep(80);
        X("click", "--repeat", Math.Abs(steps).ToString(CultureInfo.InvariantCulture), "--delay", "60", steps > 0 ? "4" : "5");
        Thread.Sleep(300);
    }

    /// <summary>A key press through XTEST, as a keyboard makes it. With no window manager the focus follows the pointer, so the pointer goes over the window first.</summary>
    public void Key(string key)
    {
        Move(CanvasW / 2, 40);
        Thread.Sleep(80);
        X("key", key);
        Thread.Sleep(300);
    }

    public void Resize(int w, int h)
    {
        X("windowsize", WindowId, w.ToString(CultureInfo.InvariantCulture), h.ToString(CultureInfo.InvariantCulture));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (WindowSize() != (w, h) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Thread.Sleep(500);
    }

    /// <summary>A picture of the window as X shows it.</summary>
    public PngImage Screenshot(string name)
    {
        var file = Path.Combine(Dir, name + ".png");
        var (code, output) = Tool(display, "import", "-window", WindowId, "-depth", "8", "PNG24:" + file);
        if (code != 0) throw new InvalidOperationException($"import failed: {output}");
        return PngImage.Load(file);
    }

    public string Log => File.Exists(logPath) ? ReadShared(logPath) : "";

    /// <summary>Waits until <paramref name="count"/> log lines contain <paramref name="text"/>; returns how many do.</summary>
    public int WaitForLines(string text, int count, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var n = Log.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));
            if (n >= count || DateTime.UtcNow > deadline || process.HasExited) return n;
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits for a log line containing <paramref name="text"/> and returns it.</summary>
    public string WaitForLog(string text, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var line = Log.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            if (line != null) return line.TrimEnd('\r');
            if (DateTime.UtcNow > deadline || process.HasExited)
                throw new Xunit.Sdk.XunitException($"no log line with '{text}' within {seconds} s; the log:\n{Log}");
            Thread.Sleep(100);
        }
    }

    /// <summary>The input trace lines logged so far ("deploy …", "merge …", "click …").</summary>
    public IReadOnlyList<string> Trace() =>
        Log.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Contains("input: ", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("input: ", StringComparison.Ordinal) + 7)..]).ToList();

    private void X(params string[] args)
    {
        var (code, output) = Tool(display, "xdotool", args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)}: {output}");
    }

    private static (int Code, string Output) Tool(string display, string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var o = p.StandardOutput.ReadToEndAsync();
        var e = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(15000)) { p.Kill(); return (-1, "timed out"); }
        return (p.ExitCode, o.Result + e.Result);
    }

    private static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        process.Dispose();
    }
}
