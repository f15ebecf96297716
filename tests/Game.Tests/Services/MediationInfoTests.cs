/*
 * Checks how MediationInfo turns a text report into ad entries. Records are split by "$$$" and
 * their fields by "~~~"; the second field is the name, the third the loaded state and the fourth a
 * JSON object that may hold an identifier. One theory covers the reports that parse, one those
 * that must throw, and the last test covers the lookups that read a report from the static source.
 */
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Tests.Services;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the last test
/// sets a static field.
/// </summary>
[Collection("world")]
public class MediationInfoTests
{
    /// <summary>
    /// Holds no identifier of its own, only lists of instances: "a" and "b" for rewarded video,
    /// "i1" for interstitials.
    /// </summary>
    private const string PlacementsAB = "{\"controllerConfig\":{\"instancesMap\":{\"rewardedVideo\":[{\"demandGroupName\":\"g\",\"instances\":[\"a\",\"b\"]}],\"interstitial\":[{\"instances\":[\"i1\"]}]}}}";

    /// <summary>
    /// Records without an identifier use up the instance list across the whole report: X takes "a",
    /// Y takes "b" and Z, finding none left, gets "default". With the interstitial list X takes
    /// "i1" and Y already gets "default".
    /// </summary>
    public static TheoryData<string, string?, bool, string> Reports => new()
    {
        // report, expected entries ("Name;Available;Id" joined by " | ", or null for none), interstitial list, case
        { "0~~~NetA~~~1~~~{}$$$1~~~NetB~~~0~~~{\"placementId\":\"P7\"}", "NetA;True;default | NetB;False;P7", false, "two records" },
        { $"0~~~X~~~1~~~{PlacementsAB}$$$0~~~Y~~~1~~~{PlacementsAB}$$$0~~~Z~~~0~~~{PlacementsAB}", "X;True;a | Y;True;b | Z;False;default", false, "instance ids taken in order, then default" },
        { $"0~~~X~~~1~~~{PlacementsAB}$$$0~~~Y~~~1~~~{PlacementsAB}", "X;True;i1 | Y;True;default", true, "the interstitial groups for the interstitial list" },
        { "0~~~N~~~1~~~{\"unitId\":\"u\",\"zoneId\":\"z\",\"adUnitId\":\"au\",\"PlacementId\":\"PP\"}", "N;True;PP", false, "identifier order: PlacementId before adUnitId" },
        { "0~~~N~~~1~~~{\"unitId\":\"u\",\"zoneId\":\"z\"}", "N;True;z", false, "zoneId before unitId" },
        { "0~~~N~~~1~~~{\"placementId\":\"  \"}", "N;True;default", false, "a blank identifier counts as none" },
        { "0~~~N~~~loaded~~~{}", "N;False;default", false, "a state that is no number is not loaded" },
        { "0~~~N~~~2~~~{}", "N;False;default", false, "only state 1 is loaded" },
        { "$$$$$$0~~~~~~N~~~1~~~~~~{}$$$", "N;True;default", false, "empty records and fields are dropped" },
        { "", null, false, "an empty report gives none" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_gives_its_instances_in_order(string report, string? expected, bool interstitial, string why)
    {
        var entries = MediationInfo.Parse(report, interstitial);
        var text = entries == null ? null : string.Join(" | ", entries.Select(e => e.ToString()));
        Assert.True(expected == text, $"{why}: got {text ?? "none"}");
    }

    [Theory]
    [InlineData("0~~~N~~~1", "fewer than four fields")]
    [InlineData("0~~~N~~~1~~~[1,2]", "an array, not an object")]
    [InlineData("0~~~N~~~1~~~{not json", "broken JSON")]
    [InlineData("0~~~N~~~1~~~{}$$$0~~~M~~~1", "one bad record among good ones")]
    [InlineData("0~~~N~~~1~~~{\"placementId\":5}", "an identifier of the wrong type")]
    public void A_malformed_record_fails_the_whole_lookup(string report, string why)
    {
        // A good record before the bad one does not save the result: the call must throw a
        // FormatException, not return a partial list.
        var e = Record.Exception(() => MediationInfo.Parse(report, false));
        Assert.True(e is FormatException, $"{why}: {e?.GetType().Name ?? "no failure"}");
    }

    [Fact]
    public void The_available_entry_is_the_first_loaded_one_and_none_when_nothing_is_loaded()
    {
        // NetA comes first but has state 0, so the lookup passes over it to NetB. The only
        // interstitial is not loaded either, which gives null.
        MediationInfo.source = new FixedReport("0~~~NetA~~~0~~~{}$$$1~~~NetB~~~1~~~{\"placementId\":\"P7\"}", "0~~~I~~~0~~~{}");
        try
        {
            Assert.Equal("NetB;True;P7", MediationInfo.GetAvailableAdsInformation()?.ToString());
            // The finally block below clears the source even when an assertion fails, so later
            // tests do not read this report.
            Assert.Null(MediationInfo.GetAvailableInterstitialInformation());
        }
        finally { MediationInfo.source = null; }
    }

    private sealed record FixedReport(string Rewarded, string Interstitial) : IAdInstanceReport
    {
        public string? GetAdsInformation() => Rewarded;
        public string? GetInterstitialInformation() => Interstitial;
    }
}
