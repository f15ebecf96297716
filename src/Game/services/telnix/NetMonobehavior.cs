using YardSiege.Game.Core;

namespace YardSiege.Game.Services.Telnix;

/// <summary>Starts the backend client once, when first activated, with the configured address.</summary>
public sealed class NetMonobehavior : VSDK_PersistentSingleton<NetMonobehavior>
{
    /// <summary>Server address with the path; set by the boot before first use.</summary>
    public static string uri = "";

    protected override void OnFirstFrame()
    {
        if (uri.Length == 0) return;
        GameLog.Info("Start Connect With: " + uri);
        NetManager.Instance.Start(uri);
        World.App.RequestAdvertisingId(World, (id, _, error) =>
        {
            if (error.Length == 0 && id.Length > 0) AccountManager.Instance.DeviceId = id;
        });
    }

    /// <summary>Called by the run's reset only.</summary>
    public static void Forget() { uri = ""; _instance = null; }
}
