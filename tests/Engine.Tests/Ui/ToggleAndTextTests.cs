/*
 * Checks the toggle and the text component through the fixture. Toggle tests change the state by a
 * tap or from code and look at the callback; text tests run a frame and then read the resulting
 * draw items, since font size, sprite names and rectangle are compared as they reach the draw
 * list. Each test builds its own world.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class ToggleAndTextTests
{
    [Fact]
    public void A_tap_flips_the_toggle_reports_the_new_state_and_swaps_its_graphics()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var bg = f.AddImage(canvas.Entity, "music", new RectF(100, 100, 200, 100));
        var toggle = bg.Entity.AddComponent<Toggle>();
        var check = f.World.CreateEntity("on", bg.Entity).AddComponent<UiImage>();
        toggle.Checkmark = check;
        // Turned on before the listener is added and through the silent setter, so the list below
        // holds only what the two taps report.
        toggle.SetWithoutNotify(true);
        var seen = new List<bool>();
        toggle.OnValueChanged.Add(seen.Add);

        // (200, 150) is the centre of the 200 × 100 image at (100, 100).
        f.Tap(new Vector2(200, 150));
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        f.Tap(new Vector2(200, 150));

        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Equal(new[] { false, true }, seen);
    }

    [Fact]
    public void Setting_the_same_state_reports_nothing()
    {
        var f = new UiFixture();
        var toggle = f.World.CreateEntity("t", f.AddCanvas().Entity).AddComponent<Toggle>();
        var n = 0;
        toggle.OnValueChanged.Add(_ => n++);
        // A new toggle is already off, so this assignment changes nothing and must stay silent.
        toggle.IsOn = false;
        toggle.SetWithoutNotify(true);
        // The silent setter has already turned it on, so the notifying setter sees no change
        // either.
        toggle.IsOn = true;
        Assert.Equal(0, n);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Text_is_drawn_in_its_rect_with_markup_on_or_off(bool rich)
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas(order: 4);
        var text = f.World.CreateEntity("name", canvas.Entity).AddComponent<UiText>();
        UiFixture.Place(text.Rect, new RectF(40, 60, 500, 80));
        text.Text = "<color=red>Zed</color>";
        text.Rich = rich;
        text.Font = 1;
        text.FontSize = 36;
        text.Align = TextAlign.Left | TextAlign.Middle;
        f.Frame();

        // One item for the whole string: markup is passed on unparsed, with Rich telling whether
        // it is to be interpreted.
        var item = Assert.Single(f.Draw());

        Assert.Equal(DrawKind.Text, item.Kind);
        // A text item's position is the rectangle's top-left corner, unlike a sprite item's, which
        // is its pivot.
        Assert.Equal(new Vector2(40, 60), item.Position);
        Assert.Equal(new Vector2(500, 80), item.Size);
        Assert.Equal(rich, item.Rich);
        Assert.Equal("<color=red>Zed</color>", item.Text);
        Assert.Equal((1, 36f, 4), (item.Font, item.FontSize, item.Order));
    }

    [Theory]
    [InlineData(10, 48f)]    // fits: full size
    [InlineData(20, 24f)]    // twice too wide: half size
    [InlineData(100, 16f)]   // never below the minimum
    public void A_line_too_wide_shrinks_down_to_the_minimum(int chars, float size)
    {
        var f = new UiFixture();
        var text = f.World.CreateEntity("title", f.AddCanvas().Entity).AddComponent<UiText>();
        // Exactly wide enough for 10 characters at size 48. Twenty need twice that, so 48 / 2 =
        // 24; a hundred would need 4.8, which the minimum raises to 16.
        UiFixture.Place(text.Rect, new RectF(0, 0, 10 * ApproxTextMeasurer.CharWidth * 48, 100));
        text.Text = new string('W', chars);
        text.FontSize = 48;
        text.MinFontSize = 16;
        f.Frame();

        Assert.Equal(size, Assert.Single(f.Draw()).FontSize, 2);
    }

    [Fact]
    public void Each_text_picks_its_own_icons_for_numbered_sprites()
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas();
        var cost = f.World.CreateEntity("cost", canvas.Entity).AddComponent<UiText>();
        cost.Text = "<sprite=0><color=#FFFFFF>5</color>";
        cost.SpriteNames = new[] { "icon_food" };
        var plain = f.World.CreateEntity("plain", canvas.Entity).AddComponent<UiText>();
        // Same string but no SpriteNames, so the number in the tag has to come through untouched.
        plain.Text = cost.Text;
        f.Frame();

        var items = f.Draw();

        // Both texts share a canvas and order, so the items come in the order of creation: cost
        // first, then plain.
        Assert.Equal("<sprite=icon_food><color=#FFFFFF>5</color>", items[0].Text);
        Assert.Equal("<sprite=0><color=#FFFFFF>5</color>", items[1].Text);
    }

    [Fact]
    public void Scaled_text_draws_larger()
    {
        var f = new UiFixture();
        var text = f.World.CreateEntity("pop", f.AddCanvas().Entity).AddComponent<UiText>();
        text.Text = "+5";
        text.FontSize = 30;
        text.Transform.LocalScale = new Vector2(2, 2);
        f.Frame();

        // Font size 30 times the transform's scale of 2.
        Assert.Equal(60f, Assert.Single(f.Draw()).FontSize, 3);
    }
}
