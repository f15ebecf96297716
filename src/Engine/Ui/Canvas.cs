namespace YardSiege.Engine;

/// <summary>
/// A drawing layer for a UI subtree (a screen, a popup): everything under it draws at its sorting
/// layer and order, in hierarchy order, and the higher canvas wins pointer hits. A canvas with no
/// canvas above it covers the whole 1080 × 1920 reference canvas; a canvas inside another keeps its
/// place in the parent's layout but draws and hits as its own layer.
/// </summary>
public sealed partial class Canvas : Renderer
{
    private UiRect? rect;

    public Canvas() { SortingLayer = SortingLayers.IndexOf("UI"); }

    public UiRect Rect => rect.IsAlive() ? rect : rect = GetComponent<UiRect>() ?? AddComponent<UiRect>();

    /// <summary>The outermost enabled canvas above (or this one): the one whose pass lays out this tree.</summary>
    public Canvas Root
    {
        get
        {
            var root = this;
            for (var p = Entity.Parent; p != null; p = p.Parent)
            {
                var c = p.GetComponent<Canvas>();
                if (c != null && c.Enabled) root = c;
            }
            return root;
        }
    }

    /// <summary>Recomputes every rectangle of this canvas's tree now (the loop does it before input and drawing).</summary>
    public void UpdateLayout() => Root.LayoutTree();

    protected override void OnCreate() => _ = Rect;

    protected override void OnEnabled() => World.GetSystem<UiSystem>()?.Register(this);
    protected override void OnDisabled() => World.GetSystem<UiSystem>()?.Unregister(this);

    protected override void Draw(DrawList list)
    {
        Root.LayoutTree();
        DrawNode(Entity, list, new UiDrawContext(SortingLayer, Order, 1f), self: true);
    }
}
