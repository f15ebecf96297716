using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Turns image pieces laid out around an origin into sprite draw items, applying one rotation and
/// mirroring to the whole picture, so tiles and slices stay joined when the owner turns or flips.
/// </summary>
public static class QuadEmitter
{
    /// <summary>
    /// <paramref name="quad"/>'s destination is relative to <paramref name="origin"/> (canvas pixels,
    /// y down). Flips mirror the piece about the origin; <paramref name="rotation"/> turns it
    /// clockwise (radians) about the origin. Copies every other field from <paramref name="template"/>.
    /// </summary>
    public static void Emit(DrawList list, in DrawItem template, ImageQuad quad, Vector2 origin, float rotation, bool flipX, bool flipY)
    {
        var d = quad.Dest;
        if (flipX) d = new RectF(-d.Right, d.Y, d.Width, d.Height);
        if (flipY) d = new RectF(d.X, -d.Bottom, d.Width, d.Height);

        var item = template;
        item.Kind = DrawKind.Sprite;
        item.FlipX = flipX;
        item.FlipY = flipY;
        item.Rotation = rotation;
        item.Size = d.Size;
        var sx = (int)MathF.Round(quad.Src.X);
        var sy = (int)MathF.Round(quad.Src.Y);
        item.SrcX = sx;
        item.SrcY = sy;
        item.SrcW = Math.Max(1, (int)MathF.Round(quad.Src.Right) - sx);
        item.SrcH = Math.Max(1, (int)MathF.Round(quad.Src.Bottom) - sy);

        if (d.X <= 0 && d.Right >= 0 && d.Y <= 0 && d.Bottom >= 0 && d.Width > 0 && d.Height > 0)
        {
            // The origin lies on the piece (a whole sprite): pivot there, which is what a reader expects.
            item.Position = origin;
            item.Pivot = new Vector2(-d.X / d.Width, -d.Y / d.Height);
        }
        else
        {
            var corner = d.Position;
            if (rotation != 0)
            {
                var (s, c) = MathF.SinCos(rotation);
                corner = new Vector2(corner.X * c - corner.Y * s, corner.X * s + corner.Y * c);
            }
            item.Position = origin + corner;
            item.Pivot = Vector2.Zero;
        }
        list.Add(item);
    }
}
