using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>A round picture button at the side of the home tab with its label and a line under it (a countdown, a count).</summary>
public static class HomeSideButtonTemplate
{
    public static (Entity Root, Button Button, UiText Line) Create(Entity parent, string name, string icon, string label, Vector2 centre)
    {
        var r = UiKit.Rect(parent, name, new Vector2(0.5f, 1), centre, new Vector2(170, 170), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(r, UiSprites.PanelDark, takesHits: true);
        var button = r.AddComponent<Button>();
        button.ClickSound = false;
        button.TintTarget = r.GetComponent<UiImage>();
        UiKit.Icon(r.Entity, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0, 12), 120);
        UiKit.Title(UiKit.Rect(r.Entity, "Label", new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(220, 56), new Vector2(0.5f, 0)), label, 38, Color.White);
        var line = UiKit.Title(UiKit.Rect(r.Entity, "Line", new Vector2(0.5f, 0), new Vector2(0, -80), new Vector2(240, 48), new Vector2(0.5f, 0)), "", 32, UiPalette.Gold);
        return (r.Entity, button, line);
    }
}
