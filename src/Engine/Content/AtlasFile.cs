namespace YardSiege.Engine;

/// <summary>
/// The atlas JSON format: one texture and its named regions.
/// <code>{ "texture": "ui.png", "sprites": [ { "name": "btn_green", "x": 0, "y": 0, "w": 64, "h": 64,
///   "pivotX": 0.5, "pivotY": 0.5, "ppu": 100, "border": [16, 16, 16, 16] } ] }</code>
/// Coordinates are pixels from the texture's top-left; pivot (0,0) is the region's bottom-left;
/// border is left, bottom, right, top (nine-slice), optional.
/// </summary>
public sealed class AtlasFile
{
    public string texture = "";
    public List<AtlasSprite> sprites = new();
}

public sealed class AtlasSprite
{
    public string name = "";
    public int x, y, w, h;
    public float pivotX = 0.5f, pivotY = 0.5f;
    public float ppu = 100f;
    public float[]? border;
}
