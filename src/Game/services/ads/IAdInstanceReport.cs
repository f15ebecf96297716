namespace YardSiege.Game.Services.Ads;

/// <summary>Which network instances hold an ad, as report text; null or empty when there is nothing to say.</summary>
public interface IAdInstanceReport
{
    string? GetAdsInformation();
    string? GetInterstitialInformation();
}
