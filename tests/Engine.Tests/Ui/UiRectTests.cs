/*
 * Checks how rectangles are resolved from anchors, pivot, position and size on a 1080 × 1920
 * canvas. Anchors and offsets count y upwards, while the resulting RectF counts it downwards from
 * the top-left. Each test sets up a small tree and runs a frame before reading Rect, LayoutRect or
 * the world position, as the frame is what lays the tree out.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class UiRectTests
{
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta -> rectangle (x, y, w, h), y down
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 100, 490, 910, 100, 100)]   // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 1850, 100, 50)]               // bottom-left corner, y up
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, -40, -60, 20, 30, 1040, 1860)]            // stretched with insets
    [InlineData(0, 1, 1, 1, .5f, 1, 0, -10, 0, 200, 0, 10, 1080, 200)]                // top strip
    [InlineData(.5f, .5f, .5f, .5f, .5f, 1, -160, -120, 400, 300, 180, 1080, 400, 300)] // hangs below its point
    [InlineData(1, .5f, 1, .5f, 1, .5f, -30, 0, 200, 100, 850, 910, 200, 100)]        // right edge
    public void Rectangle_follows_anchors_pivot_and_size(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // Size is the anchor span plus the size delta: the stretched row gives 1080 - 40 = 1040 by
        // 1920 - 60 = 1860. In the bottom-left row the lower edge is 20 above the canvas bottom,
        // so the top is 1920 - 20 - 50 = 1850. In the hanging row the pivot is at x = 540 - 160 =
        // 380, y = 960 + 120 = 1080; half the width to the left gives x = 180.
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var r = UiRect.Create(canvas.Entity, "r");
        r.AnchorMin = new Vector2(minX, minY);
        r.AnchorMax = new Vector2(maxX, maxY);
        r.Pivot = new Vector2(pivX, pivY);
        r.AnchoredPosition = new Vector2(posX, posY);
        r.SizeDelta = new Vector2(sizeX, sizeY);

        f.Frame();

        Assert.Equal(new RectF(x, y, w, h), r.Rect);
    }

    [Fact]
    public void A_child_is_placed_in_its_parent_not_the_screen()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = UiFixture.Place(UiRect.Create(canvas.Entity, "panel"), new RectF(100, 200, 600, 400));
        var child = UiRect.Create(panel.Entity, "child");
        // (1, 1) is the top-right corner, since anchors count y upwards.
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(50, 50);

        f.Frame();

        Assert.Equal(new RectF(650, 200, 50, 50), child.Rect); // top-right corner of the panel
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Stretch_insets_each_side_whatever_the_pivot(float px, float py)
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = UiFixture.Place(UiRect.Create(canvas.Entity, "panel"), new RectF(100, 100, 500, 500));
        var inner = UiRect.Create(panel.Entity, "inner");
        inner.Pivot = new Vector2(px, py);
        inner.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        f.Frame();

        // The panel spans 100 to 600 both ways: left 100 + 10, top 100 + 40, right 600 - 30,
        // bottom 600 - 20. The three pivots must all give this same box.
        Assert.Equal(RectF.FromEdges(110, 140, 570, 580), inner.Rect);
    }

    [Fact]
    public void Scale_shrinks_a_subtree_about_the_pivot_without_changing_its_layout()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = UiFixture.Place(UiRect.Create(canvas.Entity, "panel"), new RectF(100, 100, 400, 200));
        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        // An inset of 200 on the right leaves the left half, 200 × 200 in layout and 100 × 100
        // once scaled.
        var child = UiRect.Create(panel.Entity, "child").Stretch(left: 0, bottom: 0, right: 200, top: 0);

        f.Frame();

        Assert.Equal(new RectF(200, 150, 200, 100), panel.Rect);       // about its centre (300, 200)
        // LayoutRect keeps the size before scaling, while Rect is what appears on the canvas.
        Assert.Equal(new RectF(100, 100, 400, 200), panel.LayoutRect);
        Assert.Equal(new RectF(200, 150, 100, 100), child.Rect);       // its left half, scaled with it
        Assert.Equal(new Vector2(0.5f, 0.5f), child.CanvasScale);
    }

    [Fact]
    public void Root_canvas_covers_the_reference_canvas_whatever_its_own_values()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        // A size that would show at once if the root canvas were laid out like an ordinary
        // rectangle.
        canvas.Rect.SizeDelta = new Vector2(10, 10);

        f.Frame();

        Assert.Equal(new RectF(0, 0, 1080, 1920), canvas.Rect.Rect);
    }

    [Fact]
    public void A_rect_can_be_put_over_a_world_point_inside_a_scaled_parent()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var panel = UiFixture.Place(UiRect.Create(canvas.Entity, "panel"), new RectF(100, 100, 600, 600));
        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        var marker = UiRect.Create(panel.Entity, "marker");
        marker.Pivot = new Vector2(0.5f, 1);
        // Anchored to the panel's bottom-right corner, so the setter has to allow for an anchor
        // away from the centre as well as for the parent's half scale.
        marker.AnchorMin = marker.AnchorMax = new Vector2(1, 0);
        // The first frame lays out the scaled panel before the marker is moved; the second
        // resolves the marker again, so the reads below see its new place.
        f.Frame();

        marker.SetWorldPosition(new Vector2(1, 2));
        f.Frame();

        // The camera's own projection gives the expected point, and it is the marker's pivot, here
        // its top centre, that must land on it.
        var target = f.World.Camera.WorldToCanvas(new Vector2(1, 2));
        Assert.Equal(target.X, marker.CanvasPivot.X, 2);
        Assert.Equal(target.Y, marker.CanvasPivot.Y, 2);
        Assert.Equal(new Vector2(1, 2).X, marker.WorldPosition.X, 3);
    }

    [Fact]
    public void World_position_of_a_rect_is_its_pivot_seen_through_the_camera()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var r = UiFixture.Place(UiRect.Create(canvas.Entity, "icon"), new RectF(0, 0, 1080, 192));

        f.Frame();

        // The pivot is at canvas (540, 96). That is the horizontal centre, and 96 / 1920 of a view
        // 10 units high, so 5 - 0.5 = 4.5 above the middle.
        Assert.Equal(new Vector2(0, 4.5f), r.WorldPosition); // the middle of the top tenth
    }
}
