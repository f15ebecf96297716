namespace YardSiege.Engine;

/// <summary>Device and application information, and the requests a game makes of its platform.</summary>
public sealed class AppInfo
{
    public string Version = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    public string PackageId = "com.yardsiege.game";
    public string DeviceModel = Environment.OSVersion.Platform.ToString();
    public string OperatingSystem = Environment.OSVersion.VersionString;
    public string DeviceId = "";
    public int TargetFrameRate = 60;
    public bool QuitRequested { get; private set; }
    /// <summary>When false, the advertising-identifier request is refused (as when the user opted out).</summary>
    public bool AdvertisingIdAllowed = true;
    public string AdvertisingId = "";

    public void Quit() => QuitRequested = true;

    /// <summary>Raised by <see cref="DrawSoon"/>: the window host decodes the picture ahead; headless, nobody listens.</summary>
    public event Action<Texture>? DrawSoonAsked;

    /// <summary>
    /// Tells the platform a picture will be drawn soon (the next scene's pages, while this one shows), so the frame
    /// that first draws it need not wait for its decoding.
    /// </summary>
    public void DrawSoon(Texture texture) => DrawSoonAsked?.Invoke(texture);

    /// <summary>
    /// Asks for the advertising identifier; the answer comes back later through the main-thread queue:
    /// (id, tracking enabled, error text).
    /// </summary>
    public void RequestAdvertisingId(World world, Action<string, bool, string> answer)
    {
        var allowed = AdvertisingIdAllowed;
        var id = AdvertisingId;
        Task.Run(() => world.MainThread.Post(() =>
        {
            if (allowed) answer(id, true, "");
            else answer("", false, "advertising identifier not available");
        }));
    }
}
