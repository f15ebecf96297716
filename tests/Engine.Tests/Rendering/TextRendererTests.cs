/*
 * Checks the draw items of a TextRenderer and the text measuring that sets their boxes. The
 * renderer tests add the component to an entity of a RenderFixture world and read the single item
 * of one frame, while the others call TextMeasure directly. Expected sizes come from the constants
 * of ApproxTextMeasurer, so they hold only while that measurer is in use.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class TextRendererTests
{
    private const float K = RenderFixture.Ppu;

    /// <summary>
    /// ax and ay are the parts of the box that lie left of and above the entity: 0 and 0 put its
    /// top left corner there, 1 and 1 its bottom right.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.Left | TextAlign.Top, 0f, 0f)]
    [InlineData(TextAlign.Right | TextAlign.Bottom, 1f, 1f)]
    public void The_entity_position_is_the_aligned_point_of_the_fitted_box(TextAlign align, float ax, float ay)
    {
        var f = new RenderFixture();
        var e = f.World.CreateEntity("label");
        e.Transform.LocalPosition = new Vector2(1, -1);
        var t = e.AddComponent<TextRenderer>();
        t.Text = "<b>12</b>34";
        t.FontSize = 0.25f;
        t.Align = align;

        var item = Assert.Single(f.Frame());

        var px = 0.25f * K;
        Assert.Equal(DrawKind.Text, item.Kind);
        Assert.Equal(px, item.FontSize, 3);
        Assert.True(item.Rich);
        Assert.Equal("<b>12</b>34", item.Text);
        // The tags take no width, so only the four digits count, at a font size of 0.25 * 192 = 48
        // px.
        var size = new Vector2(4 * ApproxTextMeasurer.CharWidth * px, ApproxTextMeasurer.LineSpacing * px);
        Assert.Equal(size.X, item.Size.X, 2);
        Assert.Equal(size.Y, item.Size.Y, 2);
        var anchor = f.World.Camera.WorldToCanvas(new Vector2(1, -1));
        Assert.Equal(anchor.X - ax * size.X, item.Position.X, 2);
        Assert.Equal(anchor.Y - ay * size.Y, item.Position.Y, 2);
    }

    [Fact]
    public void Scale_grows_the_font_and_outline()
    {
        var f = new RenderFixture();
        var e = f.World.CreateEntity("label");
        e.Transform.LocalScale = new Vector2(2, 2);
        var t = e.AddComponent<TextRenderer>();
        t.Text = "99";
        t.FontSize = 0.2f;
        t.OutlineColor = Color.Black;
        t.OutlineWidth = 3;

        var item = Assert.Single(f.Frame());

        // The font grows to 0.2 * 2 * 192 = 76.8 px. The outline takes only the scale, 3 * 2 = 6,
        // and not the factor K.
        Assert.Equal(0.4f * K, item.FontSize, 3);
        Assert.Equal(6f, item.OutlineWidth, 3);
        Assert.Equal(Color.Black, item.Outline);
    }

    [Fact]
    public void Measurement_counts_sprites_and_the_widest_line()
    {
        var size = TextMeasure.Measure("ab<sprite=0>\n<size=200%>c</size>", 1, 10, rich: true);

        // Line 1: 2 chars + one sprite as wide as the size; line 2: one char at double size.
        Assert.Equal(MathF.Max(2 * 5.5f + 10, 11f), size.X, 3);
        Assert.Equal(12f + 24f, size.Y, 3);
    }

    [Fact]
    public void Plain_measurement_counts_tags_as_characters()
    {
        var size = TextMeasure.Measure("<b>", 1, 10, rich: false);
        Assert.Equal(3 * 5.5f, size.X, 3);
    }
}
