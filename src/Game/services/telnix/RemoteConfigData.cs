/*
 * Holds the remote configuration that RemoteConfigManager caches and stores as JSON.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class RemoteConfigData
{
    public float coinUpdateLevelBase;
}
