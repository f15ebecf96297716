/*
 * Checks the draw items that a SpriteRenderer yields for its draw modes, flips, scale, rotation
 * and outline. Each test makes a fresh RenderFixture, sets the renderer's properties and only then
 * calls Frame, which steps the world and returns the items. Sizes are compared in canvas pixels,
 * so world lengths are multiplied by K. Canvas y runs down while world y runs up, which is why
 * vertical pivots and the sign of a rotation turn over between the two.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    private const float K = RenderFixture.Ppu;

    [Fact]
    public void Simple_sprite_lands_on_its_world_position_with_its_pivot()
    {
        var f = new RenderFixture();
        // 50 by 100 source px at 100 px per unit make 0.5 by 1 world units, which is 96 by 192
        // canvas px.
        var r = f.AddSprite(f.MakeSprite(x: 10, y: 20, w: 50, h: 100, pivot: new Vector2(0.5f, 0f)), new Vector2(1, 2));
        r.Color = new Color(1, 0.5f, 0.25f);
        r.SortingLayerName = "Character";
        r.Order = 7;

        var item = Assert.Single(f.Frame());

        Assert.Equal(f.World.Camera.WorldToCanvas(new Vector2(1, 2)), item.Position);
        Assert.Equal(new Vector2(0.5f * K, 1f * K), item.Size);
        Assert.Equal(new Vector2(0.5f, 1f), item.Pivot); // bottom pivot = bottom of the canvas box
        Assert.Equal((10, 20, 50, 100), (item.SrcX, item.SrcY, item.SrcW, item.SrcH));
        Assert.Equal(SortingLayers.IndexOf("Character"), item.Layer);
        Assert.Equal(7, item.Order);
        Assert.Equal(new Color(1, 0.5f, 0.25f), item.Color);
    }

    /// <summary>
    /// A mirror results when either the scale is negative or the flip is set, but not both. The
    /// size takes the absolute scale, so a y scale of -2 gives a flipped box 2 * K high, never a
    /// negative height.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, false, false, false)]
    [InlineData(-1f, 1f, false, false, true, false)]
    [InlineData(1f, -2f, false, false, false, true)]
    [InlineData(-1f, 1f, true, false, false, false)] // a flip and a mirror cancel
    [InlineData(1f, 1f, true, true, true, true)]
    public void Negative_scale_mirrors_like_a_flip(float sx, float sy, bool flipX, bool flipY, bool wantX, bool wantY)
    {
        var f = new RenderFixture();
        var r = f.AddSprite(f.MakeSprite(pivot: new Vector2(0.25f, 0.5f)));
        r.Transform.LocalScale = new Vector2(sx, sy);
        r.FlipX = flipX;
        r.FlipY = flipY;

        var item = Assert.Single(f.Frame());

        Assert.Equal(wantX, item.FlipX);
        Assert.Equal(wantY, item.FlipY);
        Assert.Equal(new Vector2(MathF.Abs(sx), MathF.Abs(sy)) * K, item.Size);
        // Mirroring turns about the pivot, so the pivot moves to the mirrored side of the box.
        Assert.Equal(wantX ? 0.75f : 0.25f, item.Pivot.X, 4);
    }

    [Fact]
    public void Rotation_turns_the_box_clockwise_on_the_canvas_for_a_counter_clockwise_world_turn()
    {
        var f = new RenderFixture();
        var r = f.AddSprite(f.MakeSprite());
        r.Transform.LocalRotation = 90;

        var item = Assert.Single(f.Frame());

        // The transform takes degrees and the item holds radians, so 90 becomes about -1.5708.
        Assert.Equal(-MathF.PI / 2, item.Rotation, 4);
    }

    [Fact]
    public void Outline_fills_the_item_only_when_its_alpha_is_above_zero()
    {
        var f = new RenderFixture();
        var plain = f.AddSprite(f.MakeSprite());
        var ringed = f.AddSprite(f.MakeSprite());
        ringed.OutlineColor = Color.Red;
        // The width reaches the item as 6, without the factor K that world lengths get.
        ringed.OutlineWidth = 6;

        // Both sprites share position, layer and order, so the indexes below rely on such ties
        // coming out in the order of creation.
        var items = f.Frame();

        Assert.Equal(0f, items[0].Outline.A);
        Assert.Equal(Color.Red, items[1].Outline);
        Assert.Equal(6f, items[1].OutlineWidth);
    }

    /// <summary>
    /// One tile is one world unit, or 100 source px. A width of 2.5 takes two whole columns and
    /// half of a third, so 3 items with 50 px left for the last; 2.25 by 2 takes three columns in
    /// two rows, so 6 items.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 3, 100)]      // exact fit: no partial tile
    [InlineData(2.5f, 1f, 3, 50)]     // last column cut in half
    [InlineData(2.25f, 2f, 6, 25)]    // two rows, last column a quarter
    [InlineData(0.4f, 1f, 1, 40)]     // narrower than one tile
    public void Tiled_sprite_repeats_and_cuts_the_last_column(float w, float h, int count, int lastSrcW)
    {
        var f = new RenderFixture();
        // Pivot (0, 1) is the top left corner, so the area starts at the entity and grows to the
        // right and down.
        var r = f.AddSprite(f.MakeSprite(x: 200, pivot: new Vector2(0, 1)));
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(w, h);

        var items = f.Frame();

        Assert.Equal(count, items.Length);
        // The last item is the tile at the bottom right, so it shows the cut column even when
        // there are two rows.
        var last = items[^1];
        Assert.Equal(200, last.SrcX); // a cut keeps the tile's left part
        Assert.Equal(lastSrcW, last.SrcW);
        // The small subtraction makes a whole width end in a full tile: for 3, the floor of 2.9999
        // is 2 and the cut is 1. For 2.5 the cut is 0.5, and for 0.4 it is 0.4.
        var cut = w - MathF.Floor(w - 1e-4f);
        Assert.Equal((cut == 0 ? 1 : cut) * K, last.Size.X, 2);
        var origin = f.World.Camera.WorldToCanvas(Vector2.Zero);
        // Takes each item's position as its left edge, which fits the pivot x of 0 set above.
        var right = items.Max(i => i.Position.X + i.Size.X);
        Assert.Equal(origin.X + w * K, right, 2); // the tiles end exactly at the area's edge
    }

    [Fact]
    public void Tiled_last_row_is_cut_from_the_bottom_of_the_texture_region()
    {
        var f = new RenderFixture();
        // A height of 1.5 gives a whole row and a half row below it. The half row still starts at
        // source y 100 and only its height drops to 50, so it shows the upper half of the region.
        var r = f.AddSprite(f.MakeSprite(y: 100, pivot: new Vector2(0, 1)));
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(1, 1.5f);

        var items = f.Frame();

        Assert.Equal(2, items.Length);
        Assert.Equal((100, 100), (items[0].SrcY, items[0].SrcH));
        Assert.Equal((100, 50), (items[1].SrcY, items[1].SrcH));
        Assert.Equal(items[0].Position.Y + K, items[1].Position.Y, 2);
    }

    [Fact]
    public void Tiled_size_follows_the_entity_scale()
    {
        // The marker strip: scale W, size in cells.
        var f = new RenderFixture();
        var r = f.AddSprite(f.MakeSprite());
        r.DrawMode = SpriteDrawMode.Tiled;
        // The size counts tiles before scaling, so 4 by 2 stays 8 items at any scale. The scale
        // shrinks each tile instead, here to 0.65 * 192 = 124.8 px.
        r.Size = new Vector2(4, 2);
        r.Transform.LocalScale = new Vector2(0.65f, 0.65f);

        var items = f.Frame();

        Assert.Equal(8, items.Length);
        Assert.All(items, i => Assert.Equal(0.65f * K, i.Size.X, 2));
    }

    [Fact]
    public void Rotated_tiles_stay_joined()
    {
        var f = new RenderFixture();
        var r = f.AddSprite(f.MakeSprite());
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(2, 1);
        // Unturned, the second tile would lie K to the right of the first. After the turn it lies
        // K higher, which is a smaller canvas y.
        r.Transform.LocalRotation = 90; // the strip now runs up the screen

        var items = f.Frame();

        Assert.Equal(2, items.Length);
        // Tile centres are one tile apart along the turned axis: the second tile sits above the first.
        var a = Center(items[0]);
        var b = Center(items[1]);
        Assert.Equal(a.X, b.X, 2);
        Assert.Equal(a.Y - K, b.Y, 2);
    }

    /// <summary>Where the host puts an item's centre: the pivot at Position, the box turned about it.</summary>
    private static Vector2 Center(DrawItem i)
    {
        // The offset from pivot to centre is turned by the item's rotation before it is added.
        // With pivot (0, 0.5), size 192 by 192 and rotation -pi/2, the offset (96, 0) becomes (0,
        // -96), straight up on the canvas.
        var d = (new Vector2(0.5f, 0.5f) - i.Pivot) * i.Size;
        var (s, c) = MathF.SinCos(i.Rotation);
        return i.Position + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    [Fact]
    public void Sliced_sprite_keeps_corners_and_stretches_the_middle()
    {
        var f = new RenderFixture();
        // A border of 20 source px is 0.2 world units, so each corner is 38.4 canvas px whatever
        // size is set below.
        var r = f.AddSprite(f.MakeSprite(border: new Vector4(20, 20, 20, 20)));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(3, 2);

        var items = f.Frame();

        // Three columns by three rows, with a corner first and the middle piece at index 4. The
        // middle takes what the corners leave: 576 - 76.8 = 499.2 px across and 384 - 76.8 = 307.2
        // px down, all from the same 60 by 60 source px.
        Assert.Equal(9, items.Length);
        var corner = 20 / 100f * K;
        Assert.Equal(corner, items[0].Size.X, 3);
        Assert.Equal(corner, items[0].Size.Y, 3);
        Assert.Equal(3 * K - 2 * corner, items[4].Size.X, 3);
        Assert.Equal(2 * K - 2 * corner, items[4].Size.Y, 3);
        Assert.Equal((20, 20, 60, 60), (items[4].SrcX, items[4].SrcY, items[4].SrcW, items[4].SrcH));
    }

    [Fact]
    public void Sliced_without_borders_draws_one_stretched_piece()
    {
        var f = new RenderFixture();
        // The default border is zero, so corners and edges have no extent and only the middle
        // piece is left to cover the whole 2 by 3 units.
        var r = f.AddSprite(f.MakeSprite());
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(2, 3);

        var item = Assert.Single(f.Frame());

        Assert.Equal(new Vector2(2, 3) * K, item.Size);
    }

    [Fact]
    public void Stretched_draws_a_bordered_sprite_as_one_quad_over_its_size_with_the_whole_source()
    {
        var f = new RenderFixture();
        // The border would split this sprite into nine pieces in Sliced mode; here it must have no
        // effect on the item count or the source rectangle.
        var r = f.AddSprite(f.MakeSprite(x: 10, y: 30, w: 64, h: 20, border: new Vector4(8, 8, 8, 8)), new Vector2(1, 0));
        r.DrawMode = SpriteDrawMode.Stretched;
        r.Size = new Vector2(2.5f, 0.5f);
        r.Transform.LocalScale = new Vector2(2, 1);

        var item = Assert.Single(f.Frame());

        // Size times scale gives 2.5 * 2 = 5 by 0.5 units, or 960 by 96 px, and the 64 by 20 px of
        // the source play no part in it.
        Assert.Equal(new Vector2(5f * K, 0.5f * K), item.Size);
        Assert.Equal((10, 30, 64, 20), (item.SrcX, item.SrcY, item.SrcW, item.SrcH));
        Assert.Equal(f.World.Camera.WorldToCanvas(new Vector2(1, 0)), item.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Pivot);
    }
}
