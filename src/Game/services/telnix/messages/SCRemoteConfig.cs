/*
 * Turns a server event into the current configuration. Without remoteConfigData the old
 * configuration stays; otherwise the record and the converted map are decoded together.
 */
using System.Text.Json;

namespace YardSiege.Game.Services.Telnix;

/// <summary>A remote configuration: the declared fields of the record named in <see cref="mapKeyValue"/>.</summary>
public sealed class SCRemoteConfig : SCMessage
{
    public RemoteConfigData? remoteConfigData;
    public Dictionary<string, JsonElement> mapKeyValue = new();

    public override string GetEvent() => CoreEvents.SC_REMOTE_CONFIG_NAME;

    public override void OnData()
    {
        if (remoteConfigData == null)
        {
            Core.GameLog.Warn("sc_remote_config without remoteConfigData ignored");
            return;
        }
        var map = new Dictionary<string, object?>();
        foreach (var (k, v) in mapKeyValue) map[k] = DictionaryUtils.Plain(v);
        // The setter replaces the cached configuration and also saves it, so it is there at the
        // next start.
        RemoteConfigManager.Config = DictionaryUtils.Decode(remoteConfigData, map);
    }
}
