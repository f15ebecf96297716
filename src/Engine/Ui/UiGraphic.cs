namespace YardSiege.Engine;

/// <summary>
/// Something a canvas draws for its entity's <see cref="UiRect"/> (an image or a text). Drawn in
/// hierarchy order: parents before children, siblings in order, so later ones are on top.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color Color = Color.White;
    /// <summary>Takes pointer hits (and blocks what is beneath), even when fully transparent.</summary>
    public bool TakesHits = true;
    /// <summary>Pressed or disabled tint set by the control that owns this graphic.</summary>
    internal Color stateTint = Color.White;
    private UiRect? rect;

    public UiRect Rect => rect.IsAlive() ? rect : rect = GetComponent<UiRect>() ?? AddComponent<UiRect>();

    protected override void OnCreate() => _ = Rect;

    protected Color DrawColor(in UiDrawContext ctx)
    {
        var c = Color * stateTint;
        return c with { A = c.A * ctx.Alpha };
    }

    protected internal abstract void Emit(DrawList list, in UiDrawContext ctx);
}
