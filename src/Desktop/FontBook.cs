using FontStashSharp;

namespace YardSiege.Desktop;

/// <summary>The two game fonts (0 display, 1 text), rasterised by FontStashSharp at the size each item needs.</summary>
internal sealed class FontBook
{
    private readonly Lazy<FontSystem>[] systems;

    /// <remarks>Each font is read when first drawn or measured: the splash shows no text.</remarks>
    public FontBook(string assetsRoot)
    {
        systems = new[]
        {
            new Lazy<FontSystem>(() => Load(Path.Combine(assetsRoot, "fonts", "display.ttf"), "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"), LazyThreadSafetyMode.None),
            new Lazy<FontSystem>(() => Load(Path.Combine(assetsRoot, "fonts", "text.ttf"), "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"), LazyThreadSafetyMode.None),
        };
    }

    private static FontSystem Load(string path, string fallback)
    {
        var fs = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 1, KernelHeight = 1, TextureWidth = 512, TextureHeight = 512 });
        var file = File.Exists(path) ? path : fallback;
        if (File.Exists(file)) fs.AddFont(File.ReadAllBytes(file));
        return fs;
    }

    private readonly Dictionary<(int, float), float> spaces = new();

    /// <summary>
    /// Width of one space, from the gap between two letters, but at least a quarter of the size: the display
    /// font's own space is so narrow that words run together.
    /// </summary>
    public float SpaceAdvance(int font, float pixelSize)
    {
        var key = (font, MathF.Round(pixelSize));
        if (spaces.TryGetValue(key, out var w)) return w;
        var f = Get(font, pixelSize);
        w = MathF.Max(pixelSize * 0.25f, f.MeasureString("x x").X - f.MeasureString("xx").X);
        spaces[key] = w;
        return w;
    }

    public SpriteFontBase Get(int font, float pixelSize)
    {
        var sys = systems[font is >= 0 and < 2 ? font : 1].Value;
        // Quantise sizes so a tween of the size does not rasterise a new atlas every frame.
        var size = MathF.Max(6f, MathF.Round(pixelSize));
        return sys.GetFont(size);
    }
}
