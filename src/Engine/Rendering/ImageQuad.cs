namespace YardSiege.Engine;

/// <summary>One textured piece: where it lands (y-down pixels) and which texture pixels it shows.</summary>
public struct ImageQuad
{
    public RectF Dest;
    /// <summary>Texture region in pixels from the texture's top-left (fractional while cropping).</summary>
    public RectF Src;

    public ImageQuad(RectF dest, RectF src) { Dest = dest; Src = src; }

    /// <summary>
    /// Cuts the piece down to <paramref name="bounds"/>, shrinking the source region in proportion so
    /// the texture is clipped, not squeezed. False when nothing is left.
    /// </summary>
    public bool Crop(RectF bounds)
    {
        var d = Dest.Intersect(bounds);
        if (d.IsEmpty || Dest.IsEmpty) return false;
        if (d == Dest) return true;
        var sx = Src.Width / Dest.Width;
        var sy = Src.Height / Dest.Height;
        Src = new RectF(Src.X + (d.X - Dest.X) * sx, Src.Y + (d.Y - Dest.Y) * sy, d.Width * sx, d.Height * sy);
        Dest = d;
        return true;
    }
}
