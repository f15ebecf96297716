using System.Diagnostics;
using Microsoft.Xna.Framework;
using YardSiege.Desktop;
using YardSiege.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace YardSiege.Bench;

/// <summary>
/// A 540 × 960 window showing the stress battle. Blocks of frames alternate between the game's renderer,
/// the raw loop and a bare clear, so all three see the same machine load; each frame's cost is timed from
/// the start of the simulation step to the end of the present.
/// </summary>
internal sealed class RenderWindow : Microsoft.Xna.Framework.Game
{
    public enum Mode { Game, Raw, Clear }
    private const int Block = 30;

    private readonly int blocks;
    private readonly int warmup;
    private StressBattle? battle;
    private DrawListRenderer? renderer;
    private RawSpriteLoop? raw;
    private GlyphRecorder? glyphs;
    private int frame;
    private readonly Stopwatch sw = new();
    public readonly Dictionary<Mode, List<double>> Frames = new() { [Mode.Game] = [], [Mode.Raw] = [], [Mode.Clear] = [] };
    public readonly Dictionary<Mode, List<double>> Renders = new() { [Mode.Game] = [], [Mode.Raw] = [], [Mode.Clear] = [] };
    public int Sprites { get; private set; }
    public string Extras { get; private set; } = "";
    public double CoveredPixels { get; private set; }
    /// <summary>The pixels the game's renderer draws of them: each quad cut to the part of its picture that shows.</summary>
    public double DrawnPixels { get; private set; }
    /// <summary>Screens of pixels per frame with the game's renderer: the quads', and what it draws of them.</summary>
    public readonly List<double> Covered = [], Drawn = [];
    private double renderStart;
    private Mode current;

    private readonly int coverageTop;

    public RenderWindow(int blocks, int warmup, int coverageTop)
    {
        this.blocks = blocks;
        this.warmup = warmup;
        this.coverageTop = coverageTop;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        battle = new StressBattle(60, 300);
        for (var i = 0; i < warmup; i++) battle.Frame();
        renderer = new DrawListRenderer(GraphicsDevice, battle.World, waitForImages: true);
        raw = new RawSpriteLoop(GraphicsDevice, renderer.Textures);
        glyphs = new GlyphRecorder(GraphicsDevice);
    }

    protected override void Draw(GameTime gameTime)
    {
        var total = 3 * Block * blocks + 3 * Block;
        if (frame >= total) { Exit(); return; }
        current = (Mode)(frame / Block % 3);
        sw.Restart();
        battle!.Frame();
        var list = battle.World.BuildDrawList();
        if (current == Mode.Raw)
        {
            renderer!.Letterbox.Update(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
            glyphs!.Record(list, renderer.Text, renderer.Letterbox);
        }
        renderStart = sw.Elapsed.TotalMilliseconds;
        switch (current)
        {
            case Mode.Game: renderer!.Draw(list); break;
            case Mode.Raw: raw!.Draw(list, renderer!.Letterbox, glyphs!); break;
            default: GraphicsDevice.Clear(Color.Black); break;
        }
        if (current == Mode.Game) Count(list, renderer!.Letterbox.Scale);
        if (frame == total - 1 && coverageTop > 0) CoverageReport.Print(list, renderer!.Letterbox.Scale, coverageTop);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The first block of each mode warms the GL driver's caches; it is not counted.
        if (frame >= 3 * Block)
        {
            Frames[current].Add(sw.Elapsed.TotalMilliseconds);
            Renders[current].Add(sw.Elapsed.TotalMilliseconds - renderStart);
        }
        frame++;
    }

    private void Count(DrawList list, float scale)
    {
        var n = 0;
        double area = 0, drawn = 0;
        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Kind != DrawKind.Sprite) continue;
            n++;
            var quad = Math.Abs(it.Size.X * it.Size.Y) * scale * scale;
            area += quad;
            if (it.Texture?.Native is HostTexture host && it.SrcW > 0 && it.SrcH > 0)
            {
                var src = host.Source(it.SrcX, it.SrcY, it.SrcW, it.SrcH);
                var shown = host.Trim(src);
                drawn += quad * shown.Width * shown.Height / (src.Width * src.Height);
            }
            else drawn += quad;
        }
        Sprites = n;
        DrawnPixels = drawn;
        // What the game's renderer draws beyond the raw loop's sprites, and how often a batch must break for a texture.
        int texts = 0, outlined = 0, textureChanges = 0;
        object? last = null;
        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Kind != DrawKind.Sprite) { texts++; continue; }
            if (it.Outline.A > 0) outlined++;
            // Pages sharing a GPU texture do not break the batch, nor fills drawn from the last texture's white texel.
            var gpu = it.Texture != null ? (it.Texture.Native as HostTexture)?.Gpu
                : last is Microsoft.Xna.Framework.Graphics.Texture2D t && renderer!.Textures.WhiteIn(t) != null ? t : renderer!.Textures.White.Gpu;
            if (gpu != last) { textureChanges++; last = gpu; }
        }
        Extras = $"{outlined} outlined sprites (eight silhouette draws each) that the raw loop leaves out; {texts} text items, which both draw as the same {glyphs!.Quads} glyph quads; {textureChanges} GPU texture changes among the sprites";
        CoveredPixels = area;
        Covered.Add(area / (540.0 * 960));
        Drawn.Add(drawn / (540.0 * 960));
    }
}
