using YardSiege.Engine;

namespace YardSiege.Game.Shell.Layout;

/// <summary>
/// Lets a state-machine clip or a tween drive the colour of a UI image or text on the same entity
/// (UI graphics keep their colour in a plain field).
/// </summary>
public sealed class UiColorTarget : Component, IColorTarget
{
    private UiGraphic? graphic;

    public Color Color
    {
        get => Graphic?.Color ?? Color.White;
        set { if (Graphic is { } g) g.Color = value; }
    }

    private UiGraphic? Graphic => graphic.IsAlive() ? graphic : graphic = GetComponent<UiGraphic>();
}
