using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Desktop;
using YardSiege.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace YardSiege.Bench;

/// <summary>
/// The yardstick: the draw list's sprites straight into one SpriteBatch, each as its whole quad, and in the text
/// items' places the glyph quads the game's text drawer made of them (recorded untimed); no clipping or outlines.
/// </summary>
internal sealed class RawSpriteLoop(GraphicsDevice device, TextureCache textures)
{
    private readonly SpriteBatch batch = new(device);

    public void Draw(DrawList list, Letterbox box, GlyphRecorder text)
    {
        textures.BeginFrame(box.Scale);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Kind != DrawKind.Sprite)
            {
                foreach (var q in text.For(i))
                    batch.Draw(q.Texture, q.Position, q.Source, q.Color, 0f, Vector2.Zero, q.Scale, SpriteEffects.None, 0);
                continue;
            }
            var host = it.Texture == null ? textures.White : textures.Get(it.Texture);
            if (host == null || it.SrcW <= 0 || it.SrcH <= 0) continue;
            var tex = host.Gpu;
            var src = it.Texture == null ? host.Source(0, 0, 1, 1) : host.Source(it.SrcX, it.SrcY, it.SrcW, it.SrcH);
            var pos = box.CanvasToScreen(it.Position);
            var scale = new Vector2(it.Size.X * box.Scale / src.Width, it.Size.Y * box.Scale / src.Height);
            var c = it.Color;
            batch.Draw(tex, new Vector2(pos.X, pos.Y), src, new Color(c.R, c.G, c.B, c.A), it.Rotation,
                new Vector2(it.Pivot.X * src.Width, it.Pivot.Y * src.Height), scale, SpriteEffects.None, 0);
        }
        batch.End();
    }
}
