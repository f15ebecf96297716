using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using EngineColor = YardSiege.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using NVector2 = System.Numerics.Vector2;

namespace YardSiege.Desktop;

/// <summary>Draws the engine's sorted draw list with one SpriteBatch, breaking batches only where clipping changes.</summary>
internal sealed class DrawListRenderer
{
    private readonly GraphicsDevice device;
    private readonly World world;
    private readonly SpriteBatch batch;
    private readonly FontBook fonts;
    private readonly TextureCache textures;
    private readonly TextDrawer text;
    private readonly BatchGlyphSink glyphs;
    private readonly RasterizerState scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly RasterizerState plain = new() { CullMode = CullMode.None };
    private static readonly NVector2[] outlineDirs = BuildOutlineDirs();
    // The texture the batch drew its last sprite from: a fill after it uses that texture's white texel if it has one.
    private Texture2D? lastTexture;

    public Letterbox Letterbox { get; } = new();
    /// <summary>Pictures the last frames asked for that are not on screen yet (still decoding).</summary>
    public int TexturesPending => textures.Pending;
    internal TextureCache Textures => textures;
    internal FontBook Fonts => fonts;
    internal TextDrawer Text => text;

    public DrawListRenderer(GraphicsDevice device, World world, bool waitForImages = false)
    {
        this.device = device;
        this.world = world;
        batch = new SpriteBatch(device);
        glyphs = new BatchGlyphSink(batch);
        fonts = new FontBook(world.Assets.Root);
        textures = new TextureCache(device, world.Log, waitForImages);
        // Pictures asked for before the first frame decode at the size that frame draws them.
        Letterbox.Update(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        textures.DrawAt(Letterbox.Scale);
        text = new TextDrawer(fonts, textures, world.Assets);
        TextMeasure.Measurer = new HostTextMeasurer(fonts, world.Assets);
    }

    public void Draw(DrawList list)
    {
        var pp = device.PresentationParameters;
        Letterbox.Update(pp.BackBufferWidth, pp.BackBufferHeight);
        textures.BeginFrame(Letterbox.Scale);
        lastTexture = null;
        // A clipped batch can leave the scissor test on into the next frame; a full rectangle makes that harmless.
        device.ScissorRectangle = device.Viewport.Bounds;
        // The camera's background is the clear colour (as if blended over black): a full-window quad of it cost
        // software GL a whole screen of blending every frame. Bars, if any, are painted black afterwards.
        var bg = world.Camera.Background;
        device.Clear(new XnaColor(bg.R * bg.A, bg.G * bg.A, bg.B * bg.A, 1f));

        var clipOn = false;
        var clip = System.Numerics.Vector4.Zero;
        Begin(false);

        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Clipped != clipOn || (it.Clipped && it.Clip != clip))
            {
                batch.End();
                clipOn = it.Clipped;
                clip = it.Clip;
                device.ScissorRectangle = clipOn ? ToScreenRect(clip) : device.Viewport.Bounds;
                Begin(clipOn);
            }
            if (it.Kind != DrawKind.Sprite) { text.Draw(glyphs, ref it, Letterbox); lastTexture = null; }
            else if (IsOpaqueCover(ref it)) DrawOpaque(ref it, clipOn);
            else DrawSprite(ref it);
        }
        batch.End();

