using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>The common shape of a dialog: its own layer, a dimmed backdrop, a centred panel with a title ribbon.</summary>
public readonly record struct PopupFrame(Entity Root, Canvas Canvas, UiRect Panel, UiText Title, UiRect? CloseButton)
{
    /// <summary>Builds the frame inactive: the caller adds its popup component and parts, then activates it.</summary>
    public static PopupFrame Create(World world, string name, Vector2 panelSize, string title, bool closeButton, Entity? parent = null)
    {
        var canvas = UiKit.Layer(world, name, parent: parent);
        canvas.Entity.SetActive(false);
        var root = canvas.Entity;

        UiKit.Image(UiKit.Fill(root, "Dim"), UiKit.Dim, takesHits: true);

        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -20), panelSize, new Vector2(0.5f, 0.5f));
        UiKit.Panel(panel, UiKit.Style.Light, 12);
        panel.GetComponent<UiImage>()!.TakesHits = true;

        var ribbon = UiKit.Rect(panel.Entity, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 56), new Vector2(panelSize.X * 0.78f, 132), new Vector2(0.5f, 1));
        UiKit.Panel(ribbon, UiKit.Style.Blue, 10);
        var titleText = UiKit.Label(ribbon.Entity, "Title", title, 72, Color.White, inset: 10);

        UiRect? close = null;
        if (closeButton)
        {
            close = UiKit.Rect(panel.Entity, "Close", new Vector2(1, 1), new Vector2(30, 40), new Vector2(112, 112), new Vector2(1, 1));
            UiKit.Panel(close, UiKit.Style.Red, 10);
            close.AddComponent<Button>();
            UiKit.Label(close.Entity, "X", "X", 64, Color.White);
        }
        return new PopupFrame(root, canvas, panel, titleText, close);
    }
}
