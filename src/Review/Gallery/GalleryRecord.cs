/*
 * Accumulates names in sets keyed by rig name, next to flat sets for sprites and effects. Pages
 * and the rig showcases write to the same instance, which outlives a single page. Writers go
 * through Of, which creates a rig's set on first use, while the readers never add a key.
 */
namespace YardSiege.Review.Gallery;

/// <summary>What the gallery has put on screen so far: animations played per rig, sprites, effects.</summary>
public sealed class GalleryRecord
{
    private readonly Dictionary<string, HashSet<string>> played = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> skins = new(StringComparer.Ordinal);

    public HashSet<string> Sprites { get; } = new(StringComparer.Ordinal);
    /// <summary>Effect keys whose every frame has been on screen.</summary>
    public HashSet<string> Effects { get; } = new(StringComparer.Ordinal);

    public void Played(string rig, string animation) => Of(played, rig).Add(animation);
    public void Raised(string rig, string eventName) => Of(events, rig).Add(eventName);
    public void Wore(string rig, string skin) => Of(skins, rig).Add(skin);

    /// <summary>
    /// Hands out the live set, so later plays show up in it; an unknown rig yields the shared
    /// Empty.
    /// </summary>
    public IReadOnlySet<string> PlayedBy(string rig) => played.TryGetValue(rig, out var s) ? s : Empty;
    public IReadOnlySet<string> RaisedBy(string rig) => events.TryGetValue(rig, out var s) ? s : Empty;
    public IReadOnlySet<string> WornBy(string rig) => skins.TryGetValue(rig, out var s) ? s : Empty;

    /// <summary>
    /// One instance serves every record, so nothing may ever be added to it.
    /// </summary>
    private static readonly HashSet<string> Empty = new();

    private static HashSet<string> Of(Dictionary<string, HashSet<string>> map, string key)
    {
        if (!map.TryGetValue(key, out var set)) map[key] = set = new HashSet<string>(StringComparer.Ordinal);
        return set;
    }
}
