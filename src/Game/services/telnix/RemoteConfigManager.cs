/*
 * Keeps the configuration in a static field and mirrors it as JSON in the current world's
 * preferences. The first read loads the stored text, later reads return the cached object, and
 * SCRemoteConfig replaces both through the setter. Forget clears only the cache.
 */
using System.Text.Json;
using YardSiege.Engine;

namespace YardSiege.Game.Services.Telnix;

/// <summary>The last remote configuration, kept as JSON in the preference store.</summary>
public static class RemoteConfigManager
{
    public const string REMOTE_CONFIG_KEY = "vantor_sc_remote_config";
    private static RemoteConfigData? config;

    public static RemoteConfigData Config
    {
        get
        {
            if (config != null) return config;
            var prefs = World.HasCurrent ? World.Current.Prefs : null;
            var text = prefs?.GetString(REMOTE_CONFIG_KEY, "") ?? "";
            if (text.Length > 0)
            {
                try { config = JsonSerializer.Deserialize<RemoteConfigData>(text, WireJson.Options); }
                catch (JsonException ex) { Core.GameLog.Warn($"Stored remote configuration unreadable, defaults used: {ex.Message}"); }
            }
            // Missing, unreadable or JSON null text ends here. The assignment goes through the
            // setter, so the defaults are also written to the store.
            if (config == null) Config = new RemoteConfigData();
            return config!;
        }
        set
        {
            config = value;
            if (World.HasCurrent) World.Current.Prefs?.SetString(REMOTE_CONFIG_KEY, JsonSerializer.Serialize(value, WireJson.Options));
        }
    }

    /// <summary>Called by the run's reset only.</summary>
    public static void Forget() => config = null;
}
