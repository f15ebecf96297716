using System.Text.Json;

namespace YardSiege.Game.Services.Ads;

/// <summary>
/// Which ad network instances are loaded, read from the network's instance report, so each ad can be
/// logged with its network and placement. A malformed report makes the lookup throw
/// <see cref="FormatException"/>; the callers catch it.
/// </summary>
public static class MediationInfo
{
    /// <summary>Where the report comes from: the running ad network's provider.</summary>
    public static IAdInstanceReport? source;

    public static string? GetAdsInformationString() => source?.GetAdsInformation();
    public static string? GetInterstitialInformationString() => source?.GetInterstitialInformation();

    public static AdsInformation[]? GetAdsInformation() => Parse(GetAdsInformationString(), interstitial: false);
    public static AdsInformation[]? GetInterstitialInformation() => Parse(GetInterstitialInformationString(), interstitial: true);

    public static AdsInformation? GetAvailableAdsInformation() => GetAdsInformation()?.FirstOrDefault(a => a.Available);
    public static AdsInformation? GetAvailableInterstitialInformation() => GetInterstitialInformation()?.FirstOrDefault(a => a.Available);

    /// <summary>Parses a report: "$$$" between records, "~~~" between fields, empty ones dropped.</summary>
    public static AdsInformation[]? Parse(string? report, bool interstitial)
    {
        if (string.IsNullOrEmpty(report)) return null;
        var list = new List<AdsInformation>();
        var k = 0;
        foreach (var record in report.Split("$$$", StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = record.Split("~~~", StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 4) throw new FormatException($"an instance record has {fields.Length} fields, not 4: \"{record}\"");
            var name = fields[1];
            var state = int.TryParse(fields[2], out var s) ? s : -1;
            var config = ReadConfig(fields[3]);
            var id = config.FirstId();
            if (string.IsNullOrWhiteSpace(id))
            {
                var map = config.controllerConfig?.instancesMap;
                var groups = interstitial ? map?.interstitial : map?.rewardedVideo;
                var instances = groups is { Length: > 0 } ? groups[0].instances : null;
                if (instances != null && instances.Length > k) id = instances[k++];
                if (string.IsNullOrWhiteSpace(id)) id = "default";
            }
            list.Add(new AdsInformation(name, state, id, fields[3]));
        }
        return list.ToArray();
    }

    private static AdsInfoJsonObject ReadConfig(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"an instance configuration is no JSON object: {text}");
            return doc.RootElement.Deserialize<AdsInfoJsonObject>() ?? new AdsInfoJsonObject();
        }
        catch (JsonException e)
        {
            throw new FormatException($"an instance configuration is no JSON object: {e.Message}", e);
        }
    }
}
