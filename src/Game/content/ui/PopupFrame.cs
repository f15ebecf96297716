using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// Every dialog's frame: its own layer over a dimmed screen, the kit's rounded cream panel, the orange
/// ribbon title, the round red close button, and the open and close transition.
/// </summary>
public readonly record struct PopupFrame(Entity Root, Canvas Canvas, UiRect Panel, UiText Title, Button? Close)
{
    /// <summary>Builds the frame inactive: the caller adds its popup component and parts, then activates it.</summary>
    public static PopupFrame Create(World world, string name, Vector2 panelSize, string title, bool closeButton = true,
        float offsetY = -60, Entity? parent = null)
    {
        var canvas = UiKit.Layer(world, name, parent: parent);
        var root = canvas.Entity;
        root.SetActive(false);
        var dim = UiKit.Fill(root, "Dim");
        UiKit.Image(dim, UiPalette.Dim, takesHits: true);

        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, offsetY), panelSize, new Vector2(0.5f, 0.5f));
        UiKit.Sliced(panel, UiSprites.Panel, takesHits: true);
        var ribbon = UiKit.Rect(panel.Entity, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(MathF.Min(640, panelSize.X - 200), 130), new Vector2(0.5f, 1));
        UiKit.Sliced(ribbon, UiSprites.Ribbon);
        var text = UiKit.Title(UiKit.Fill(ribbon.Entity, "Title", 12), title, 64, Color.White);
        text.Rect.AnchoredPosition = new Vector2(0, 5);
        var close = closeButton ? UiKit.CloseButton(panel.Entity, new Vector2(-30, -30), 124, clickSound: false) : null;
        PopupTransition.Attach(root, panel.Entity, dim.Entity);
        return new PopupFrame(root, canvas, panel, text, close);
    }
}
