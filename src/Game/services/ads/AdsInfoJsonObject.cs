/*
 * Maps an ad instance's JSON configuration to objects. Identifiers sit at the top level under one
 * of several names, and FirstId picks one. Instance lists are nested: controllerConfig, then
 * instancesMap, then an array per ad kind. Keys absent from the JSON leave their properties null,
 * so check each level before going deeper.
 */
using System.Text.Json.Serialization;

namespace YardSiege.Game.Services.Ads;

/// <summary>An instance's configuration as the report gives it; member names are exact and case-sensitive.</summary>
public sealed class AdsInfoJsonObject
{
    /// <summary>
    /// This key and the next differ only in case, so each needs its explicit name. FirstId skips
    /// only null: an empty placementId still wins over a filled adUnitId.
    /// </summary>
    [JsonPropertyName("placementId")] public string? placementId { get; set; }
    [JsonPropertyName("PlacementId")] public string? PlacementId { get; set; }
    [JsonPropertyName("adUnitId")] public string? adUnitId { get; set; }
    [JsonPropertyName("zoneId")] public string? zoneId { get; set; }
    [JsonPropertyName("unitId")] public string? unitId { get; set; }
    [JsonPropertyName("controllerConfig")] public IS_controllerConfig? controllerConfig { get; set; }

    /// <summary>The first identifier present, in the order of preference.</summary>
    public string? FirstId() => placementId ?? PlacementId ?? adUnitId ?? zoneId ?? unitId;
}

public sealed class IS_controllerConfig
{
    [JsonPropertyName("instancesMap")] public IS_instancesMap? instancesMap { get; set; }
}

public sealed class IS_instancesMap
{
    [JsonPropertyName("rewardedVideo")] public IS_instancesConfig[]? rewardedVideo { get; set; }
    [JsonPropertyName("interstitial")] public IS_instancesConfig[]? interstitial { get; set; }
}

public sealed class IS_instancesConfig
{
    [JsonPropertyName("demandGroupName")] public string? demandGroupName { get; set; }
    [JsonPropertyName("instances")] public string[]? instances { get; set; }
}
