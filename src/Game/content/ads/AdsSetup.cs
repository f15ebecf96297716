using YardSiege.Engine;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Content.Ads;

/// <summary>Wires the ads facade and the ad component to the game: the house network in the run's mode, showing the house ad.</summary>
public static class AdsSetup
{
    /// <summary>The local network's fill (--ads) and the seed of its flaky mode.</summary>
    public static AdNetworkMode mode = AdNetworkMode.Ready;
    public static int seed = 1;

    public static void Ensure()
    {
        AdsManager.host ??= new AdsHost();
        IronSourceManager.networkFactory ??= CreateNetwork;
    }

    private static IAdNetwork CreateNetwork(Entity owner)
    {
        var net = owner.AddComponent<LocalAdNetwork>();
        net.mode = mode;
        net.seed = seed;
        net.presenter = HouseAdTemplate.Create;
        return net;
    }

    public static void Reset()
    {
        mode = AdNetworkMode.Ready;
        seed = 1;
        AdsManager.ResetRun();
        IronSourceManager.networkFactory = null;
        IronSourceManager.accountCode = null;
        IronSourceManager.ForgetInstance();
        MediationInfo.source = null;
        LogManager._adsSessionId = Guid.Empty;
    }
}
