namespace YardSiege.Game.Services;

/// <summary>Adverts. No network is wired yet, so an interstitial is simply skipped.</summary>
public static class AdsManager
{
    public static void ShowInterstitial(string where) { }
}
