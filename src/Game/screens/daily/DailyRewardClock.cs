namespace YardSiege.Game.Screens.Daily;

/// <summary>The time left until the next local midnight, as the daily reward shows it.</summary>
public static class DailyRewardClock
{
    public static string TimeLeft(DateTime now)
    {
        var span = now.Date.AddDays(1) - now;
        // Whole hours of the span, not its hour component: at midnight 24 hours are left, not none.
        var hours = (int)span.TotalHours;
        return hours == 0 ? $"Time Left: {span.Minutes}m" : $"Time Left: {hours}h {span.Minutes}m";
    }
}
