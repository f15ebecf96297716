using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A sprite (or, without one, a plain colour block) filling its rectangle. A fill amount below 1
/// cuts the picture from one end without squeezing it: bars, grey countdown covers.
/// The entity's own rotation turns the picture about the pivot.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite;
    public UiImageType Type;
    /// <summary>Keeps the sprite's aspect inside the rectangle, centred (simple images).</summary>
    public bool PreserveAspect;
    public FillDirection Fill;
    public FillFrom FillFrom;
    /// <summary>Canvas pixels per sprite pixel for nine-slice borders (before the rectangle's scale).</summary>
    public float BorderScale = 1f;
    private float fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SizeToSprite()
    {
        if (Sprite != null) Rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    protected internal override void Emit(DrawList list, in UiDrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0) return;
        var r = Rect;
        var dest = r.Rect;
        if (dest.IsEmpty) return;
        var filled = Fill != FillDirection.None;
        if (filled && fillAmount <= 0) return;
        var sprite = Sprite;
        if (PreserveAspect && sprite != null && Type == UiImageType.Simple) dest = FitAspect(dest, sprite);

        var item = new DrawItem { Layer = ctx.Layer, Order = ctx.Order, Texture = sprite?.Texture, Color = color };
        var src = sprite != null ? new RectF(sprite.X, sprite.Y, sprite.Width, sprite.Height) : new RectF(0, 0, 1, 1);
        Span<ImageQuad> pieces = stackalloc ImageQuad[NineSlice.MaxPieces];
        int n;
        if (Type == UiImageType.Sliced && sprite is { IsNineSlice: true })
            n = NineSlice.Build(dest, src, sprite.Border, r.CanvasScale * BorderScale, pieces);
        else { pieces[0] = new ImageQuad(dest, src); n = 1; }

        var bounds = filled ? FillBounds(dest) : dest;
        var pivot = r.CanvasPivot;
        var rotation = -r.Transform.LocalRotation * MathF.PI / 180f;
        for (var i = 0; i < n; i++)
        {
            var q = pieces[i];
            if (filled && !q.Crop(bounds)) continue;
            q.Dest = q.Dest.Offset(-pivot);
            QuadEmitter.Emit(list, item, q, pivot, rotation, false, false);
        }
    }

    /// <summary>The part of <paramref name="d"/> the fill amount leaves visible.</summary>
    public RectF FillBounds(RectF d)
    {
        var f = fillAmount;
        return (Fill, FillFrom) switch
        {
            (FillDirection.Horizontal, FillFrom.Start) => new RectF(d.X, d.Y, d.Width * f, d.Height),
            (FillDirection.Horizontal, FillFrom.End) => new RectF(d.Right - d.Width * f, d.Y, d.Width * f, d.Height),
            (FillDirection.Vertical, FillFrom.Start) => new RectF(d.X, d.Bottom - d.Height * f, d.Width, d.Height * f),
            (FillDirection.Vertical, FillFrom.End) => new RectF(d.X, d.Y, d.Width, d.Height * f),
            _ => d,
        };
    }

    private static RectF FitAspect(RectF d, Sprite s)
    {
        if (s.Width <= 0 || s.Height <= 0) return d;
        var k = MathF.Min(d.Width / s.Width, d.Height / s.Height);
        var w = s.Width * k;
        var h = s.Height * k;
        return new RectF(d.X + (d.Width - w) / 2, d.Y + (d.Height - h) / 2, w, h);
    }
}
