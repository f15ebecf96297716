/*
 * Checks scrolling by drag, flick and ScrollTo, and how it shares the pointer with buttons inside
 * the list. Setup nests a content rectangle in a viewport image: a VerticalLayout sizes the
 * content to its rows, and the ScrollView moves it within the viewport. Tests then drag with the
 * UiFixture and read ScrollOffset, which grows as the list moves up, or the list of clicked rows.
 * Where the exact distance of a drag matters, inertia is switched off so that coasting cannot add
 * to it.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class ScrollViewTests
{
    private static readonly RectF ViewRect = new(100, 400, 400, 600);
    private const float ItemH = 150;

    /// <summary>A 400 × 600 viewport over a vertical list of ten 150 px rows (1500 px: 900 px of scrolling).</summary>
    private sealed class Setup
    {
        public readonly UiFixture F = new();
        public readonly ScrollView View;
        public readonly UiRect Content;
        public readonly List<Button> Rows = new();
        public readonly List<int> Clicked = new();

        public Setup()
        {
            var canvas = F.AddCanvas();
            var viewport = F.AddImage(canvas.Entity, "viewport", ViewRect);
            View = viewport.Entity.AddComponent<ScrollView>();
            Content = UiRect.Create(viewport.Entity, "content");
            // Anchors the content along the viewport's top edge. With a SizeDelta of zero it takes
            // the viewport's width.
            Content.SetAnchors(new Vector2(0, 1), Vector2.One);
            // With the pivot at the top, the height that FitContent adds grows downwards and the
            // first row stays at the top.
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = Vector2.Zero;
            var list = Content.Entity.AddComponent<VerticalLayout>();
            list.FitContent = true;
            list.ExpandChildren = true;
            View.Content = Content;
            for (var i = 0; i < 10; i++)
            {
                var row = F.World.CreateEntity($"row{i}", Content.Entity).AddComponent<UiImage>();
                row.Rect.SizeDelta = new Vector2(0, ItemH);
                var b = row.Entity.AddComponent<Button>();
                // A for loop has one variable for all its passes, so handlers that captured i
                // would all report 10; the copy gives each row its own number.
                var n = i;
                b.OnClick.Add(() => Clicked.Add(n));
                Rows.Add(b);
            }
            // Lays out the rows, so that tests can read rectangles and MaxScrollOffset straight
            // after construction.
            F.Frame();
        }
    }

    [Fact]
    public void Content_fits_its_rows_and_starts_at_the_top()
    {
        var s = new Setup();
        // Ten rows of 150 px less the 600 px viewport leave 900; across, the content is as wide as
        // the view, so there is nothing to scroll.
        Assert.Equal(new Vector2(0, 900), s.View.MaxScrollOffset);
        Assert.Equal(Vector2.Zero, s.View.ScrollOffset);
        Assert.Equal(new RectF(100, 400 + 2 * ItemH, 400, ItemH), s.Rows[2].Rect.Rect);
    }

    [Theory]
    [InlineData(-300, 300)]   // finger up 300 px: 300 px further down the list
    [InlineData(-5000, 900)]  // far past the end: stops at the end
    [InlineData(400, 0)]      // pulling down at the top does nothing
    public void Dragging_scrolls_with_the_finger_and_clamps_at_the_ends(float dy, float offset)
    {
        var s = new Setup();
        s.View.Inertia = false;
        var from = new Vector2(300, 700);

        // The drag leaves the viewport in two of the cases, to y = -4300 and y = 1100, and must
        // stay with the view all the same.
        s.F.DragTo(from, from + new Vector2(0, dy), steps: 10);
        s.F.Frame();

        Assert.Equal(offset, s.View.ScrollOffset.Y, 1);
        Assert.Equal(0f, s.View.ScrollOffset.X);
    }

    [Fact]
    public void Rows_are_clipped_to_the_viewport_and_cannot_be_hit_outside_it()
    {
        var s = new Setup();
        s.F.Frame();
        var items = s.F.Draw();

        Assert.False(items[0].Clipped); // the viewport's own background
        Assert.All(items[1..], i => Assert.True(i.Clipped));
        Assert.All(items[1..], i => Assert.Equal(ViewRect.ToVector4(), i.Clip));
        // Row 5 lies at y 1150..1300, below the viewport's bottom (1000).
        Assert.Equal(1150f, s.Rows[5].Rect.Rect.Y);
        // The row has a rectangle at this point but the viewport ends at y = 1000, so clipping has
        // to apply to hits as well as to drawing.
        Assert.Null(s.F.Ui.HitTest(new Vector2(300, 1200)));
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_cancels_its_click()
    {
        var s = new Setup();
        var ups = 0;
        // Counts releases on the row, because cancelling the click must still send the up that
        // belongs to the earlier down.
        s.Rows[1].OnUp.Add(() => ups++);
        var start = s.Rows[1].Rect.Rect.Center;

        // Keeps the finger down, so the release can be placed on the row's new centre. Row 1 moves
        // from y 625 to 525 with the finger, so the position of the release alone would allow a
        // click.
        s.F.DragTo(start, start + new Vector2(0, -100), release: false);
        var now = s.Rows[1].Rect.Rect.Center; // the row moved with the finger, which is on it again
        s.F.Release(now);

        Assert.Empty(s.Clicked);
        Assert.Equal(1, ups);
        Assert.False(s.Rows[1].IsHeld);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_still_clicks()
    {
        var s = new Setup();
        var start = s.Rows[1].Rect.Rect.Center;

        // The finger moves 10 px in all. That must count as a tap, and the list must not creep by
        // those few pixels.
        s.F.DragTo(start, start + new Vector2(6, -8), steps: 3);

        Assert.Equal(new[] { 1 }, s.Clicked);
        Assert.Equal(0f, s.View.ScrollOffset.Y);
    }

    [Fact]
    public void A_flick_coasts_after_release_then_stops_inside_the_limits()
    {
        var s = new Setup();
        var from = new Vector2(300, 900);
        // Four steps of 60 px each give the view a speed to carry on with after the release.
        s.F.DragTo(from, from + new Vector2(0, -240), steps: 4);
        var atRelease = s.View.ScrollOffset.Y;

        s.F.Frames(5);
        var coasting = s.View.ScrollOffset.Y;
        // Enough frames for the speed to run out; Velocity has to be exactly zero then and not
        // just small.
        s.F.Frames(300);

        // Asks for more than 10 px of further travel, so a rounding difference does not pass for
        // coasting.
        Assert.True(coasting > atRelease + 10, $"{coasting} after {atRelease}");
        Assert.Equal(Vector2.Zero, s.View.Velocity);
        Assert.InRange(s.View.ScrollOffset.Y, 0, 900);
    }

    [Fact]
    public void A_press_stops_the_coasting()
    {
        var s = new Setup();
        var from = new Vector2(300, 900);
        s.F.DragTo(from, from + new Vector2(0, -240), steps: 4);
        // Catches the list while it is still moving. The offset is read after the press, so any
        // later change would be leftover speed.
        s.F.Press(new Vector2(300, 700));
        var held = s.View.ScrollOffset.Y;
        s.F.Frames(10);

        Assert.Equal(held, s.View.ScrollOffset.Y, 3);
    }

    [Fact]
    public void ScrollTo_brings_a_row_to_the_top_as_far_as_the_end_allows()
    {
        var s = new Setup();
        s.View.ScrollTo(s.Rows[3].Rect);
        s.F.Frame();
        // Row 3 starts 450 px down the content, within the 900 px limit, so it can reach the
        // viewport's top edge exactly.
        Assert.Equal(3 * ItemH, s.View.ScrollOffset.Y, 1);
        Assert.Equal(ViewRect.Y, s.Rows[3].Rect.Rect.Y, 1);

        // Row 9 starts at 1350 px, past the limit, so the offset stops at 900 and the row ends up
        // at the bottom of the view.
        s.View.ScrollTo(s.Rows[9].Rect);
        s.F.Frame();
        Assert.Equal(900f, s.View.ScrollOffset.Y, 1);
    }

    [Fact]
    public void A_horizontal_strip_inside_passes_vertical_drags_to_the_list()
    {
        var s = new Setup();
        s.View.Inertia = false;
        // Puts a second ScrollView on row 0, so a drag starting there meets the strip first and
        // the list's view above it second.
        var strip = s.Rows[0].Entity.AddComponent<ScrollView>();
        strip.Vertical = false;
        strip.Horizontal = true;
        strip.Content = UiRect.Create(s.Rows[0].Entity, "strip content");
        s.F.Frame();
        var start = s.Rows[0].Rect.Rect.Center;

        // Mostly vertical, with 10 px sideways: the strip scrolls horizontally, so it has to leave
        // this drag to the list, which then moves the full 200 px.
        s.F.DragTo(start, start + new Vector2(10, -200));

        Assert.Equal(200f, s.View.ScrollOffset.Y, 0);
    }
}
