using Microsoft.Xna.Framework;

namespace YardSiege.Desktop.Tests;

/// <summary>
/// A sprite's quad is cut to the box of texels that show plus a clear rim: a box too small loses picture, one
/// without the rim changes the bilinear edge, one outside the sprite's rectangle draws its neighbours.
/// </summary>
public class AlphaMaskTests
{
    private static AlphaMask Mask(int w, int h, params (int X, int Y)[] showing)
    {
        var p = new byte[w * h * 4];
        foreach (var (x, y) in showing) p[(y * w + x) * 4 + 3] = 1;
        return new AlphaMask(w, h, p);
    }

    [Theory]
    [InlineData(5, 5, 0, 0, 10, 10, 4, 4, 3, 3)] // one texel inside: it and its rim
    [InlineData(0, 0, 0, 0, 10, 10, 0, 0, 2, 2)] // on the rectangle's corner: no rim outside it
    [InlineData(5, 5, 5, 5, 1, 1, 5, 5, 1, 1)] // a one-texel rectangle stays itself
    [InlineData(5, 5, 6, 0, 4, 10, 0, 0, 0, 0)] // the showing texel is outside the rectangle: nothing to draw
    [InlineData(9, 9, 8, 8, 4, 4, 8, 8, 2, 2)] // a rectangle running past the page's edge
    public void The_box_holds_the_showing_texels_and_a_one_texel_rim_inside_the_rectangle(int sx, int sy, int x, int y, int w, int h, int bx, int by, int bw, int bh)
    {
        Assert.Equal((bx, by, bw, bh), Mask(10, 10, (sx, sy)).ShowingBox(x, y, w, h));
    }

    [Fact]
    public void Random_pictures_keep_every_showing_texel_and_nothing_beyond_the_rim()
    {
        var rng = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            int w = rng.Next(1, 90), h = rng.Next(1, 40);
            var showing = Enumerable.Range(0, rng.Next(0, 6)).Select(_ => (rng.Next(w), rng.Next(h))).ToArray();
            var mask = Mask(w, h, showing);
            int rx = rng.Next(w), ry = rng.Next(h), rw = rng.Next(1, w - rx + 1), rh = rng.Next(1, h - ry + 1);
            var (bx, by, bw, bh) = mask.ShowingBox(rx, ry, rw, rh);
            var inside = showing.Where(s => s.Item1 >= rx && s.Item1 < rx + rw && s.Item2 >= ry && s.Item2 < ry + rh).ToArray();
            if (inside.Length == 0) { Assert.Equal((0, 0, 0, 0), (bx, by, bw, bh)); continue; }
            var box = new Rectangle(bx, by, bw, bh);
            Assert.True(new Rectangle(rx, ry, rw, rh).Contains(box), $"{box} leaves the rectangle");
            foreach (var (sx, sy) in inside) Assert.True(box.Contains(sx, sy), $"{box} loses ({sx}, {sy})");
            // Each side is the outermost showing texel plus one, unless the rectangle ends first.
            Assert.Equal(Math.Max(rx, inside.Min(s => s.Item1) - 1), box.Left);
            Assert.Equal(Math.Min(rx + rw, inside.Max(s => s.Item1) + 2), box.Right);
            Assert.Equal(Math.Max(ry, inside.Min(s => s.Item2) - 1), box.Top);
            Assert.Equal(Math.Min(ry + rh, inside.Max(s => s.Item2) + 2), box.Bottom);
        }
    }

    [Fact]
    public void A_page_on_a_sheet_trims_in_sheet_texels_and_an_opaque_page_is_never_trimmed()
    {
        var page = new HostTexture(new TextureSheet(null, 1024), new Point(300, 500), 1) { Mask = Mask(64, 64, (10, 20), (30, 40)) };
        Assert.Equal(new Rectangle(309, 519, 23, 23), page.Trim(page.Source(0, 0, 64, 64)));
        Assert.Equal(Rectangle.Empty, page.Trim(page.Source(40, 0, 24, 64)));
        var opaque = new HostTexture(new TextureSheet(null, 1024), new Point(0, 0), 1, opaque: true);
        Assert.Equal(new Rectangle(0, 0, 64, 64), opaque.Trim(new Rectangle(0, 0, 64, 64)));
    }
}