        // Bars outside the 9:16 box stay black even if something drew past the canvas edge.
        var bw = pp.BackBufferWidth; var bh = pp.BackBufferHeight;
        var ox = (int)Letterbox.Offset.X; var oy = (int)Letterbox.Offset.Y;
        textures.EndFrame();
        if (ox <= 0 && oy <= 0) return;
        Begin(false);
        if (ox > 0) { FillRect(new Rectangle(0, 0, ox, bh), XnaColor.Black); FillRect(new Rectangle(ox + Letterbox.ViewW, 0, bw - ox - Letterbox.ViewW, bh), XnaColor.Black); }
        if (oy > 0) { FillRect(new Rectangle(0, 0, bw, oy), XnaColor.Black); FillRect(new Rectangle(0, oy + Letterbox.ViewH, bw, bh - oy - Letterbox.ViewH), XnaColor.Black); }
        batch.End();
    }

    /// <summary>The frame-rate line in the bottom-left corner of the 9:16 box, on a dark plate.</summary>
    public void DrawStats(string line)
    {
        var font = fonts.Get(1, 14);
        var size = font.MeasureString(line);
        var x = (int)Letterbox.Offset.X + 4;
        var y = (int)(Letterbox.Offset.Y + Letterbox.ViewH - size.Y - 10);
        Begin(false);
        FillRect(new Rectangle(x, y, (int)size.X + 12, (int)size.Y + 6), new XnaColor(0, 0, 0, 170));
        font.DrawText(batch, line, new Vector2(x + 6, y + 3), XnaColor.White);
        batch.End();
    }

    private void Begin(bool clipped, bool opaque = false) =>
        batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.NonPremultiplied, SamplerState.LinearClamp, DepthStencilState.None, clipped ? scissor : plain);

    /// <summary>
    /// A sprite of an opaque picture, fully opaque and covering at least a quarter of the window (a background):
    /// drawn without blending it looks the same, and software GL need not read back every pixel under it.
    /// </summary>
    private bool IsOpaqueCover(ref DrawItem it) =>
        it.Texture?.Native is HostTexture { Opaque: true } && it.Color.A >= 1f && it.Outline.A <= 0
        && MathF.Abs(it.Size.X * it.Size.Y) * Letterbox.Scale * Letterbox.Scale * 4 >= Letterbox.ViewW * Letterbox.ViewH;

    private void DrawOpaque(ref DrawItem it, bool clipped)
    {
        lastTexture = null;
        batch.End();
        Begin(clipped, opaque: true);
        DrawSprite(ref it);
        batch.End();
        Begin(clipped);
    }

    private Rectangle ToScreenRect(System.Numerics.Vector4 r)
    {
        var a = Letterbox.CanvasToScreen(new NVector2(r.X, r.Y));
        var b = Letterbox.CanvasToScreen(new NVector2(r.X + r.Z, r.Y + r.W));
        var rect = new Rectangle((int)a.X, (int)a.Y, Math.Max(0, (int)(b.X - a.X)), Math.Max(0, (int)(b.Y - a.Y)));
        return Rectangle.Intersect(rect, device.Viewport.Bounds);
    }

    private void FillRect(Rectangle r, XnaColor c) => batch.Draw(textures.White.Gpu, r, textures.White.Source(0, 0, 1, 1), c);

    private void DrawSprite(ref DrawItem it)
    {
        var host = it.Texture == null ? textures.White : textures.Get(it.Texture);
        if (host == null || it.SrcW <= 0 || it.SrcH <= 0) return;
        var tex = host.Gpu;
        var src = it.Texture == null ? host.Source(0, 0, 1, 1) : host.Source(it.SrcX, it.SrcY, it.SrcW, it.SrcH);
        if (it.Texture == null && lastTexture != null && textures.WhiteIn(lastTexture) is { } white) { tex = lastTexture; src = white; }
        lastTexture = tex;
        var pos = Letterbox.CanvasToScreen(it.Position);
        var scale = new Vector2(it.Size.X * Letterbox.Scale / src.Width, it.Size.Y * Letterbox.Scale / src.Height);
        var origin = new Vector2(it.Pivot.X * src.Width, it.Pivot.Y * src.Height);
        var fx = SpriteEffects.None;
        if (it.FlipX) { fx |= SpriteEffects.FlipHorizontally; origin.X = src.Width - origin.X; }
        if (it.FlipY) { fx |= SpriteEffects.FlipVertically; origin.Y = src.Height - origin.Y; }

        // Only the part that shows is drawn; the origin moves by the margin cut from the side that comes first on
        // screen (the right or bottom one when flipped), so every texel lands where it did.
        var shown = it.Texture == null ? src : host.Trim(src);
        if (shown.IsEmpty) return;
        var cutLeft = it.FlipX ? src.Right - shown.Right : shown.X - src.X;
        var cutTop = it.FlipY ? src.Bottom - shown.Bottom : shown.Y - src.Y;
        origin -= new Vector2(cutLeft, cutTop);

        if (it.Outline.A > 0 && it.Texture != null)
        {
            var sil = textures.Silhouette(it.Texture);
            if (sil != null)
            {
                var w = MathF.Max(1f, it.OutlineWidth * Letterbox.Scale);
                var oc = ToXna(it.Outline);
                var silSrc = sil.Source(it.SrcX, it.SrcY, it.SrcW, it.SrcH);
                silSrc = new Rectangle(silSrc.X + shown.X - src.X, silSrc.Y + shown.Y - src.Y, shown.Width, shown.Height);
                foreach (var d in outlineDirs)
                    batch.Draw(sil.Gpu, new Vector2(pos.X + d.X * w, pos.Y + d.Y * w), silSrc, oc, it.Rotation, origin, scale, fx, 0);
            }
        }
        batch.Draw(tex, new Vector2(pos.X, pos.Y), shown, ToXna(it.Color), it.Rotation, origin, scale, fx, 0);
    }

    private static NVector2[] BuildOutlineDirs()
    {
        var d = new NVector2[8];
        for (var i = 0; i < 8; i++) d[i] = new NVector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4));
        return d;
    }

    public static XnaColor ToXna(EngineColor c) => new(c.R, c.G, c.B, c.A);
}
