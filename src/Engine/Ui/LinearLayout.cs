/*
 * Stacks children along one axis, which the subclass picks through IsVertical, and aligns or
 * stretches them across the other. Fit and Arrange share ContentLength, so a group sized by Fit
 * holds exactly its children, gaps and padding. Lengths come from each child's SizeDelta, so
 * children that fit their own content must be sized beforehand.
 */
namespace YardSiege.Engine;

/// <summary>Children in one row or column with spacing; see <see cref="VerticalLayout"/> and <see cref="HorizontalLayout"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing;
    /// <summary>Along the stacking direction, when the children are shorter than the group.</summary>
    public LayoutAlign MainAlign;
    /// <summary>Across the stacking direction.</summary>
    public LayoutAlign CrossAlign;
    /// <summary>Children take the group's full inner size across the stacking direction.</summary>
    public bool ExpandChildren;

    private protected abstract bool IsVertical { get; }

    private float PadStart => IsVertical ? PaddingTop : PaddingLeft;
    private float PadEnd => IsVertical ? PaddingBottom : PaddingRight;

    private float ContentLength(Entity e)
    {
        float total = 0;
        var n = 0;
        foreach (var ch in e.children)
        {
            var r = LaidOut(ch);
            if (r == null) continue;
            total += IsVertical ? r.SizeDelta.Y : r.SizeDelta.X;
            n++;
        }
        // Gaps lie only between children: three of 100 with spacing 10 give 320, and an empty
        // group gives 0.
        return total + Spacing * Math.Max(0, n - 1);
    }

    /// <summary>
    /// The width goes unused, since the length depends only on the children.
    /// </summary>
    internal override bool Fit(UiRect self, float width) =>
        SetSize(self, IsVertical ? 1 : 0, PadStart + ContentLength(self.Entity) + PadEnd);

    internal override void Arrange(UiRect self, Entity e)
    {
        var box = self.LayoutRect;
        var innerW = box.Width - PaddingLeft - PaddingRight;
        var innerH = box.Height - PaddingTop - PaddingBottom;
        var mainInner = IsVertical ? innerH : innerW;
        // Alignment shares out the leftover space: 500 inside with 320 of content, centred, starts
        // 90 past the padding. Content longer than the group makes the leftover negative, so
        // Center and End then begin before the padding.
        var cursor = PadStart + (mainInner - ContentLength(e)) * Factor(MainAlign);
        foreach (var ch in e.children)
        {
            var r = LaidOut(ch);
            if (r == null) continue;
            var w = r.SizeDelta.X;
            var h = r.SizeDelta.Y;
            if (IsVertical)
            {
                // Place writes this width into the child's SizeDelta, replacing its own; the
                // stacking length is left as it was.
                if (ExpandChildren) w = innerW;
                Place(r, PaddingLeft + (innerW - w) * Factor(CrossAlign), cursor, w, h);
                cursor += h + Spacing;
            }
            else
            {
                if (ExpandChildren) h = innerH;
                Place(r, cursor, PaddingTop + (innerH - h) * Factor(CrossAlign), w, h);
                cursor += w + Spacing;
            }
        }
    }
}
