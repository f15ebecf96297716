using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;

namespace YardSiege.Desktop;

/// <summary>Draws text items inside their boxes with alignment, at the pixel size of the window.</summary>
internal sealed class TextDrawer
{
    private readonly FontBook fonts;
    private readonly TextureCache textures;
    private readonly AssetStore assets;

    public TextDrawer(FontBook fonts, TextureCache textures, AssetStore assets)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.assets = assets;
    }

    public void Draw(SpriteBatch batch, ref DrawItem it, Letterbox box)
    {
        if (string.IsNullOrEmpty(it.Text)) return;
        var font = fonts.Get(it.Font, it.FontSize * box.Scale);
        var size = font.MeasureString(it.Text);
        var topLeft = box.CanvasToScreen(it.Position);
        var w = it.Size.X * box.Scale;
        var h = it.Size.Y * box.Scale;
        var x = (it.Align & TextAlign.Right) != 0 ? topLeft.X + w - size.X
            : (it.Align & TextAlign.Center) != 0 ? topLeft.X + (w - size.X) / 2 : topLeft.X;
        var y = (it.Align & TextAlign.Bottom) != 0 ? topLeft.Y + h - size.Y
            : (it.Align & TextAlign.Middle) != 0 ? topLeft.Y + (h - size.Y) / 2 : topLeft.Y;
        var color = DrawListRenderer.ToXna(it.Color);
        if (it.Outline.A > 0)
        {
            var oc = DrawListRenderer.ToXna(it.Outline);
            var ow = MathF.Max(1f, it.OutlineWidth * box.Scale);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                font.DrawText(batch, it.Text, new Vector2(x + MathF.Cos(a) * ow, y + MathF.Sin(a) * ow), oc);
            }
        }
        font.DrawText(batch, it.Text, new Vector2(x, y), color);
    }
}
