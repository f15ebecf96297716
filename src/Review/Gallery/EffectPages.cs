/*
 * Builds the effect pages in two stages. All loads the effect list and turns each entry, and each
 * expected key missing from it, into a deferred cell drawer, then groups the drawers into pages of
 * fifteen. When a page is built, Cell draws the panel, the playing sprite, the frame strip and the
 * label, and hands an EffectPlayer the frames and the marker it moves along the strip.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Review.Gallery;

/// <summary>
/// The pages of frame effects: every entry of the effect list playing at its speed (at its real size
/// where the cell allows), with a strip of all its frames under it and the playing one marked.
/// </summary>
public static class EffectPages
{
    public const int Columns = 3;
    public const int Rows = 5;
    private const float StripFrame = 41;
    private const int StripColumns = 8;
    private const float LabelHeight = 70;

    public static List<GalleryPagePlan> All(AssetStore assets)
    {
        List<EffectInfo> effects;
        try { effects = EffectList.Load(assets); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            var message = $"{EffectList.File}: {ex.Message}";
            // An unreadable list still yields one page carrying the message, so the rest of the
            // gallery can open.
            return [new GalleryPagePlan("Effects", page => page.Problem(new RectF(GalleryPage.Margin, GalleryPage.Top, 1000, 200), message))];
        }

        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in effects) listed.Add(e.key);
        var cells = new List<Action<GalleryPage, RectF>>();
        for (var i = 0; i < effects.Count; i++)
        {
            // Declared inside the loop so each drawer captures its own entry and phase; they run
            // long after the loop has ended.
            var e = effects[i];
            // Staggered starts, so a still picture catches the effects at different frames.
            var phase = i * 0.29f;
            cells.Add((page, r) => Cell(page, e, r, phase));
        }
        foreach (var key in EffectList.FrameEffectKeys())
            if (!listed.Contains(key)) cells.Add((page, r) => page.Problem(r, $"the effect list has no \"{key}\""));

        var perPage = Columns * Rows;
        // Rounds up: 31 cells give (31 + 14) / 15 = 3 pages, the last holding one.
        var count = (cells.Count + perPage - 1) / perPage;
        var pages = new List<GalleryPagePlan>();
        for (var p = 0; p < count; p++)
        {
            var first = p * perPage;
            var mine = cells.GetRange(first, Math.Min(perPage, cells.Count - first));
            pages.Add(new GalleryPagePlan(count == 1 ? "Effects" : $"Effects ({p + 1}/{count})", page =>
            {
                for (var i = 0; i < mine.Count; i++) mine[i](page, CellAt(i));
            }));
        }
        return pages;
    }

    private static RectF CellAt(int i)
    {
        var w = (GalleryPage.Width - 2 * GalleryPage.Margin) / Columns;
        var h = (GalleryPage.Height - GalleryPage.Margin - GalleryPage.Top) / Rows;
        return new RectF(GalleryPage.Margin + i % Columns * w + 5, GalleryPage.Top + i / Columns * h + 4, w - 10, h - 8);
    }

    private static void Cell(GalleryPage page, EffectInfo e, RectF cell, float phase)
    {
        page.Panel(cell);
        // Ten frames need (10 + 7) / 8 = 2 strip rows. The strip is measured up from the label,
        // and the animation gets the height left above it.
        var stripRows = (e.frames.Count + StripColumns - 1) / StripColumns;
        var stripY = cell.Bottom - LabelHeight - stripRows * (StripFrame + 7) - 6;
        var box = new RectF(cell.X, cell.Y, cell.Width, stripY - cell.Y);
        var frames = new Sprite?[e.frames.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = page.World.Assets.Sprite(e.frames[i]);
            // One missing frame replaces the whole cell with a problem note, so the strip code
            // below can rely on non-null sprites.
            if (frames[i] == null) { page.Problem(cell, $"{e.key}: no frame \"{e.frames[i]}\""); return; }
        }
        var px = e.size * page.PixelsPerUnit;
        // Shrinks to fit but never enlarges: a 300 pixel effect in a box 212 on its short side
        // gets (212 - 12) / 300 = 0.67. The floor of 1 avoids dividing by a zero size.
        var fit = MathF.Min(1f, (MathF.Min(box.Width, box.Height) - 12) / MathF.Max(px, 1));
        var view = page.WorldSprite(e.key, frames.Length > 0 ? frames[0] : null, box.Center, fit);
        var player = view.Entity.AddComponent<EffectPlayer>();
        player.Key = e.key;
        player.Frames = frames;
        player.Fps = e.fps;
        player.Record = page.Record;
        player.Phase = phase;

        var x0 = cell.Center.X - StripColumns * StripFrame / 2;
        for (var i = 0; i < frames.Length; i++)
            page.Image(new RectF(x0 + i % StripColumns * StripFrame, stripY + i / StripColumns * (StripFrame + 7), StripFrame, StripFrame), frames[i]!, sliced: false);
        // Starts under the first frame, in the 7 unit gap between strip rows. The player takes
        // this position as its origin, so MarkerStep must match the spacing used for the images
        // above.
        player.Marker = page.Bar(new RectF(x0 + 4, stripY + StripFrame + 1, StripFrame - 8, 4), GalleryPage.Accent);
        player.MarkerStep = new Vector2(StripFrame, StripFrame + 7);
        player.MarkerColumns = StripColumns;

        // The label mentions the scale when the effect is visibly reduced, as its size in units no
        // longer matches the picture.
        var scale = fit < 0.99f ? $" · shown ×{fit:0.##}" : "";
        var text = $"{GalleryText.Split(e.key, 34)}\n<color=#FFE08A>{frames.Length} frames · {e.fps:0} fps · {e.size:0.##} u{scale}</color>";
        page.Text(new RectF(cell.X + 4, cell.Bottom - LabelHeight, cell.Width - 8, LabelHeight - 4), text, 21, GalleryPage.Ink, font: 0);
    }
}
