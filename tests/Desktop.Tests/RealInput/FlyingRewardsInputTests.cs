namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>A collected reward's icons flying to the currency bar in the real window, and the bar's number following them.</summary>
public class FlyingRewardsInputTests
{
    /// <summary>Canvas points (1080 × 1920): the daily popup's first day, and the currency bar's cash number.</summary>
    private static readonly (float X, float Y) Day1 = (213, 665), CashNumber = (205, 75);

    [SkippableFact]
    public void The_first_days_cash_flies_to_the_bar_which_counts_up_only_as_the_icons_land()
    {
        using var game = LiveGame.Start("Home", LiveGame.Seasoned, "--popup", "DailyReward");
        Thread.Sleep(900);
        var before = game.Screenshot("before");

        game.Click(Day1);
        game.WaitForLog("click Day1");
        Thread.Sleep(250);
        var mid = game.Screenshot("flying_rewards");
        Thread.Sleep(1600);
        var landed = game.Screenshot("landed");
        Thread.Sleep(500);
        var later = game.Screenshot("later");
        Assert.Contains("log resource source cash#2 Cash 1000", game.Log);

        var (nx0, ny0) = game.ToWindow(CashNumber.X - 60, CashNumber.Y - 30);
        var (nx1, ny1) = game.ToWindow(CashNumber.X + 60, CashNumber.Y + 30);
        Assert.True(before.Diff(mid, nx0, ny0, nx1, ny1) < 10, "the cash number changed before the icons landed");
        Assert.True(mid.Diff(landed, nx0, ny0, nx1, ny1) > 60, "the cash number did not count up");

        // Around the success popup's item, clear of the home's idle motions showing at the edges and behind the logo.
        var (x0, y0) = game.ToWindow(100, 640);
        var (x1, y1) = game.ToWindow(980, 1450);
        var flight = mid.Diff(landed, x0, y0, x1, y1);
        var still = landed.Diff(later, x0, y0, x1, y1);
        Assert.True(flight > 4 * still + 1500, $"no icons in flight: {flight} pixels changed while flying, {still} after landing");
    }
}
