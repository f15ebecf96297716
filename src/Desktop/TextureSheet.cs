using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YardSiege.Desktop;

/// <summary>
/// One GPU texture shared by several small pages, packed bottom-left on a skyline. Software GL pays for every texture switch
/// inside a frame (the battle's heroes, bullets and zombies each had a page of their own), so pages drawn side by
/// side share one texture and one batch. Pages are never moved or freed one by one: the texture goes when its last
/// page is released.
/// </summary>
internal sealed class TextureSheet
{
    // Where each run of columns is filled to: (first column, height), left to right, covering the whole width.
    private readonly List<(int X, int Y)> skyline = new() { (0, 0) };
    // The creator's hold: a sheet still being filled is not freed when its pages so far are released.
    private int live = 1;

    public int Size { get; }
    /// <summary>The GPU texture; null for a sheet only laid out (tests).</summary>
    public Texture2D? Gpu { get; }
    public bool Disposed { get; private set; }

    public TextureSheet(GraphicsDevice? device, int size)
    {
        Size = size;
        if (device != null) Gpu = new Texture2D(device, size, size);
    }

    /// <summary>
    /// Reserves a w × h area at the lowest place the skyline of the areas so far leaves room for it (leftmost of
    /// equals); false when the sheet has no room.
    /// </summary>
    public bool TryPlace(int w, int h, out Point at)
    {
        at = Point.Zero;
        if (w <= 0 || h <= 0 || w > Size || h > Size) return false;
        int bestY = int.MaxValue, bestX = 0;
        for (var i = 0; i < skyline.Count; i++)
        {
            var x = skyline[i].X;
            if (x + w > Size) break;
            // The area rests on the highest segment under its width.
            var y = 0;
            for (var j = i; j < skyline.Count && skyline[j].X < x + w; j++) y = Math.Max(y, skyline[j].Y);
            if (y + h <= Size && y < bestY) { bestY = y; bestX = x; }
        }
        if (bestY == int.MaxValue) return false;
        Raise(bestX, w, bestY + h);
        at = new Point(bestX, bestY);
        live++;
        return true;
    }

    /// <summary>Sets the skyline over [x, x + w) to height y, splitting the segments it cuts.</summary>
    private void Raise(int x, int w, int y)
    {
        var end = x + w;
        var next = new List<(int X, int Y)>(skyline.Count + 2);
        var inserted = false;
        for (var i = 0; i < skyline.Count; i++)
        {
            var segEnd = i + 1 < skyline.Count ? skyline[i + 1].X : Size;
            var s = skyline[i];
            if (segEnd <= x || s.X >= end) { if (s.X >= end && !inserted) { next.Add((x, y)); inserted = true; } next.Add(s); continue; }
            if (s.X < x) next.Add(s);
            if (!inserted) { next.Add((x, y)); inserted = true; }
            if (segEnd > end) next.Add((end, s.Y));
        }
        if (!inserted) next.Add((x, y));
        skyline.Clear();
        skyline.AddRange(next);
    }

    /// <summary>A page placed here is no longer drawn, or the creator places no more; the last release frees the texture.</summary>
    public void Release()
    {
        if (--live > 0 || Disposed) return;
        Disposed = true;
        Gpu?.Dispose();
    }
}
