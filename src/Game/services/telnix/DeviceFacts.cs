/*
 * Gathers device values for the handshake and the session start: the field initializers give
 * defaults or ask the runtime, and Of then overwrites four fields from AppInfo.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Services.Telnix;

/// <summary>What the handshake and the init-session message say about the device.</summary>
public sealed class DeviceFacts
{
    public string Version = "1.0.0";
    public string PackageId = "";
    public string Name = Environment.MachineName;
    public string OperatingSystem = "";
    public string Model = "";
    public int ScreenWidth = 1080;
    public int ScreenHeight = 1920;
    /// <summary>
    /// The cap keeps the cast within int; 8589934592 bytes give 8192.
    /// </summary>
    public int MemoryMegabytes = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    /// <summary>
    /// Taken at construction, daylight saving included; a later change does not reach this object.
    /// </summary>
    public TimeSpan UtcOffset = TimeZoneInfo.Local.GetUtcOffset(DateTime.Now);
    public string Language = SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);

    public static DeviceFacts Of(AppInfo app) => new()
    {
        Version = app.Version,
        PackageId = app.PackageId,
        OperatingSystem = app.OperatingSystem,
        Model = app.DeviceModel,
    };
}
