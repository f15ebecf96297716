/*
 * Pins the text format that Constant.GetZombieLevelDictionary reads: code:level pairs joined by
 * dashes, in any order. Malformed text must throw a FormatException whose message names the
 * reason.
 */
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Tests.Data;

public class ZombieLevelTextTests
{
    [Theory]
    [InlineData("4:1", new[] { 4, 1 })]
    [InlineData("0:3-2:1-8:2", new[] { 0, 3, 2, 1, 8, 2 })]
    [InlineData("1:2-5:3", new[] { 1, 2, 5, 3 })]
    [InlineData("10:32767", new[] { 10, 32767 })]
    public void ParsesPairs(string text, int[] codeLevelPairs)
    {
        // Attributes can't carry a dictionary, so the pairs arrive flat: 0, 3, 2, 1 becomes 0 to 3
        // and 2 to 1.
        var expected = new Dictionary<int, int>();
        for (int i = 0; i < codeLevelPairs.Length; i += 2)
        {
            expected.Add(codeLevelPairs[i], codeLevelPairs[i + 1]);
        }
        Assert.Equal(expected, Constant.GetZombieLevelDictionary(text));
    }

    [Fact]
    public void Pair_order_does_not_matter() =>
        Assert.Equal(Constant.GetZombieLevelDictionary("0:3-2:1"), Constant.GetZombieLevelDictionary("2:1-0:3"));

    /// <summary>
    /// A trailing dash leaves an empty pair, spaces are not trimmed, and 40000 is over the 16-bit
    /// limit of 32767 accepted above.
    /// </summary>
    [Theory]
    [InlineData("", "expected code:level")]
    [InlineData("0:3-", "expected code:level")]
    [InlineData("0-3", "expected code:level")]
    [InlineData("0:3:4", "expected code:level")]
    [InlineData("0:x", "level \"x\"")]
    [InlineData("0:3-0:4", "code 0 repeated")]
    [InlineData("0:40000", "not a 16-bit")]
    [InlineData(" 0:3", "code \" 0\"")]
    public void Rejects_malformed_text(string text, string reason)
    {
        var e = Assert.Throws<FormatException>(() => Constant.GetZombieLevelDictionary(text));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
