/*
 * Checks what a UI image puts in the draw list: the cut made by a fill, nine-piece slicing,
 * aspect, colour, group alpha and rotation. Setup gives each test a fixture and one image at (100,
 * 200), 400 × 100; the test changes the image, runs a frame and only then reads the items. Boxes
 * are in canvas pixels with y down, worked out from position, pivot and size.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

public class UiImageTests
{
    private static (UiFixture F, UiImage Img) Setup(Sprite? sprite = null)
    {
        var f = new UiFixture();
        var canvas = f.AddCanvas(order: 3);
        // The canvas order of 3 is what the colour block test later expects on its item.
        var img = f.AddImage(canvas.Entity, "img", new RectF(100, 200, 400, 100), sprite ?? f.MakeSprite(w: 200, h: 50));
        return (f, img);
    }

    [Theory]
    // method, origin, amount -> visible box and texture region (the 200 × 50 sprite shows at double size)
    [InlineData(FillDirection.Horizontal, FillFrom.Start, 0.25f, 100, 200, 100, 100, 0, 0, 50, 50)]
    [InlineData(FillDirection.Horizontal, FillFrom.End, 0.25f, 400, 200, 100, 100, 150, 0, 50, 50)]
    [InlineData(FillDirection.Vertical, FillFrom.Start, 0.5f, 100, 250, 400, 50, 0, 25, 200, 25)]
    [InlineData(FillDirection.Vertical, FillFrom.End, 0.5f, 100, 200, 400, 50, 0, 0, 200, 25)]
    [InlineData(FillDirection.None, FillFrom.Start, 0.3f, 100, 200, 400, 100, 0, 0, 200, 50)]
    public void Fill_amount_cuts_the_picture_from_one_end(FillDirection method, FillFrom origin, float amount,
        float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        // Horizontal from End at 0.25 keeps 400 × 0.25 = 100 pixels at the right, so x = 500 - 100
        // = 400, and the last 50 of 200 texels, from 150. Vertical from Start keeps the bottom
        // half: y = 250, source row 25. With None the amount is ignored.
        var (f, img) = Setup();
        img.Fill = method;
        img.FillFrom = origin;
        img.FillAmount = amount;
        f.Frame();

        var item = Assert.Single(f.Draw());

        var box = UiFixture.Box(item);
        Assert.Equal(x, box.X, 3); Assert.Equal(y, box.Y, 3);
        Assert.Equal(w, box.Width, 3); Assert.Equal(h, box.Height, 3);
        Assert.Equal((sx, sy, sw, sh), (item.SrcX, item.SrcY, item.SrcW, item.SrcH));
    }

    [Fact]
    public void Nothing_is_drawn_at_fill_zero()
    {
        var (f, img) = Setup();
        img.Fill = FillDirection.Vertical;
        img.FillAmount = 0;
        f.Frame();
        // An empty fill yields no item at all, not one of zero size.
        Assert.Empty(f.Draw());
    }

    [Fact]
    public void A_sliced_image_fills_by_cutting_its_pieces()
    {
        // The argument is evaluated before Setup runs, so Setup's fixture is the last to set
        // World.Current, and its world is the one being tested.
        var (f, img) = Setup(new UiFixture().MakeSprite(w: 60, h: 60, border: new Vector4(20, 20, 20, 20)));
        img.Type = UiImageType.Sliced;
        img.Fill = FillDirection.Horizontal;
        img.FillAmount = 0.5f;
        f.Frame();

        var items = f.Draw();

        // Left column and middle column survive, the right column (past x = 300) is gone.
        Assert.Equal(6, items.Length);
        // Half of the 400 width ends at x = 300. The columns span 100 to 120, 120 to 480 and 480
        // to 500, so two columns of three rows remain, the middle one shortened.
        Assert.All(items, i => Assert.True(UiFixture.Box(i).Right <= 300.01f));
        Assert.Equal(300f, items.Max(i => UiFixture.Box(i).Right), 2);
        var corner = items[0];
        Assert.Equal(new RectF(100, 200, 20, 20), UiFixture.Box(corner)); // corners keep their pixel size
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_inside_the_rect()
    {
        var (f, img) = Setup(new UiFixture().MakeSprite(w: 100, h: 100));
        img.PreserveAspect = true;
        f.Frame();

        var item = Assert.Single(f.Draw());

        // The height of 100 limits the square to 100 × 100, and the spare 300 of width is split
        // evenly: x = 100 + 150.
        Assert.Equal(new RectF(250, 200, 100, 100), UiFixture.Box(item));
    }

    [Fact]
    public void Without_a_sprite_it_is_a_plain_colour_block_on_the_canvas_layer()
    {
        var (f, img) = Setup();
        // Replaces the sprite that Setup always supplies.
        img.Sprite = null;
        img.Color = new Color(0, 0, 0, 0.6f);
        f.Frame();

        var item = Assert.Single(f.Draw());

        Assert.Null(item.Texture);
        Assert.Equal(new Color(0, 0, 0, 0.6f), item.Color);
        Assert.Equal(SortingLayers.IndexOf("UI"), item.Layer);
        Assert.Equal(3, item.Order);
    }

    [Fact]
    public void Group_alpha_multiplies_into_everything_below()
    {
        var (f, img) = Setup();
        img.Color = new Color(1, 1, 1, 0.5f);
        // The group sits on the canvas entity, above both the image and its label.
        var group = img.Entity.Parent!.AddComponent<UiGroup>();
        group.Alpha = 0.5f;
        var text = f.World.CreateEntity("label", img.Entity).AddComponent<UiText>();
        text.Text = "7";
        text.OutlineColor = Color.Black;
        f.Frame();

        var items = f.Draw();
        // The image has 0.5 of its own times the group's 0.5; the label and its outline are
        // opaque, so they get the group's 0.5 alone.
        Assert.Equal(0.25f, items[0].Color.A, 4);
        Assert.Equal(0.5f, items[1].Color.A, 4);
        Assert.Equal(0.5f, items[1].Outline.A, 4);

        group.Alpha = 0;
        f.Frame();
        // At zero alpha the items are left out, not drawn transparent.
        Assert.Empty(f.Draw());
    }

    [Fact]
    public void Own_rotation_turns_the_picture_about_its_pivot()
    {
        var (f, img) = Setup();
        img.Transform.LocalRotation = 90;
        f.Frame();

        var item = Assert.Single(f.Draw());

        Assert.Equal(new Vector2(300, 250), item.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Pivot);
        // LocalRotation is in degrees and the item's in radians; the sign flips because canvas y
        // runs down.
        Assert.Equal(-MathF.PI / 2, item.Rotation, 4);
    }
}
