namespace YardSiege.Game.Screens.Daily;

/// <summary>The time left until the next local midnight, as the daily reward shows it.</summary>
public static class DailyRewardClock
{
    public static string TimeLeft(DateTime now)
    {
        var span = now.Date.AddDays(1) - now;
        return span.Hours == 0 ? $"Time Left: {span.Minutes}m" : $"Time Left: {(int)span.TotalHours}h {span.Minutes}m";
    }
}
