using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>
/// The house style on one canvas: every shape is a base fill, one shade (lower right), one
/// highlight (upper left) and a dark outline. In measuring mode nothing is drawn; only the
/// bounds of what would be drawn are gathered, so a part's bitmap can be sized to fit.
/// Coordinates are design units; y grows downward as on the canvas.
/// </summary>
public sealed class Ink
{
    private readonly SKCanvas? canvas;
    private SKRect bounds = SKRect.Empty;
    private bool any;

    public static readonly SKColor OutlineColor = new(0x2A, 0x1A, 0x1E);

    /// <summary>Outline width in design units.</summary>
    public float Line { get; set; } = 3.2f;
    /// <summary>How far the shade and highlight reach into a shape, in design units.</summary>
    public float ShadeDepth { get; set; } = 5f;

    public Ink(SKCanvas? canvas) { this.canvas = canvas; }

    public bool Measuring => canvas == null;
    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("measuring");
    public SKRect Bounds => bounds;

    private void Grow(SKRect r, float pad)
    {
        r.Inflate(pad, pad);
        if (!any) { bounds = r; any = true; }
        else bounds = SKRect.Union(bounds, r);
    }

    /// <summary>A styled shape: fill, shade, highlight, outline.</summary>
    public void Shape(SKPath path, SKColor fill, float shade = 1f, float light = 1f, float? line = null)
    {
        var lw = line ?? Line;
        Grow(path.Bounds, lw);
        if (canvas == null) return;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        canvas.DrawPath(path, p);
        var d = ShadeDepth;
        if (shade > 0)
        {
            using var moved = new SKPath(path);
            moved.Transform(SKMatrix.CreateTranslation(-d * 0.8f * shade, -d * shade));
            using var crescent = path.Op(moved, SKPathOp.Difference);
            if (crescent != null) { p.Color = Palette.Shade(fill); canvas.DrawPath(crescent, p); }
        }
        if (light > 0)
        {
            var h = d * 0.55f * light;
            using var moved = new SKPath(path);
            moved.Transform(SKMatrix.CreateTranslation(h, h));
            using var rim = path.Op(moved, SKPathOp.Difference);
            if (rim != null)
            {
                rim.Transform(SKMatrix.CreateTranslation(h * 0.9f, h * 0.9f));
                using var inside = rim.Op(path, SKPathOp.Intersect);
                if (inside != null) { p.Color = Palette.Light(fill); canvas.DrawPath(inside, p); }
            }
        }
        if (lw > 0)
        {
            // The outline fades with its shape (effects fade whole shapes out).
            using var o = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = OutlineColor.WithAlpha(fill.Alpha), StrokeWidth = lw, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
            canvas.DrawPath(path, o);
        }
    }

    /// <summary>A flat fill with no shading or outline (details: eyes, stripes, text-like marks).</summary>
    public void Flat(SKPath path, SKColor fill)
    {
        Grow(path.Bounds, 0.5f);
        if (canvas == null) return;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        canvas.DrawPath(path, p);
    }

    /// <summary>A stroked line in the outline colour or another colour.</summary>
    public void Stroke(SKPath path, float width, SKColor? color = null, bool round = true)
    {
        Grow(path.Bounds, width);
        if (canvas == null) return;
        using var o = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color ?? OutlineColor, StrokeWidth = width,
            StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, o);
    }

    /// <summary>A thick stroke drawn as a styled limb: outline ring, then the fill.</summary>
    public void Limb(SKPath path, float width, SKColor fill)
    {
        Grow(path.Bounds, width / 2 + Line);
        if (canvas == null) return;
        using var o = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = OutlineColor, StrokeWidth = width + Line * 2, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, o);
        o.Color = fill; o.StrokeWidth = width;
        canvas.DrawPath(path, o);
        o.Color = Palette.Light(fill); o.StrokeWidth = width * 0.28f;
        using var hl = new SKPath(path);
        hl.Transform(SKMatrix.CreateTranslation(-width * 0.18f, -width * 0.05f));
        canvas.DrawPath(hl, o);
    }

    /// <summary>A radial glow (effects): colour at the centre fading to transparent.</summary>
    public void Glow(float cx, float cy, float r, SKColor color)
    {
        Grow(new SKRect(cx - r, cy - r, cx + r, cy + r), 0);
        if (canvas == null) return;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Any custom drawing; <paramref name="area"/> is what it covers.</summary>
    public void Custom(SKRect area, Action<SKCanvas> draw)
    {
        Grow(area, 0);
        if (canvas != null) draw(canvas);
    }
}
