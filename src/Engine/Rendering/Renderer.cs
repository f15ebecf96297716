namespace YardSiege.Engine;

/// <summary>Base of every component that draws. Registered with the world while enabled.</summary>
public abstract class Renderer : Component
{
    internal int drawSlot = -1;
    public int SortingLayer = SortingLayers.IndexOf("Default");
    public int Order;
    public bool Visible = true;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.IndexOf(value);
    }

    /// <summary>Adds this frame's items to the list (only called while enabled and visible).</summary>
    protected abstract void Draw(DrawList list);
    internal void CallDraw(DrawList list) => Draw(list);
}
