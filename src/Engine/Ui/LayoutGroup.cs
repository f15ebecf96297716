namespace YardSiege.Engine;

/// <summary>
/// Places the active children of its entity (those with a <see cref="UiRect"/> not marked
/// <see cref="UiRect.SkipLayout"/>) during the layout pass. A child's size is its
/// <see cref="UiRect.SizeDelta"/>; the group pins the child's anchors to its own top-left and sets
/// the anchored position, keeping the child's pivot so press feedback still scales about it.
/// </summary>
public abstract class LayoutGroup : Component
{
    public float PaddingLeft, PaddingRight, PaddingTop, PaddingBottom;
    /// <summary>
    /// Grows or shrinks the group's own rectangle along its stacking direction to hold its children
    /// (a scroll view's content). Meant for rectangles whose anchors do not stretch that way.
    /// </summary>
    public bool FitContent;

    public void SetPadding(float all) => PaddingLeft = PaddingRight = PaddingTop = PaddingBottom = all;

    public void SetPadding(float horizontal, float vertical)
    {
        PaddingLeft = PaddingRight = horizontal;
        PaddingTop = PaddingBottom = vertical;
    }

    /// <summary>Sets the own size to hold the children at <paramref name="width"/>; true when it changed.</summary>
    internal abstract bool Fit(UiRect self, float width);
    internal abstract void Arrange(UiRect self, Entity e);

    protected static float Factor(LayoutAlign a) => a == LayoutAlign.Center ? 0.5f : a == LayoutAlign.End ? 1f : 0f;

    protected static UiRect? LaidOut(Entity child)
    {
        if (!child.ActiveSelf) return null;
        var r = child.GetComponent<UiRect>();
        return r == null || r.SkipLayout ? null : r;
    }

    protected static int CountLaidOut(Entity e)
    {
        var n = 0;
        foreach (var ch in e.children) if (LaidOut(ch) != null) n++;
        return n;
    }

    /// <summary>Puts <paramref name="child"/> at (x, y) from the parent's top-left (y down) with size (w, h).</summary>
    protected static void Place(UiRect child, float x, float y, float w, float h)
    {
        child.AnchorMin = child.AnchorMax = new System.Numerics.Vector2(0, 1);
        child.SizeDelta = new System.Numerics.Vector2(w, h);
        child.AnchoredPosition = new System.Numerics.Vector2(x + child.Pivot.X * w, -(y + (1 - child.Pivot.Y) * h));
    }

    protected static bool SetSize(UiRect self, int axis, float size)
    {
        var s = self.SizeDelta;
        if (axis == 0 ? s.X == size : s.Y == size) return false;
        if (axis == 0) s.X = size; else s.Y = size;
        self.SizeDelta = s;
        return true;
    }
}
