using YardSiege.Engine;

namespace YardSiege.Game.Shell.Layout;

/// <summary>Small layout helpers.</summary>
public static class RectTranformUtility
{
    /// <summary>The rectangle placement of the component's entity (made when it has none).</summary>
    public static UiRect rectTransfrom(Component component) =>
        component.GetComponent<UiRect>() ?? component.AddComponent<UiRect>();
}
