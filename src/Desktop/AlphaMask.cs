namespace YardSiege.Desktop;

/// <summary>
/// Which texels of a page are not fully transparent, one bit each, so a sprite's quad can be cut down to the part
/// of its picture that shows.
/// </summary>
internal sealed class AlphaMask
{
    // A small array per row: one large array per page would land on the large object heap among the decoded pages,
    // and as it outlives them it kept their freed regions committed (about 20 MB at a battle's peak).
    private readonly ulong[][] rows;

    public int Width { get; }
    public int Height { get; }

    public AlphaMask(int width, int height, ReadOnlySpan<byte> rgba)
    {
        Width = width;
        Height = height;
        rows = new ulong[height][];
        for (var y = 0; y < height; y++)
        {
            var row = rows[y] = new ulong[(width + 63) / 64];
            for (var x = 0; x < width; x++)
                if (rgba[(y * width + x) * 4 + 3] != 0) row[x / 64] |= 1UL << (x % 64);
        }
    }

    public bool Shows(int x, int y) => (rows[y][x / 64] >> (x % 64) & 1) != 0;

    /// <summary>
    /// The box of showing texels inside (x, y, w, h), grown by one texel (inside the rectangle) so bilinear sampling
    /// around its edge reads the same texels as before (never past the rectangle or the page); (0, 0, 0, 0) when nothing
    /// in it shows.
    /// </summary>
    public (int X, int Y, int W, int H) ShowingBox(int x, int y, int w, int h)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(Width, x + w), y1 = Math.Min(Height, y + h);
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var j = y0; j < y1; j++)
            for (var i = x0; i < x1; i++)
            {
                if (!Shows(i, j)) continue;
                if (i < left) left = i;
                if (i > right) right = i;
                if (j < top) top = j;
                bottom = j;
            }
        if (right < 0) return (0, 0, 0, 0);
        left = Math.Max(x, left - 1); top = Math.Max(y, top - 1);
        right = Math.Min(x1 - 1, right + 1); bottom = Math.Min(y1 - 1, bottom + 1);
        return (left, top, right - left + 1, bottom - top + 1);
    }
}
