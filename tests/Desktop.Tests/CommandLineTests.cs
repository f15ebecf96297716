/*
 * Runs the game executable with various command lines and checks its exit code and messages. The
 * first class covers refused arguments, a missing display and a plain headless run; the second
 * covers --check-data, on the shipped assets and on a damaged copy. The codes seen here are 0 for
 * success, 1 for bad data, 2 for bad arguments and 3 for no display.
 */
namespace YardSiege.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The rows mix unknown options, missing or unusable values, levels out of range such as 0 and
    /// 21, and options that don't go together, such as --headless with --screenshot.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--pause-after", "30")]
    [InlineData("--level", "1", "--pause-after", "0")]
    [InlineData("--level", "21")]
    [InlineData("--level", "0")]
    [InlineData("--headless", "--bot", "--level", "99")]
    [InlineData("--popup", "7")]
    [InlineData("--popup", "None")]
    [InlineData("--popup", "1")]
    [InlineData("--replay", "x.rec", "--seed", "3")]
    [InlineData("--record")]
    [InlineData("--ads")]
    [InlineData("--ads", "sometimes")]
    public void Bad_arguments_are_refused_with_the_usage_line(params string[] args)
    {
        var (code, _, err) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage: YardSiege", err);
    }

    [Theory]
    [InlineData(null, "DISPLAY and WAYLAND_DISPLAY are not set")]
    [InlineData(":187", "cannot reach the X display ':187'")]
    public void Without_a_display_to_open_the_window_on_the_game_says_so_and_exits_at_once(string? display, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Null removes a variable. GameProcess.Run applies these entries after setting its own
        // DISPLAY, so they win even when the tests have a display of their own.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null };
        var (code, _, err) = GameProcess.Run(TimeSpan.FromSeconds(20), env, "--data-dir", GameProcess.TempDir());
        Assert.Equal(3, code);
        Assert.Contains(message, err);
        // Exactly one line on stderr, so a stack trace or a library's extra warning fails the
        // test.
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Headless_run_steps_the_requested_frames_and_keeps_its_data_dir()
    {
        var dir = GameProcess.TempDir();
        var (code, output, err) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", dir, "--seed", "1");
        Assert.True(code == 0, err);
        Assert.Contains("ran 30 frames", output);
        Assert.True(File.Exists(Path.Combine(dir, "log.txt")));
    }
}

public class DataCheckCommandTests
{
    [Fact]
    public void Check_data_passes_on_the_shipped_assets()
    {
        var (code, output, err) = GameProcess.Run("--check-data");
        Assert.True(code == 0, err);
        Assert.Contains("data ok", output);
    }

    [Fact]
    public void Check_data_fails_and_names_the_row_on_a_broken_copy()
    {
        // The damage is done to a copy in a temporary folder, so the shipped assets stay as they
        // are.
        var root = GameProcess.TempDir();
        var shipped = Path.Combine(FindRepoAssets(), "data");
        CopyDir(shipped, Path.Combine(root, "data"));
        var level = Path.Combine(root, "data", "spawn", "level_05.json");
        var text = File.ReadAllText(level);
        // Sets every IDLane in the file to 9, a lane the check must refuse. The comparison after
        // it fails the test if the pattern matched nothing, which would leave the copy intact.
        var broken = System.Text.RegularExpressions.Regex.Replace(text, "\"IDLane\"\\s*:\\s*\\d+", "\"IDLane\": 9", System.Text.RegularExpressions.RegexOptions.None, TimeSpan.FromSeconds(1));
        Assert.NotEqual(text, broken);
        File.WriteAllText(level, broken);

        var psiEnv = Environment.GetEnvironmentVariable("YARDSIEGE_ASSETS");
        // Set on the test process because the game inherits its environment. The finally block
        // puts the old value back, or removes the variable if it was null.
        Environment.SetEnvironmentVariable("YARDSIEGE_ASSETS", root);
        try
        {
            var (code, _, err) = GameProcess.Run("--check-data");
            Assert.Equal(1, code);
            Assert.Contains("level_05.json", err);
            Assert.Contains("IDLane", err);
        }
        finally { Environment.SetEnvironmentVariable("YARDSIEGE_ASSETS", psiEnv); }
    }

    /// <summary>
    /// Climbs from the test binaries towards the root and takes the first folder holding
    /// assets/data, so it doesn't depend on the depth of the build output.
    /// </summary>
    private static string FindRepoAssets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "data"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("assets");
    }

    /// <summary>
    /// Copies subfolders recursively. File.Copy refuses to overwrite, so the target must not hold
    /// the same files yet.
    /// </summary>
    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) CopyDir(d, Path.Combine(to, Path.GetFileName(d)));
    }
}
