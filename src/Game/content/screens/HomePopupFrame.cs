using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>The home screens' dialog: its own layer over a dimmed screen, a cream panel, an orange ribbon title and the round close button.</summary>
public readonly record struct HomePopupFrame(Entity Root, UiRect Panel, UiText Title, Button Close)
{
    /// <summary>Builds the frame inactive; the caller adds its popup component and parts.</summary>
    public static HomePopupFrame Create(World world, string name, Vector2 panelSize, string title, float offsetY = -60)
    {
        var canvas = UiKit.Layer(world, name);
        var root = canvas.Entity;
        root.SetActive(false);
        UiKit.Image(UiKit.Fill(root, "Dim"), UiKit.Dim, takesHits: true);

        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, offsetY), panelSize, new Vector2(0.5f, 0.5f));
        HomeKit.Sliced(panel, "ui/panel", takesHits: true);
        var ribbon = UiKit.Rect(panel.Entity, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(MathF.Min(640, panelSize.X - 200), 130), new Vector2(0.5f, 1));
        HomeKit.Sliced(ribbon, "ui/panel_title");
        var text = HomeKit.Title(UiKit.Fill(ribbon.Entity, "Title", 12), title, 64, Color.White);
        text.Rect.AnchoredPosition = new Vector2(0, 5);
        var close = HomeKit.CloseButton(panel.Entity, new Vector2(1, 1), new Vector2(-30, -30), 124);
        return new HomePopupFrame(root, panel, text, close);
    }
}
