using FontStashSharp;

namespace YardSiege.Desktop;

/// <summary>The two game fonts (0 display, 1 text), rasterised by FontStashSharp at the size each item needs.</summary>
internal sealed class FontBook
{
    private readonly (string Path, string Fallback)[] files;
    private readonly FontSystem?[] systems = new FontSystem?[2];
    private readonly Task<FontSystem>?[] reading = new Task<FontSystem>?[2];

    /// <remarks>Each font is read when first drawn or measured, or ahead (<see cref="ReadAhead"/>): the splash shows no text.</remarks>
    public FontBook(string assetsRoot)
    {
        files = new[]
        {
            (Path.Combine(assetsRoot, "fonts", "display.ttf"), "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
            (Path.Combine(assetsRoot, "fonts", "text.ttf"), "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"),
        };
    }

    /// <summary>Reads and parses both fonts on workers, so the first text drawn (the loading overlay's) does not wait for them.</summary>
    public void ReadAhead()
    {
        for (var i = 0; i < files.Length; i++)
        {
            var (path, fallback) = files[i];
            if (systems[i] == null) reading[i] ??= Task.Run(() => Load(path, fallback));
        }
    }

    private FontSystem System(int font) =>
        systems[font] ??= reading[font]?.GetAwaiter().GetResult() ?? Load(files[font].Path, files[font].Fallback);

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
        var sys = System(font is >= 0 and < 2 ? font : 1);
        // Quantise sizes so a tween of the size does not rasterise a new atlas every frame.
        var size = MathF.Max(6f, MathF.Round(pixelSize));
        return sys.GetFont(size);
    }
}
