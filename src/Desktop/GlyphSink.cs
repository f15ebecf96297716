using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YardSiege.Desktop;

/// <summary>
/// Where laid-out text goes: every glyph and inline picture as one textured quad. The renderer's sink hands them to
/// its SpriteBatch; the render bench records them, so its raw loop draws the very quads the text became.
/// </summary>
internal abstract class GlyphSink : IFontStashRenderer
{
    public abstract GraphicsDevice GraphicsDevice { get; }

    /// <summary>A glyph (FontStashSharp's call): the texture's <paramref name="src"/> at <paramref name="pos"/>, scaled, unrotated about its corner.</summary>
    public abstract void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth);

    /// <summary>An inline picture stretched over <paramref name="dest"/>.</summary>
    public void Draw(Texture2D texture, Rectangle dest, Rectangle src, Color color) =>
        Draw(texture, new Vector2(dest.X, dest.Y), src, color, 0f, new Vector2((float)dest.Width / src.Width, (float)dest.Height / src.Height), 0f);
}

/// <summary>Sends the quads straight to a SpriteBatch, as FontStashSharp's own SpriteBatch overloads do.</summary>
internal sealed class BatchGlyphSink(SpriteBatch batch) : GlyphSink
{
    public override GraphicsDevice GraphicsDevice => batch.GraphicsDevice;

    public override void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        batch.Draw(texture, pos, src, color, rotation, Vector2.Zero, scale, SpriteEffects.None, depth);
}
