using YardSiege.Engine;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>
/// Keeps a world-space figure (a rig) standing on a place of a popup: at the place's position,
/// just above the popup's own layer, and only while the place is shown.
/// </summary>
public class FigureAnchor : Component
{
    public UiRect? place;
    public Canvas? owner;
    public RigAnimator? figure;
    public int orderAbove = 1;
    /// <summary>The figure's scale when its place is drawn at full size; it follows the place's own scale.</summary>
    public float baseScale = 1f;

    protected override void OnLateFrame()
    {
        if (figure == null || place == null) return;
        var shown = place.IsActiveAndEnabled && place.Rect.Width > 0;
        figure.Visible = shown;
        if (!shown) return;
        figure.Transform.Position = place.WorldPosition;
        figure.Transform.LocalScale = new System.Numerics.Vector2(baseScale * place.CanvasScale.Y);
        if (owner != null)
        {
            figure.SortingLayer = owner.SortingLayer;
            figure.Order = owner.Order + orderAbove;
        }
    }
}
