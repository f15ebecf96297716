/*
 * Checks how a mission column such as "2-90", a type and a value joined by a minus sign, is read,
 * shown as text and validated. GetMissionContent throws on some malformed columns, while
 * CheckNotation returns a description of the problem, or null if there is none.
 */
using YardSiege.Game.Data.Formulas;

namespace YardSiege.Game.Tests.Data;

public class MissionDataCrawlerTests
{
    /// <summary>
    /// "100" is matched as text, so "0100" gets "&gt;=" and keeps its zero. Type 0 ignores a value,
    /// and an unknown type gives an empty line.
    /// </summary>
    [Theory]
    [InlineData("1-100", "Remaining Leader's HP = 100%")]
    [InlineData("1-80", "Remaining Leader's HP >= 80%")]
    [InlineData("1-0100", "Remaining Leader's HP >= 0100%")]
    [InlineData("0", "Clear level")]
    [InlineData("0-5", "Clear level")]
    [InlineData("2-90", "Clearance time < 90s")]
    [InlineData("3-6", "Deploy > 6 heroes")]
    [InlineData("9-1", "")]
    public void Content_line(string raw, string shown) => Assert.Equal(shown, MissionDataCrawler.GetMissionContent(raw));

    /// <summary>
    /// -1 stands for no usable value, both when none is given and when there are too many parts, as
    /// in "2-90-1".
    /// </summary>
    [Theory]
    [InlineData("0", 0, -1)]
    [InlineData("2-90", 2, 90)]
    [InlineData("2-90-1", 2, -1)]
    [InlineData("1-100", 1, 100)]
    [InlineData("3-0", 3, 0)]
    public void Type_and_value(string raw, int type, int value)
    {
        Assert.Equal(type, MissionDataCrawler.GetMissionID(raw));
        Assert.Equal(value, MissionDataCrawler.GetMissionRequireValue(raw));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("1")]
    [InlineData("3")]
    [InlineData("x-5")]
    public void Unreadable_columns_fail(string raw) =>
        Assert.Throws<FormatException>(() => MissionDataCrawler.GetMissionContent(raw));

    /// <summary>
    /// Zero is judged by type: "3-0" is accepted, but "2-0" would ask for a time below 0 s.
    /// </summary>
    [Theory]
    [InlineData("0", null)]
    [InlineData("1-80", null)]
    [InlineData("3-0", null)]
    [InlineData("1-101", "1 to 100")]
    [InlineData("1-0", "1 to 100")]
    [InlineData("2-0", "cannot be met")]
    [InlineData("1", "needs a decimal value")]
    [InlineData("2-x", "needs a decimal value")]
    [InlineData("4-3", "unknown mission type 4")]
    [InlineData(" 1-80", "type must be a decimal number")]
    [InlineData("2-90-1", "more than one minus sign")]
    public void Notation_check(string raw, string? problem)
    {
        string? found = MissionDataCrawler.CheckNotation(raw);
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.NotNull(found);
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }
}
