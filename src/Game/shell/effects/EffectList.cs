using System.Text.Json;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>The effect list file and the effect keys the game spawns as frame effects.</summary>
public static class EffectList
{
    public const string File = "art/effects/effects.json";

    private sealed class EffectsFile
    {
        public List<EffectInfo> effects = new();
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static List<EffectInfo> Load(AssetStore assets)
    {
        var text = assets.LoadText(File);
        try { return JsonSerializer.Deserialize<EffectsFile>(text, Json)?.effects ?? new List<EffectInfo>(); }
        catch (JsonException ex) { throw new InvalidDataException($"{File}: not a valid effect list ({ex.Message})", ex); }
    }

    /// <summary>
    /// Keys the spawner shows as frame effects: everything but the empty key, the dead-explosion key it
    /// skips, the body parts (a rig), the rank auras and the javelin (sprites of the projectile atlas).
    /// </summary>
    public static IEnumerable<string> FrameEffectKeys()
    {
        foreach (var key in Enum.GetValues<VFXENumKey>())
        {
            switch (key)
            {
                case VFXENumKey.DEFAULT_NULL or VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD or VFXENumKey.ZBODYPARTS or VFXENumKey.BULLET_ZJAVELIN:
                case VFXENumKey.UI_BATTLE_REC_AURA_COMMON or VFXENumKey.UI_BATTLE_REC_AURA_UNCOMMON or VFXENumKey.UI_BATTLE_REC_AURA_RARE:
                case VFXENumKey.UI_BATTLE_REC_AURA_EPIC or VFXENumKey.UI_BATTLE_REC_AURA_LEGENDARY:
                    continue;
                default:
                    yield return key.ToString();
                    break;
            }
        }
    }
}
