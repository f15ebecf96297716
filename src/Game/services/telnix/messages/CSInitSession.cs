/*
 * Copies account and device facts into public fields that are sent as JSON to ask for a session.
 * NetManager lets this message through before a session runs, and its log shows a placeholder when
 * a push token is set.
 */
namespace YardSiege.Game.Services.Telnix;

/// <summary>Opens a session: the installation's identity and the device, filled at construction.</summary>
[Serializable]
public sealed class CSInitSession : CSMessage
{
    public int code;
    public string gameId = "";
    public string deviceId = "";
    public string platform = "";
    public string appVersion = "";
    public string deviceName = "";
    public string deviceOS = "";
    public string fcmToken = "";
    public string deviceModel = "";
    public int screenWidth;
    public int screenHeight;
    public int systemMemorySize;

    public CSInitSession() { }

    public CSInitSession(DeviceFacts device)
    {
        // Values are taken at construction, so a Code or DeviceId set later needs a new message;
        // NetManager builds a fresh one at each connect.
        var account = AccountManager.Instance;
        code = account.Code;
        gameId = device.PackageId;
        deviceId = account.DeviceId;
        platform = account.Platform;
        appVersion = device.Version;
        deviceName = device.Name;
        deviceOS = device.OperatingSystem;
        fcmToken = account.FcmToken;
        deviceModel = device.Model;
        screenWidth = device.ScreenWidth;
        screenHeight = device.ScreenHeight;
        systemMemorySize = device.MemoryMegabytes;
    }

    public override string GetEvent() => CoreEvents.CS_INIT_SESSION;
}
