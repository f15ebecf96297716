namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>The daily reward through the real window: the first day collected with the mouse, then doubled for a watched video.</summary>
public class DailyRewardInputTests
{
    /// <summary>Canvas points (1080 × 1920) of the daily reward popup, the success popup and the house ad.</summary>
    private static readonly (float X, float Y) Day1 = (213, 665), Double = (540, 1585), SuccessOk = (540, 1246), AdClose = (990, 90);

    [SkippableFact]
    public void The_first_day_is_collected_and_doubled_by_a_video_with_the_mouse()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--popup", "DailyReward");
        Thread.Sleep(900);
        var daily = game.Screenshot("daily-reward");
        var (x0, y0) = game.ToWindow(0, 0);
        var (x1, y1) = game.ToWindow(1080, 1920);

        game.Click(Day1);
        game.WaitForLog("click Day1");
        game.WaitForLog("dailyRewardPre___");
        Thread.Sleep(700);
        var success = game.Screenshot("daily-success");
        Assert.True(daily.Diff(success, x0, y0, x1, y1) > 50000, "no success popup after collecting the day");
        Assert.Contains("log resource source cash#2 Cash 1000", game.Log);
        game.Click(SuccessOk);
        game.WaitForLog("popup GiftSuccessPopup closed");

        game.Click(Double);
        game.WaitForLog("click BtnX2");
        game.WaitForLog("where=x2_dailyLogin");
        Thread.Sleep(5800);
        game.Click(AdClose);
        game.WaitForLog("status=Success");
        Thread.Sleep(400);
        Assert.Equal(2, game.Log.Split('\n').Count(l => l.Contains("log resource source cash#2 Cash 1000")));
    }
}
