/*
 * Keeps the installation's identity values in memory in front of the preference store. Getters ask
 * the store until they hold a value; setters write both. Without a current World, getters return
 * what is in memory and setters reach memory only.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Services.Telnix;

/// <summary>The installation's identity, kept in the preference store.</summary>
public sealed class AccountManager
{
    public const string KeyDeviceId = "vsdk_key_device_id";
    public const string KeyCode = "vsdk_key_code";
    public const string KeyFcmToken = "vsdk_key_fcm_token";
    public const string KeyCountry = "vsdk_key_country";

    /// <summary>
    /// Created on first use. After Drop the next access builds a new object with unset fields,
    /// which read the store again.
    /// </summary>
    private static AccountManager? instance;
    public static AccountManager Instance => instance ??= new AccountManager();

    private string _deviceId = "";
    private string _fcmToken = "";
    /// <summary>
    /// -1 means not known yet; while it stands, each get asks the store again.
    /// </summary>
    private int _code = -1;
    private string _country = "";

    public string DeviceId { get => Load(ref _deviceId, KeyDeviceId); set => Store(ref _deviceId, KeyDeviceId, value); }
    public string FcmToken { get => Load(ref _fcmToken, KeyFcmToken); set => Store(ref _fcmToken, KeyFcmToken, value); }
    public string Country { get => Load(ref _country, KeyCountry); set => Store(ref _country, KeyCountry, value); }
    public string Platform => "android";

    public int Code
    {
        get
        {
            if (_code != -1) return _code;
            var prefs = Prefs;
            if (prefs != null && prefs.HasKey(KeyCode)) _code = prefs.GetInt(KeyCode, -1);
            return _code;
        }
        set { _code = value; Prefs?.SetInt(KeyCode, value); }
    }

    /// <summary>Called by the run's reset only.</summary>
    public static void Drop() => instance = null;

    private static PreferenceStore? Prefs => World.HasCurrent ? World.Current.Prefs : null;

    private static string Load(ref string field, string key)
    {
        // An empty field counts as not loaded, so a non-empty stored value is read once and then
        // served from memory.
        if (field.Length == 0 && Prefs is { } p && p.HasKey(key)) field = p.GetString(key);
        return field;
    }

    private static void Store(ref string field, string key, string value)
    {
        // Load takes the field's length, so null is turned into an empty string here.
        field = value ?? "";
        Prefs?.SetString(key, field);
    }
}
