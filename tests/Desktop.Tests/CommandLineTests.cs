namespace YardSiege.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "many")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void Bad_arguments_are_refused_with_the_usage_line(params string[] args)
    {
        var (code, _, err) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage: YardSiege", err);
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
