using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Draws a sprite in the world at its entity's position, rotation and scale. A negative scale
/// mirrors like a flip. Tiled and sliced modes cover <see cref="Size"/> (local units, so the
/// entity's scale applies on top).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Guards against a tiny tile over a huge area flooding the draw list.</summary>
    public const int MaxTiles = 4096;

    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX, FlipY;
    public SpriteDrawMode DrawMode;
    /// <summary>Area for tiled and sliced modes in local units; zero means the sprite's own size.</summary>
    public Vector2 Size;
    /// <summary>Alpha 0: no outline. Drawn for the simple mode only (pieces would each get a ring).</summary>
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth = 4f;

    /// <summary>The area drawn, in local units.</summary>
    public Vector2 DrawSize => DrawMode == SpriteDrawMode.Simple || Size == Vector2.Zero
        ? Sprite?.WorldSize ?? Vector2.Zero
        : Size;

    protected override void Draw(DrawList list)
    {
        var sprite = Sprite;
        if (Color.A <= 0) return;
        if (sprite == null) { DrawBlock(list); return; }
        var cam = World.Camera;
        var k = cam.PixelsPerUnit;
        var scale = Transform.LossyScale;
        var flipX = FlipX ^ (scale.X < 0);
        var flipY = FlipY ^ (scale.Y < 0);
        var px = new Vector2(MathF.Abs(scale.X) * k, MathF.Abs(scale.Y) * k);
        var origin = cam.WorldToCanvas(Transform.Position);
        var rotation = -Transform.Rotation * MathF.PI / 180f;

        var item = new DrawItem
        {
            Layer = SortingLayer,
            Order = Order,
            Texture = sprite.Texture,
            Color = Color,
        };
        var area = DrawSize * px;
        // Sprite pivots count from the bottom-left; canvas pixels run down.
        var frame = new RectF(-sprite.Pivot.X * area.X, -(1 - sprite.Pivot.Y) * area.Y, area.X, area.Y);
        var src = new RectF(sprite.X, sprite.Y, sprite.Width, sprite.Height);

        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced when sprite.IsNineSlice:
            {
                Span<ImageQuad> pieces = stackalloc ImageQuad[NineSlice.MaxPieces];
                var n = NineSlice.Build(frame, src, sprite.Border, px / sprite.PixelsPerUnit, pieces);
                for (var i = 0; i < n; i++) QuadEmitter.Emit(list, item, pieces[i], origin, rotation, flipX, flipY);
                break;
            }
            case SpriteDrawMode.Tiled:
                EmitTiles(list, item, frame, src, sprite.WorldSize * px, origin, rotation, flipX, flipY);
                break;
            case SpriteDrawMode.Stretched:
                QuadEmitter.Emit(list, item, new ImageQuad(frame, src), origin, rotation, flipX, flipY);
                break;
            default:
                if (OutlineColor.A > 0) { item.Outline = OutlineColor; item.OutlineWidth = OutlineWidth; }
                QuadEmitter.Emit(list, item, new ImageQuad(frame, src), origin, rotation, flipX, flipY);
                break;
        }
    }

    /// <summary>Without a sprite, a sized renderer draws a plain block of its colour (markers, overlays).</summary>
    private void DrawBlock(DrawList list)
    {
        if (Size == Vector2.Zero) return;
        var k = World.Camera.PixelsPerUnit;
        var scale = Transform.LossyScale;
        list.Add(new DrawItem
        {
            Layer = SortingLayer,
            Order = Order,
            Color = Color,
            Position = World.Camera.WorldToCanvas(Transform.Position),
            Size = new Vector2(MathF.Abs(scale.X) * Size.X * k, MathF.Abs(scale.Y) * Size.Y * k),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = -Transform.Rotation * MathF.PI / 180f,
            SrcW = 1, SrcH = 1,
        });
    }

    /// <summary>Tiles run from the area's top-left; the last column and row are cut by shrinking their source.</summary>
    private static void EmitTiles(DrawList list, in DrawItem item, RectF frame, RectF src, Vector2 tile,
        Vector2 origin, float rotation, bool flipX, bool flipY)
    {
        if (tile.X <= 0 || tile.Y <= 0 || frame.IsEmpty) return;
        var nx = (int)MathF.Ceiling(frame.Width / tile.X - 1e-4f);
        var ny = (int)MathF.Ceiling(frame.Height / tile.Y - 1e-4f);
        if ((long)nx * ny > MaxTiles) { nx = Math.Min(nx, MaxTiles); ny = Math.Max(1, MaxTiles / nx); }
        for (var j = 0; j < ny; j++)
        {
            for (var i = 0; i < nx; i++)
            {
                var q = new ImageQuad(new RectF(frame.X + i * tile.X, frame.Y + j * tile.Y, tile.X, tile.Y), src);
                if (q.Crop(frame)) QuadEmitter.Emit(list, item, q, origin, rotation, flipX, flipY);
            }
        }
    }
}
