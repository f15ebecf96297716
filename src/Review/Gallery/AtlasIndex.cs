using System.Text.Json;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>The sprite names one atlas file holds, in file order (the asset store keeps only a flat map).</summary>
public static class AtlasIndex
{
    public const string Ui = "art/ui/ui.atlas.json";
    public const string Projectiles = "art/effects/projectiles.atlas.json";
    public const string Scenery = "art/backgrounds/scenery.atlas.json";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static List<string> Names(AssetStore assets, string atlas)
    {
        AtlasFile? file;
        try { file = JsonSerializer.Deserialize<AtlasFile>(assets.LoadText(atlas), Json); }
        catch (JsonException ex) { throw new InvalidDataException($"{atlas}: not a valid atlas ({ex.Message})", ex); }
        var names = new List<string>();
        if (file != null) foreach (var s in file.sprites) names.Add(s.name);
        return names;
    }
}
