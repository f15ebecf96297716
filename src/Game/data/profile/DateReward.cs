/*
 * Stores a date as three numbers, built from a DateTime and compared without its time of day.
 */
namespace YardSiege.Game.Data.Profile;

/// <summary>A local calendar date.</summary>
public sealed class DateReward
{
    public int year;
    public int month;
    public int day;

    public static DateReward Of(DateTime date) => new() { year = date.Year, month = date.Month, day = date.Day };

    /// <summary>
    /// Year and month are tested first because DaysInMonth throws outside their ranges.
    /// </summary>
    public bool IsValid() => year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    public bool IsSameDay(DateTime date) => year == date.Year && month == date.Month && day == date.Day;
}
