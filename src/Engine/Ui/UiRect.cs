using System.Numerics;
using System.Runtime.CompilerServices;

namespace YardSiege.Engine;

/// <summary>
/// An anchored rectangle on the UI canvas (1080 × 1920). Layout values count y up, as in the
/// world: anchors and pivot (0,0) are the bottom-left, (1,1) the top-right, and a positive
/// anchored y moves up. Size = (anchor span × parent size) + <see cref="SizeDelta"/>.
/// On a UI entity the transform carries canvas values: LocalPosition is the anchored position in
/// pixels and LocalScale scales the rectangle and its children about the pivot.
/// Computed rectangles (<see cref="Rect"/>) are canvas pixels, y down, refreshed by the canvas's
/// layout pass (before input and before drawing; <see cref="Canvas.UpdateLayout"/> forces one).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100, 100);
    /// <summary>Layout groups leave this child where it is.</summary>
    public bool SkipLayout;

    internal float feedbackScale = 1f;
    internal RectF layoutRect;
    internal Vector2 layoutPivot;
    internal UiMap map = UiMap.Identity;
    internal UiMap parentMap = UiMap.Identity;
    internal RectF rect;
    internal Vector2 anchoredAtLayout;
    internal bool interactableInTree = true;

    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>Where it is drawn and hit: canvas pixels, y down, after every scale.</summary>
    public RectF Rect => rect;
    /// <summary>The rectangle before scales, in the layout frame children are placed in.</summary>
    public RectF LayoutRect => layoutRect;
    public Vector2 Size => layoutRect.Size;
    /// <summary>Accumulated scale from this rectangle's own frame to canvas pixels.</summary>
    public Vector2 CanvasScale => map.Scale;
    /// <summary>The pivot point on the canvas.</summary>
    public Vector2 CanvasPivot => map.Apply(layoutPivot);
    /// <summary>The pivot point in the world, for world effects aimed at a UI element.</summary>
    public Vector2 WorldPosition => World.Camera.CanvasToWorld(CanvasPivot);

    public bool Contains(Vector2 canvasPoint) => rect.Contains(canvasPoint);

    /// <summary>A new UI entity under <paramref name="parent"/> with its rectangle.</summary>
    public static UiRect Create(Entity parent, string name) =>
        parent.World.CreateEntity(name, parent).AddComponent<UiRect>();

    public UiRect SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; return this; }

    /// <summary>Fills the parent, inset by the given pixels on each side.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - Pivot.X * (left + right), bottom - Pivot.Y * (bottom + top));
        return this;
    }

    /// <summary>The unscaled rectangle (y down) inside <paramref name="parent"/> from the anchors, pivot, position and size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal RectF Compute(RectF parent, out Vector2 pivotPoint)
    {
        var aMinX = parent.X + AnchorMin.X * parent.Width;
        var aMaxX = parent.X + AnchorMax.X * parent.Width;
        // Anchors count from the parent's bottom; canvas rows count from its top.
        var aLowY = parent.Bottom - AnchorMin.Y * parent.Height;
        var aHighY = parent.Bottom - AnchorMax.Y * parent.Height;
        var w = aMaxX - aMinX + SizeDelta.X;
        var h = aLowY - aHighY + SizeDelta.Y;
        var pos = AnchoredPosition;
        var px = aMinX + (aMaxX - aMinX) * Pivot.X + pos.X;
        var py = aLowY - (aLowY - aHighY) * Pivot.Y - pos.Y;
        pivotPoint = new Vector2(px, py);
        return new RectF(px - Pivot.X * w, py - (1 - Pivot.Y) * h, w, h);
    }

    /// <summary>Moves the rectangle so its pivot lands on a canvas point (uses the last layout pass).</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var s = parentMap.Scale;
        if (s.X == 0 || s.Y == 0) return;
        var wanted = (canvasPoint - parentMap.Offset) / s;
        var moved = AnchoredPosition - anchoredAtLayout;
        var now = layoutPivot + new Vector2(moved.X, -moved.Y);
        var d = wanted - now;
        AnchoredPosition += new Vector2(d.X, -d.Y);
    }

    /// <summary>Moves the rectangle so its pivot sits over a world point, as the camera shows it.</summary>
    public void SetWorldPosition(Vector2 worldPoint) => SetCanvasPosition(World.Camera.WorldToCanvas(worldPoint));

    internal void SetLayout(RectF local, Vector2 pivotPoint, UiMap parent, UiMap m, bool interactable)
    {
        parentMap = parent;
        layoutRect = local;
        layoutPivot = pivotPoint;
        map = m;
        rect = m.Apply(local);
        anchoredAtLayout = AnchoredPosition;
        interactableInTree = interactable;
    }

    /// <summary>The layout rectangle moved by any change of the anchored position since the last pass.</summary>
    internal RectF CurrentLayoutRect()
    {
        var d = AnchoredPosition - anchoredAtLayout;
        return layoutRect.Offset(new Vector2(d.X, -d.Y));
    }
}
