namespace YardSiege.Game.Services.Ads;

/// <summary>How the local ad network fills (--ads).</summary>
public enum AdNetworkMode
{
    /// <summary>Videos and interstitials load after a short delay.</summary>
    Ready,
    /// <summary>Nothing ever loads.</summary>
    None,
    /// <summary>Only interstitials load.</summary>
    InterstitialOnly,
    /// <summary>Loads fail at random, from a seed.</summary>
    Flaky,
}
