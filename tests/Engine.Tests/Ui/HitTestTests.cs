/*
 * Checks which graphic the UI finds under a point when several overlap. From strongest to weakest
 * the tests cover sorting layer, canvas order and place in the hierarchy, and then what is left
 * out: texts by default, and hidden or inactive canvases. Most tests build canvases and images
 * with UiFixture, run a frame so that rectangles exist, and ask HitTest directly; others go
 * through taps or the hovered element.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// A point that the full-screen graphics and the small front image all cover, so the result
    /// depends on sorting and not on position.
    /// </summary>
    private static readonly Vector2 P = new(500, 500);

    [Theory]
    [InlineData(6, 12, "second")]
    [InlineData(18, 12, "first")]
    [InlineData(5, 5, "second")] // equal orders: the one drawn later
    public void The_higher_canvas_order_wins_whatever_the_creation_order(int firstOrder, int secondOrder, string winner)
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        // The creation order is fixed and just the orders vary. With 18 and 12 the earlier canvas
        // wins, which rules out a test that merely picks the last one made.
        foreach (var (name, order) in new[] { ("first", firstOrder), ("second", secondOrder) })
        {
            var c = f.AddCanvas(name, order);
            f.AddButton(c.Entity, name, new RectF(0, 0, 1080, 1920)).OnClick.Add(() => clicks.Add(name));
        }

        f.Tap(P);

        Assert.Equal(new[] { winner }, clicks);
    }

    [Fact]
    public void A_resting_pointer_hovers_what_lies_under_it_as_the_frames_change()
    {
        var f = new UiFixture();
        var panel = f.AddImage(f.AddCanvas("ui").Entity, "panel", new RectF(0, 0, 540, 960));
        var toastCanvas = f.AddCanvas("toast", order: 5);
        var toast = f.AddImage(toastCanvas.Entity, "toast", new RectF(0, 0, 1080, 1920));
        toastCanvas.Entity.SetActive(false);

        // The pointer is fed at (500, 400), inside the 540 × 960 panel, and then rests. The next
        // change of Hovered must come from a new frame and not from pointer input.
        f.World.Pointer.Feed(P with { Y = 400 }, false);
        f.Frame();
        Assert.Same(panel, f.Ui.Hovered);

        toastCanvas.Entity.SetActive(true);
        f.Frame();
        Assert.Same(toast, f.Ui.Hovered);

        toastCanvas.Entity.SetActive(false);
        // Outside the panel and with the toast inactive again, so nothing is left under the
        // pointer.
        f.World.Pointer.Feed(new Vector2(900, 1800), false);
        f.Frame();
        Assert.Null(f.Ui.Hovered);
        Assert.False(f.Ui.PointerOverUi);
    }

    [Fact]
    public void A_higher_sorting_layer_beats_any_order()
    {
        var f = new UiFixture();
        // An order of 100 against 0 would win within one layer; the layer must be compared first
        // for the toast to come out on top.
        var ui = f.AddCanvas("ui", order: 100, layer: "UI");
        var notify = f.AddCanvas("toast", order: 0, layer: "Notify");
        var below = f.AddImage(ui.Entity, "panel", new RectF(0, 0, 1080, 1920));
        var top = f.AddImage(notify.Entity, "toast", new RectF(0, 0, 1080, 1920));
        f.Frame();

        Assert.Same(top, f.Ui.HitTest(P));
        Assert.NotSame(below, f.Ui.HitTest(P));
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        var f = new UiFixture();
        var c = f.AddCanvas();
        var back = f.AddImage(c.Entity, "back", new RectF(0, 0, 1000, 1000));
        var front = f.AddImage(c.Entity, "front", new RectF(400, 400, 200, 200));
        // Created last but as a child of back, so it is drawn right after back and before front.
        // It covers just the top left 100 × 100.
        var child = f.AddImage(back.Entity, "child", new RectF(0, 0, 100, 100));
        f.Frame();

        Assert.Same(front, f.Ui.HitTest(P));
        // (700, 700) lies in back but beyond front, which ends at 600; (1050, 1500) below lies
        // outside all three images.
        Assert.Same(back, f.Ui.HitTest(new Vector2(700, 700)));
        Assert.Same(child, f.Ui.HitTest(new Vector2(50, 50)));
        Assert.Null(f.Ui.HitTest(new Vector2(1050, 1500)));
    }

    [Fact]
    public void Texts_do_not_take_hits_unless_asked()
    {
        var f = new UiFixture();
        var c = f.AddCanvas();
        var text = f.World.CreateEntity("label", c.Entity).AddComponent<UiText>();
        text.Text = "hello";
        UiFixture.Place(text.Rect, new RectF(0, 0, 1080, 1920));
        f.Frame();
        Assert.Null(f.Ui.HitTest(P));

        // No frame runs between the change and the next HitTest, so the flag has to be read at the
        // time of the query.
        text.TakesHits = true;
        Assert.Same(text, f.Ui.HitTest(P));
    }

    [Fact]
    public void A_nested_canvas_hits_and_draws_at_its_own_order()
    {
        var f = new UiFixture();
        var root = f.AddCanvas("screen", order: 0);
        var popupEntity = f.World.CreateEntity("popup", root.Entity);
        var popup = popupEntity.AddComponent<Canvas>();
        popup.Order = 30;
        popup.Rect.Stretch();
        var inPopup = f.AddImage(popupEntity, "panel", new RectF(0, 0, 1080, 1920));
        // Follows the popup in the hierarchy and would cover it if the popup shared the root's
        // order; order 30 has to win over sibling order.
        var after = f.AddImage(root.Entity, "later sibling", new RectF(0, 0, 1080, 1920));
        f.Frame();

        Assert.Same(inPopup, f.Ui.HitTest(P));
        var items = f.Draw();
        // Items come out in drawing order, so the popup's panel is drawn last, in agreement with
        // the hit test.
        Assert.Equal(new[] { 0, 30 }, items.Select(i => i.Order));
    }

    [Fact]
    public void Hidden_or_inactive_canvases_take_no_hits()
    {
        var f = new UiFixture();
        var c = f.AddCanvas(order: 10);
        f.AddImage(c.Entity, "panel", new RectF(0, 0, 1080, 1920));
        f.Frame();
        Assert.NotNull(f.Ui.HitTest(P));

        // The changes below are queried without a frame in between, so visibility and activity
        // must take effect at once.
        c.Visible = false;
        Assert.Null(f.Ui.HitTest(P));
        c.Visible = true;
        c.Entity.SetActive(false);
        Assert.Null(f.Ui.HitTest(P));
    }

    [Fact]
    public void Canvases_made_before_the_system_was_added_are_found()
    {
        var w = new World();
        var c = w.CreateEntity("canvas").AddComponent<Canvas>();
        var img = w.CreateEntity("img", c.Entity).AddComponent<UiImage>();
        img.Rect.Stretch();
        // Added after the canvas and image exist, so the system has to pick up what is already in
        // the world and cannot rely on being told about new components.
        var ui = new UiSystem();
        w.AddSystem(ui);
        w.Step(1f / 60);

        Assert.Same(img, ui.HitTest(P));
    }
}
