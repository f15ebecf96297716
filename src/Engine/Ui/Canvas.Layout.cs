/*
 * Computes the rectangles of a canvas tree in two recursive passes. The first goes children first
 * and writes content-dependent sizes into SizeDelta; the second goes parents first, turning
 * anchors and sizes into rectangles, maps and interactable state. Layout groups take part in both,
 * fitting themselves and then placing their children. Nested canvases are laid out here too, as
 * ordinary nodes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

// The layout pass: sizes that depend on content bottom-up, then rectangles top-down.
public sealed partial class Canvas
{
    private static readonly RectF Screen = new(0, 0, Camera.CanvasWidth, Camera.CanvasHeight);

    internal void LayoutTree()
    {
        PreSize(Entity);
        LayoutNode(Entity, Screen, UiMap.Identity, interactable: true, root: true);
    }

    /// <summary>Texts that fit themselves and layouts that fit their children, children first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PreSize(Entity e)
    {
        var children = e.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) PreSize(children[i]);
        UiRect? r = null; LayoutGroup? layout = null; UiText? fit = null;
        foreach (var c in e.components)
        {
            if (c.destroyed) continue;
            if (c is UiRect ur) r ??= ur;
            else if (!c.Enabled) continue;
            else if (c is LayoutGroup lg) layout ??= lg;
            else if (c is UiText t && t.FitToText) fit ??= t;
        }
        if (r == null) return;
        if (fit != null) r.SizeDelta = fit.PreferredSize;
        // The width is the one stored by an earlier layout, because this pass has not computed a
        // new one yet; LayoutNode fits again with the current width.
        if (layout is { FitContent: true }) layout.Fit(r, r.layoutRect.Width);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayoutNode(Entity e, RectF parent, UiMap parentMap, bool interactable, bool root)
    {
        UiRect? r = null; LayoutGroup? layout = null;
        foreach (var c in e.components)
        {
            if (c.destroyed) continue;
            if (c is UiRect ur) r ??= ur;
            else if (!c.Enabled) continue;
            else if (c is LayoutGroup lg) layout ??= lg;
            else if (c is UiGroup g) interactable &= g.Interactable;
        }

        var local = parent;
        var map = parentMap;
        if (r != null)
        {
            Vector2 pivot;
            // The root keeps the whole screen as its rectangle. Pivot Y counts upwards and screen
            // Y downwards, hence 1 - Y: a pivot Y of 1 lands on the top edge.
            if (root) pivot = new Vector2(parent.X + r.Pivot.X * parent.Width, parent.Y + (1 - r.Pivot.Y) * parent.Height);
            else
            {
                local = r.Compute(parent, out pivot);
                // A grid that fits its rows needs the real width first.
                if (layout is { FitContent: true } && layout.Fit(r, local.Width)) local = r.Compute(parent, out pivot);
            }
            map = parentMap.Then(pivot, r.Transform.LocalScale * r.feedbackScale);
            r.SetLayout(local, pivot, parentMap, map, interactable);
            // Runs after SetLayout because Arrange reads this rectangle, and before the recursion
            // because it writes the anchors and sizes the children are computed from.
            layout?.Arrange(r, e);
        }

        var children = e.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) LayoutNode(children[i], local, map, interactable, false);
    }
}
