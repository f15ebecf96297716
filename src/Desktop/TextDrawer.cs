/*
 * Lays out and draws one text item at a time in window pixels. Draw turns the text into runs,
 * BuildPieces cuts those into measured words, spaces, sprites and breaks, and BreakLines groups
 * the pieces into lines, which Draw then aligns and paints. The steps must run in that order,
 * since each reads the list the one before filled. These lists and the string builder are reused
 * between calls, so one instance serves one Draw at a time.
 */
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using Color = YardSiege.Engine.Color;

namespace YardSiege.Desktop;

/// <summary>
/// Draws text items in their boxes: our rich-text runs (colour, size, bold, inline sprites), word wrap,
/// alignment and an outline stroke, rasterised at the window's pixel size so text stays crisp.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontBook fonts;
    private readonly TextureCache textures;
    private readonly AssetStore assets;
    private readonly List<RichRun> runs = new();
    private readonly List<Piece> pieces = new();
    /// <summary>
    /// First and Count index into pieces; Width and Height are in screen pixels.
    /// </summary>
    private readonly List<(int First, int Count, float Width, float Height)> lines = new();
    private readonly StringBuilder sb = new();

    /// <summary>
    /// The smallest unit that wrapping moves as a whole. Start and Length point into the item's
    /// text, so a piece is valid only with the string it was cut from.
    /// </summary>
    private struct Piece
    {
        public RichRunKind Kind;
        public int Start, Length;
        /// <summary>
        /// Width is already in screen pixels, while Size stays in canvas pixels and is multiplied
        /// by the scale at each use.
        /// </summary>
        public float Width, Size;
        public Color Color;
        public int Font;
    }

    public TextDrawer(FontBook fonts, TextureCache textures, AssetStore assets)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.assets = assets;
    }

    public void Draw(GlyphSink sink, ref DrawItem it, Letterbox box)
    {
        var text = it.Text;
        if (string.IsNullOrEmpty(text)) return;
        var scale = box.Scale;
        runs.Clear();
        if (it.Rich) RichText.Parse(text, runs, it.Color, it.FontSize);
        else runs.Add(new RichRun { Kind = RichRunKind.Text, Start = 0, Length = text.Length, Color = it.Color, Size = it.FontSize });

        BuildPieces(text, it.Font, scale);
        // Without wrapping, or with a box of no width, the limit is so large that only line breaks
        // end a line.
        var maxWidth = it.Wrap && it.Size.X > 0 ? it.Size.X * scale : float.MaxValue;
        BreakLines(text, maxWidth, it.Font, scale);

        var topLeft = box.CanvasToScreen(it.Position);
        var w = it.Size.X * scale;
        var h = it.Size.Y * scale;
        var total = 0f;
        foreach (var l in lines) total += l.Height;
        // Bottom wins over middle, and neither flag means top. A box 100 high with 60 of text
        // starts 20 down when centred; text taller than the box sticks out on both sides.
        var y = (it.Align & TextAlign.Bottom) != 0 ? topLeft.Y + h - total
            : (it.Align & TextAlign.Middle) != 0 ? topLeft.Y + (h - total) / 2 : topLeft.Y;

        var outline = it.Outline.A > 0 ? DrawListRenderer.ToXna(it.Outline) : (Microsoft.Xna.Framework.Color?)null;
        var ow = MathF.Max(1f, it.OutlineWidth * scale);
        foreach (var line in lines)
        {
            var x = (it.Align & TextAlign.Right) != 0 ? topLeft.X + w - line.Width
                : (it.Align & TextAlign.Center) != 0 ? topLeft.X + (w - line.Width) / 2 : topLeft.X;
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                var p = pieces[i];
                if (p.Kind == RichRunKind.Text)
                {
                    var font = fonts.Get(p.Font, p.Size * scale);
                    sb.Clear().Append(text, p.Start, p.Length);
                    // Centres each font in the line's height, so pieces of different sizes share a
                    // middle line, not a baseline.
                    var baseY = y + (line.Height - font.LineHeight) * 0.5f;
                    // The stroke is eight copies on a circle of radius ow, 45 degrees apart, drawn
                    // before the fill so that the fill covers their inner part.
                    if (outline is { } oc)
                        for (var k = 0; k < 8; k++)
                        {
                            var a = k * MathF.PI / 4;
                            font.DrawText(sink, sb, new Vector2(x + MathF.Cos(a) * ow, baseY + MathF.Sin(a) * ow), oc);
                        }
                    font.DrawText(sink, sb, new Vector2(x, baseY), DrawListRenderer.ToXna(p.Color));
                }
                else if (p.Kind == RichRunKind.Sprite)
                {
                    var sprite = assets.Sprite(text.Substring(p.Start, p.Length));
                    var tex = sprite == null ? null : textures.Get(sprite.Texture);
                    // A sprite or texture that cannot be found draws nothing, but x still advances
                    // by the piece's width, so the gap stays.
                    if (sprite != null && tex != null)
                    {
                        var sh = p.Size * scale;
                        var dest = new Rectangle((int)x, (int)(y + (line.Height - sh) / 2), (int)p.Width, (int)sh);
                        sink.Draw(tex.Gpu, dest, tex.Source(sprite.X, sprite.Y, sprite.Width, sprite.Height), DrawListRenderer.ToXna(p.Color));
                    }
                }
                x += p.Width;
            }
            y += line.Height;
        }
    }

    /// <summary>Splits runs into words and spaces (so wrapping can break between them) and measures each.</summary>
    private void BuildPieces(string text, int baseFont, float scale)
    {
        pieces.Clear();
        foreach (var r in runs)
        {
            var font = r.Bold ? 0 : baseFont;
            // A break carries its size and font so that an empty line still gets a height from
            // them.
            if (r.Kind == RichRunKind.LineBreak) { pieces.Add(new Piece { Kind = RichRunKind.LineBreak, Size = r.Size, Font = font }); continue; }
            if (r.Kind == RichRunKind.Sprite)
            {
                var s = assets.Sprite(text.Substring(r.Start, r.Length));
                // Same rule as HostTextMeasurer.SpriteWidth, at screen scale: a missing or
                // zero-height sprite takes a square.
                var wpx = s == null || s.Height == 0 ? r.Size * scale : r.Size * scale * s.Width / s.Height;
                pieces.Add(new Piece { Kind = RichRunKind.Sprite, Start = r.Start, Length = r.Length, Width = wpx, Size = r.Size, Color = r.Tinted ? r.Color : Color.White, Font = font });
                continue;
            }
            var end = r.Start + r.Length;
            var i = r.Start;
            while (i < end)
            {
                if (text[i] == '\n') { pieces.Add(new Piece { Kind = RichRunKind.LineBreak, Size = r.Size, Font = font }); i++; continue; }
                // Extends j while the characters stay all spaces or all non-spaces, stopping at a
                // newline or the run's end: "ab  c" becomes "ab", two spaces and "c".
                var j = i;
                var space = text[i] == ' ';
                while (j < end && text[j] != '\n' && (text[j] == ' ') == space) j++;
                var f = fonts.Get(font, r.Size * scale);
                float width;
                if (space) width = (j - i) * fonts.SpaceAdvance(font, r.Size * scale);
                else { sb.Clear().Append(text, i, j - i); width = f.MeasureString(sb).X; }
                pieces.Add(new Piece { Kind = RichRunKind.Text, Start = i, Length = j - i, Width = width, Size = r.Size, Color = r.Color, Font = font });
                i = j;
            }
        }
    }

    /// <summary>
    /// Fills lines greedily from pieces measured at the same scale. With widths 20, 5 and 20 for
    /// "aa bb" and a limit of 30, "bb" would reach 45, so the first line closes at 20 without its
    /// space and "bb" starts the second.
    /// </summary>
    private void BreakLines(string text, float maxWidth, int baseFont, float scale)
    {
        lines.Clear();
        var first = 0;
        var width = 0f;
        var height = 0f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var ph = fonts.Get(p.Font, p.Size * scale).LineHeight;
            if (p.Kind == RichRunKind.LineBreak)
            {
                // The break piece itself belongs to no line: the count stops before it and the
                // next line begins after it.
                lines.Add((first, i - first, width, MathF.Max(height, ph)));
                first = i + 1; width = 0; height = 0;
                continue;
            }
            var isSpace = p.Kind == RichRunKind.Text && text[p.Start] == ' ';
            // A space never starts a wrap, and a piece that is first on its line stays there even
            // when wider than the limit, so each wrap closes a line holding at least one piece.
            if (width + p.Width > maxWidth && i > first && !isSpace)
            {
                lines.Add((first, i - first, TrimTrailing(text, first, i, width), height));
                first = i; width = 0; height = 0;
            }
            // A wrapped line begins with the word that overflowed, so this drops spaces following
            // a line break; the first line keeps its leading spaces.
            if (isSpace && i == first && lines.Count > 0) { first = i + 1; continue; }
            width += p.Width;
            height = MathF.Max(height, ph);
        }
        // Closes the last line. A text ending in a break gets no extra line, while an empty piece
        // list still yields one, as high as the base font at 10 canvas pixels.
        if (first < pieces.Count || lines.Count == 0)
            lines.Add((first, pieces.Count - first, width, height > 0 ? height : fonts.Get(baseFont, 10 * scale).LineHeight));
    }

    /// <summary>
    /// Takes the spaces before a wrap out of the line's width, so they do not shift centred or
    /// right-aligned text; the pieces themselves stay in the line.
    /// </summary>
    private float TrimTrailing(string text, int first, int end, float width)
    {
        for (var k = end - 1; k >= first; k--)
        {
            var p = pieces[k];
            if (p.Kind == RichRunKind.Text && text[p.Start] == ' ') width -= p.Width;
            else break;
        }
        return width;
    }
}
