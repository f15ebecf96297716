/*
 * Lays out three sections from top to bottom, with a running y that each section moves down by its
 * own height. Shots and auras are placed first through the page's helpers, which note each sprite
 * in the page's Shown set. Rest then walks the projectile atlas and draws the names not in that
 * set, so it has to run last. A sprite that can't be found becomes a problem on the page and the
 * other cells still get built.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Review.Gallery;

/// <summary>The page of shots in flight, the rank auras and every other sprite of the projectile atlas.</summary>
public static class ProjectilePages
{
    private const float Left = GalleryPage.Margin;
    private const float Full = GalleryPage.Width - 2 * GalleryPage.Margin;
    /// <summary>
    /// Drives both the hero shots and the aura cells: raising it calls for matching hero, trail and
    /// aura sprites, or each absent one is logged as a problem.
    /// </summary>
    public const int Ranks = 5;

    /// <summary>Shots the game fires, each with the trail that follows it (null: none); the javelin flies towards the heroes.</summary>
    private static IEnumerable<(string Shot, string? Trail, bool Down)> Shots()
    {
        for (var rank = 0; rank < Ranks; rank++) yield return ($"bullet/hero_{rank}", $"bullet/trail_{rank}", false);
        yield return ("bullet/healing", null, false);
        yield return ("bullet/leader_shell", null, false);
        yield return ("bullet/javelin_zombie", null, true);
    }

    public static GalleryPagePlan Projectiles() => new("Projectiles, auras, particles", Build);

    private static void Build(GalleryPage page)
    {
        var y = GalleryPage.Top;
        page.Heading(y, "Shots in flight (hero bullets by rank, healing shot, leader's shell, javelin)");
        // The heading's rule ends 45 pixels below y, so 56 leaves a gap of 11 before the content.
        y += 56;
        var shots = Shots().ToList();
        // Lanes share the width evenly: 8 shots over 1032 pixels give 129 each, or 121 after the 4
        // pixel gap on either side. Another shot narrows them all.
        var w = Full / shots.Count;
        const float laneH = 560;
        for (var i = 0; i < shots.Count; i++) Lane(page, shots[i], new RectF(Left + i * w + 4, y, w - 8, laneH));
        y += laneH + 24;

        page.Heading(y, "Rank auras");
        y += 56;
        const float auraH = 250;
        var aw = Full / Ranks;
        for (var rank = 0; rank < Ranks; rank++)
        {
            var cell = new RectF(Left + rank * aw + 4, y, aw - 8, auraH);
            page.Panel(cell);
            var name = $"aura/rank_{rank}";
            var sprite = page.Require(name, cell);
            if (sprite != null)
            {
                // World width times pixels per unit is the sprite's canvas width at scale 1. With
                // cells 198.4 wide, a 260 pixel aura shrinks to 182.4 / 260 ≈ 0.7, while a 100
                // pixel one stops at the 1.4 cap instead of growing to 1.82.
                var fit = MathF.Min(1.4f, (cell.Width - 16) / (sprite.WorldSize.X * page.PixelsPerUnit));
                page.WorldSprite(name, sprite, new Vector2(cell.Center.X, cell.Y + (cell.Height - SpriteCells.LabelHeight) / 2), fit, "Ground");
            }
            page.Text(new RectF(cell.X, cell.Bottom - SpriteCells.LabelHeight, cell.Width, SpriteCells.LabelHeight - 4), name, 22, GalleryPage.Ink);
        }
        y += auraH + 24;

        page.Heading(y, "Particles and wagon lane marks");
        y += 56;
        Rest(page, y);
    }

    private static void Lane(GalleryPage page, (string Shot, string? Trail, bool Down) s, RectF lane)
    {
        page.Panel(lane);
        // The flight path starts 50 pixels below the lane's top and ends 84 above the label, which
        // leaves room for the shot's own size at both ends.
        var sky = new RectF(lane.X, lane.Y + 50, lane.Width, lane.Height - 100 - SpriteCells.LabelHeight - 40);
        var sprite = page.Require(s.Shot, lane);
        if (sprite == null) return;
        const float scale = 1.5f;
        var shot = page.WorldSprite(s.Shot, sprite, sky.Center, scale);
        var flight = shot.Entity.AddComponent<Flight>();
        var top = page.ToWorld(new Vector2(sky.Center.X, sky.Y));
        var bottom = page.ToWorld(new Vector2(sky.Center.X, sky.Bottom));
        // Canvas y runs down, so the path's ends are picked by screen position first and converted
        // to world points; only the javelin starts at the top.
        flight.From = s.Down ? top : bottom;
        flight.To = s.Down ? bottom : top;
        flight.Seconds = 1.1f;
        if (s.Trail != null)
        {
            var trailSprite = page.Require(s.Trail, lane);
            if (trailSprite != null)
            {
                // As a child of the shot, the trail moves with it and inherits its 1.5 scale, so
                // the offset below is in unscaled shot units.
                var trail = page.World.CreateEntity(s.Trail, shot.Entity);
                // The trail's pivot is its bright end; it meets the shot's core, a fifth of the shot's height below its centre.
                trail.Transform.LocalPosition = new Vector2(0, -sprite.WorldSize.Y * 0.2f);
                var tr = trail.AddComponent<SpriteRenderer>();
                tr.Sprite = trailSprite;
                tr.SortingLayerName = "Effect";
                tr.Order = -1;
                // The trail is built by hand rather than through WorldSprite, so it must be marked
                // here or Rest would show it a second time.
                page.Mark(s.Trail);
            }
        }
        // Drops the folder: "bullet/hero_0" becomes "hero_0". A name without a slash stays whole,
        // because IndexOf returns -1 and the cut starts at 0.
        var shotName = s.Shot[(s.Shot.IndexOf('/') + 1)..];
        var label = s.Trail == null ? GalleryText.Split(shotName, 9) : $"{shotName}\n+ {s.Trail[(s.Trail.IndexOf('/') + 1)..]}";
        page.Text(new RectF(lane.X + 2, lane.Bottom - SpriteCells.LabelHeight - 6, lane.Width - 4, SpriteCells.LabelHeight), label, 22, GalleryPage.Ink, font: 0);
    }

    /// <summary>Every sprite of the projectile atlas the sections above did not show, in a row.</summary>
    private static void Rest(GalleryPage page, float y)
    {
        List<string> names;
        // An unreadable atlas index costs only this section; the shots and auras are already
        // placed. Other exception types pass through.
        try { names = AtlasIndex.Names(page.World.Assets, AtlasIndex.Projectiles); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            page.Problem(new RectF(Left, y, Full, 100), ex.Message);
            return;
        }
        var x = Left;
        var line = 0f;
        foreach (var name in names)
        {
            if (page.Shown.Contains(name)) continue;
            var sprite = page.World.Assets.Sprite(name);
            // Nine-slice sprites are given two sizes, their own and one three times as wide, so a
            // 40 × 20 sprite is also asked for at 120 × 20.
            var item = sprite is { IsNineSlice: true }
                ? SpriteCells.Sliced(page.World.Assets, name, new Vector2(sprite.Width, sprite.Height), new Vector2(sprite.Width * 3, sprite.Height))
                : SpriteCells.Picture(page.World.Assets, name, 90, 120);
            // Wraps before drawing when the item would cross the right margin at 1056. The row
            // drops by the tallest item so far, then that height starts again from 0.
            if (x + item.Width > GalleryPage.Width - GalleryPage.Margin) { x = Left; y += line + FlowPages.Gap; line = 0; }
            item.Draw(page, new RectF(x, y, item.Width, item.Height));
            x += item.Width + FlowPages.Gap;
            line = MathF.Max(line, item.Height);
        }
    }
}
