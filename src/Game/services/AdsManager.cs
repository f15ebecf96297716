namespace YardSiege.Game.Services;

/// <summary>Adverts. No network is wired yet, so an interstitial is simply skipped.</summary>
public static class AdsManager
{
    public static void ShowInterstitial(string where) { }

    private static bool saidNotBuilt;

    /// <summary>
    /// Stand-in until the ads issue builds the network: says once that ads are not built and reports failure.
    /// </summary>
    public static void ShowVideoReward(Action onSuccess, Action? onFail, string placement, Action<string>? log = null)
    {
        if (!saidNotBuilt)
        {
            saidNotBuilt = true;
            log?.Invoke($"AdsManager: rewarded videos are not built yet; '{placement}' fails");
        }
        onFail?.Invoke();
    }
}
