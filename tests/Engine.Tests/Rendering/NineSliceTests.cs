/*
 * Checks how NineSlice.Build cuts a bordered image into pairs of destination and source
 * rectangles, and how ImageQuad.Crop trims one pair. Pieces come row by row from the top left, and
 * empty rows or columns are left out, so what an index means depends on the borders in each test.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class NineSliceTests
{
    private static ImageQuad[] Build(RectF dest, RectF src, Vector4 border, float scale = 1)
    {
        // Build fills a buffer sized for the largest case and returns how many pieces it wrote;
        // the slice drops the unused rest.
        var pieces = new ImageQuad[NineSlice.MaxPieces];
        var n = NineSlice.Build(dest, src, border, new Vector2(scale, scale), pieces);
        return pieces[..n];
    }

    [Fact]
    public void Pieces_cover_the_destination_row_by_row_with_matching_source_cells()
    {
        // Border left 10, bottom 20, right 30, top 40 of a 100 × 100 region at (200, 0).
        var q = Build(new RectF(0, 0, 300, 200), new RectF(200, 0, 100, 100), new Vector4(10, 20, 30, 40));

        Assert.Equal(9, q.Length);
        Assert.Equal(new RectF(0, 0, 10, 40), q[0].Dest);          // top-left corner, natural size
        Assert.Equal(new RectF(200, 0, 10, 40), q[0].Src);
        Assert.Equal(new RectF(10, 40, 260, 140), q[4].Dest);      // centre stretches both ways
        Assert.Equal(new RectF(210, 40, 60, 40), q[4].Src);
        Assert.Equal(new RectF(270, 180, 30, 20), q[8].Dest);      // bottom-right corner
        Assert.Equal(new RectF(270, 80, 30, 20), q[8].Src);
        // The areas add up to the whole destination, which would fail if pieces left gaps or
        // overlapped.
        Assert.Equal(300 * 200, q.Sum(p => p.Dest.Width * p.Dest.Height), 1);
    }

    [Fact]
    public void Border_scale_sizes_the_corners()
    {
        var q = Build(new RectF(0, 0, 300, 300), new RectF(0, 0, 100, 100), new Vector4(20, 20, 20, 20), scale: 2);

        Assert.Equal(new Vector2(40, 40), q[0].Dest.Size);
        // The scale affects only the destination: 20 source pixels are drawn 40 wide.
        Assert.Equal(new Vector2(20, 20), q[0].Src.Size);
    }

    [Fact]
    public void A_destination_smaller_than_its_borders_shrinks_them_in_proportion()
    {
        var q = Build(new RectF(0, 0, 30, 100), new RectF(0, 0, 100, 100), new Vector4(10, 10, 20, 10));

        // 10 + 20 = 30 px of border into 30 px: no middle column is left.
        Assert.Equal(6, q.Length);
        // Two columns and three rows remain, so index 1 is the right-hand column and not the
        // centre.
        Assert.Equal(10f, q[0].Dest.Width, 3);
        Assert.Equal(20f, q[1].Dest.Width, 3);
        Assert.Equal(30f, q.Where(p => p.Dest.Y == 0).Sum(p => p.Dest.Width), 3);
    }

    [Fact]
    public void Only_side_borders_give_three_pieces()
    {
        var q = Build(new RectF(0, 0, 200, 50), new RectF(0, 0, 60, 20), new Vector4(20, 0, 20, 0));

        Assert.Equal(3, q.Length);
        // With no top or bottom border there is one row, and its centre is 200 - 20 - 20 = 160
        // wide.
        Assert.Equal(new RectF(20, 0, 160, 50), q[1].Dest);
    }

    [Theory]
    [InlineData(0, 0, 50, 100, 0, 0, 25, 50)]     // left half
    [InlineData(50, 0, 50, 100, 25, 0, 25, 50)]   // right half
    [InlineData(0, 75, 100, 25, 0, 37.5f, 50, 12.5f)]
    public void Crop_clips_the_source_in_proportion(float bx, float by, float bw, float bh, float sx, float sy, float sw, float sh)
    {
        var q = new ImageQuad(new RectF(0, 0, 100, 100), new RectF(0, 0, 50, 50));

        // Crop changes the quad in place and returns whether anything is left. The source is half
        // the destination's size, so cutting at y = 75 moves the source to 37.5.
        Assert.True(q.Crop(new RectF(bx, by, bw, bh)));

        Assert.Equal(new RectF(bx, by, bw, bh), q.Dest);
        Assert.Equal(new RectF(sx, sy, sw, sh), q.Src);
    }

    [Fact]
    public void Crop_outside_leaves_nothing()
    {
        var q = new ImageQuad(new RectF(0, 0, 10, 10), new RectF(0, 0, 10, 10));
        // The quad ends at x = 10 and the crop starts at 20, so they share no area.
        Assert.False(q.Crop(new RectF(20, 0, 10, 10)));
    }
}
