/*
 * Draws a canvas's entity tree and finds the graphic under a point, using two recursive walks that
 * must stay in step. Each node first scans its components for a rectangle, scroll view and group
 * state, then handles its own graphics, then its active children in order. A nested enabled canvas
 * ends the walk at its entity, since it is its own layer. Both walks use rectangles left by the
 * layout pass, so that has to run first.
 */
namespace YardSiege.Engine;

// Drawing and hit testing walk the tree in the same order: parents, then children in sibling order.
public sealed partial class Canvas
{
    private static void DrawNode(Entity e, DrawList list, UiDrawContext ctx, bool self)
    {
        UiRect? r = null; ScrollView? scroll = null;
        // The scan finishes before anything is emitted, so a group's alpha applies to graphics
        // listed before it on the same entity. Alphas multiply down the tree: 0.5 inside 0.5 draws
        // at 0.25.
        foreach (var c in e.components)
        {
            if (c.destroyed) continue;
            if (c is UiRect ur) r ??= ur;
            else if (!c.Enabled) continue;
            else if (c is Canvas && !self) return; // draws itself on its own layer
            else if (c is UiGroup g) ctx = ctx with { Alpha = ctx.Alpha * g.Alpha };
            else if (c is ScrollView sv) scroll ??= sv;
        }
        if (ctx.Alpha <= 0) return;

        var comps = e.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is UiGraphic gr && gr.Enabled && !gr.destroyed) gr.Emit(list, ctx);

        var clip = scroll is { Clip: true } && r != null;
        // Pushed after the entity's own graphics, so only the children are clipped.
        if (clip) list.PushClip(r!.Rect.ToVector4());
        var children = e.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) DrawNode(children[i], list, ctx, false);
        if (clip) list.PopClip();
    }

    /// <summary>The topmost graphic of this canvas (nested canvases excluded) that takes a hit at the point.</summary>
    internal UiGraphic? HitTest(System.Numerics.Vector2 p)
    {
        UiGraphic? best = null;
        HitNode(Entity, p, Screen, ref best, self: true);
        return best;
    }

    private static void HitNode(Entity e, System.Numerics.Vector2 p, RectF clip, ref UiGraphic? best, bool self)
    {
        UiRect? r = null; ScrollView? scroll = null;
        foreach (var c in e.components)
        {
            if (c.destroyed) continue;
            if (c is UiRect ur) r ??= ur;
            else if (!c.Enabled) continue;
            else if (c is Canvas && !self) return;
            else if (c is UiGroup { BlocksRaycasts: false }) return;
            else if (c is ScrollView sv) scroll ??= sv;
        }

        var comps = e.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is UiGraphic { TakesHits: true } gr && gr.Enabled && !gr.destroyed && gr.Rect.Rect.Contains(p))
                best = gr;

        if (scroll is { Clip: true } && r != null)
        {
            clip = clip.Intersect(r.Rect);
            if (!clip.Contains(p)) return; // nothing clipped away can be hit
        }
        var children = e.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) HitNode(children[i], p, clip, ref best, false);
    }
}
