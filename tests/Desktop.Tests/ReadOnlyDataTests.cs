/*
 * Runs the game headless on a data folder without write permission, and checks that the bot still
 * wins while the output says nothing was saved. The folders are locked before the process starts,
 * and under root the game is launched as another user so that the permissions apply.
 */
using System.Diagnostics;

namespace YardSiege.Desktop.Tests;

/// <summary>A data folder the game may not write (as a user without the right would meet it): play goes on, nothing claims a save.</summary>
public class ReadOnlyDataTests
{
    [SkippableFact]
    public void A_read_only_data_folder_plays_a_bot_battle_in_memory_and_says_nothing_was_saved()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = GameProcess.TempDir();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        // The data folder is created before this, as its parent accepts no new entries afterwards.
        // The execute bits keep both folders reachable.
        File.SetUnixFileMode(dir, ReadOnly);
        File.SetUnixFileMode(data, ReadOnly);
        // Root writes anywhere: run the game as an ordinary user for this.
        var asRoot = Environment.UserName == "root";
        Skip.If(asRoot && !File.Exists("/usr/sbin/runuser") && !File.Exists("/sbin/runuser"), "running as root without runuser");
        var psi = new ProcessStartInfo(asRoot ? "runuser" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (asRoot) foreach (var a in new[] { "-u", "nobody", "--", "env", "HOME=" + dir, "dotnet" }) psi.ArgumentList.Add(a);
        foreach (var a in new[] { GameProcess.ExePath, "--headless", "--level", "1", "--bot", "--seed", "1", "--data-dir", data }) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        // Both pipes are drained during the wait: a full one would block the game until the
        // timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the run did not end");

        Assert.Equal(5, p.ExitCode);
        Assert.Contains("level 1: won", output.Result);
        Assert.Contains("not saved (prefs.json cannot be written", output.Result);
        Assert.Contains("progress cannot be saved", err.Result);
        // The messages alone would not show that the folder was left untouched.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }
}
