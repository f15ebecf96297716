using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Desktop;
using YardSiege.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace YardSiege.Bench;

/// <summary>
/// Lays out a frame's text items with the game's own text drawer, untimed, and keeps the quads they become, so the
/// raw loop draws the same glyphs (outline copies included) without paying for the layout.
/// </summary>
internal sealed class GlyphRecorder(GraphicsDevice device) : GlyphSink
{
    public readonly record struct Quad(Texture2D Texture, Vector2 Position, Rectangle? Source, Color Color, Vector2 Scale);

    private readonly List<Quad> quads = new();
    private readonly List<(int Item, int First, int Count)> runs = new();

    public override GraphicsDevice GraphicsDevice => device;

    public override void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        quads.Add(new Quad(texture, pos, src, color, scale));

    public void Record(DrawList list, TextDrawer text, Letterbox box)
    {
        quads.Clear();
        runs.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            if (it.Kind == DrawKind.Sprite) continue;
            var first = quads.Count;
            text.Draw(this, ref it, box);
            runs.Add((i, first, quads.Count - first));
        }
    }

    public int Quads => quads.Count;

    /// <summary>The quads the text item at <paramref name="item"/> became (none when it was not recorded).</summary>
    public ReadOnlySpan<Quad> For(int item)
    {
        foreach (var r in runs)
            if (r.Item == item) return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads).Slice(r.First, r.Count);
        return default;
    }
}
