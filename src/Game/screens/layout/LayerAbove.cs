using YardSiege.Engine;

namespace YardSiege.Game.Screens.Layout;

/// <summary>Keeps a nested drawing layer a fixed number of orders above its popup's layer, whatever order the popup was shown at.</summary>
public class LayerAbove : Component
{
    public Canvas? owner;
    public int above = 2;
    private Canvas? own;

    protected override void OnLateFrame()
    {
        own ??= GetComponent<Canvas>();
        if (own == null || owner == null) return;
        own.SortingLayer = owner.SortingLayer;
        own.Order = owner.Order + above;
    }
}
