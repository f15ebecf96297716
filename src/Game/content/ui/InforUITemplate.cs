/*
 * Builds the information panel once, on its own layer, and wires its parts into an InforUI
 * component. A zero-sized anchor holds the panel, so moving the anchor moves the strip, texts and
 * arrows with it. Create returns the component with its layer still inactive and the texts empty;
 * the caller fills and activates it.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>The information panel: a card with a coloured title strip and an arrow back to the tapped point.</summary>
public static class InforUITemplate
{
    public static readonly Color[] QualityColors =
    {
        Color.FromHex("#7D8499"), Color.FromHex("#43A83B"), Color.FromHex("#337FD6"),
        Color.FromHex("#8E4BD1"), Color.FromHex("#E39B1B"),
    };

    public static InforUI Create(World world)
    {
        var canvas = UiKit.Layer(world, "InforUI");
        var root = canvas.Entity;
        root.SetActive(false);
        var info = root.AddComponent<InforUI>();

        var anchor = UiKit.Rect(root, "Anchor", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The pivot at the top centre makes the panel hang down from the anchor point; changing
        // the pivot moves it to another side of that point.
        var bg = UiKit.Rect(anchor.Entity, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 290), new Vector2(0.5f, 1));
        UiKit.Panel(bg, UiKit.Style.Light, 10);

        var strip = UiKit.Rect(bg.Entity, "TitleStrip", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(-20, 86), new Vector2(0.5f, 1));
        // Stretching the anchors across the panel turns the width of -20 into "parent width less
        // 20": 480 gives a strip of 460, 10 in from each side.
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        var stripImg = UiKit.Image(strip, QualityColors[0]);
        var title = UiKit.Label(strip.Entity, "Title", "", 46, Color.White, inset: 8);

        var desc = UiKit.Text(UiKit.Rect(bg.Entity, "Description", new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(440, 60), new Vector2(0.5f, 1)),
            "", 40, UiPalette.OrangeEdge, UiKit.Display, outline: false);
        // The parts are stacked by hand from the top: strip 10 to 96, description 104 to 164,
        // content 170 to 270, inside a height of 290. Resizing one means moving those below it.
        var content = UiKit.Text(UiKit.Rect(bg.Entity, "Content", new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(440, 100), new Vector2(0.5f, 1)),
            "", 38, UiPalette.Ink, UiKit.Body, outline: false);
        content.Wrap = true;

        var above = UiKit.Rect(bg.Entity, "ArrowAbove", new Vector2(0.5f, 1), new Vector2(150, 12), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        // A square of 40 turned by 45 degrees has a half diagonal of about 28; centred 12 outside
        // the edge, its tip reaches about 40 beyond the panel.
        above.Transform.LocalRotation = 45;
        UiKit.Image(above, UiPalette.PanelLightEdge);
        var below = UiKit.Rect(bg.Entity, "ArrowBelow", new Vector2(0.5f, 0), new Vector2(150, -12), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        below.Transform.LocalRotation = 45;
        UiKit.Image(below, UiPalette.PanelLightEdge);

        // The component gets its own array, so replacing a colour there leaves QualityColors as it
        // is.
        info.colorsBg = (Color[])QualityColors.Clone();
        info.popUpPosition = anchor;
        info.popUpBg = bg;
        info.tmpTitle = title;
        info.tmpDescription = desc;
        info.tmpContent = content;
        info.bgTitleImg = stripImg;
        info.arrowIconAbove = above;
        info.arrowIconBelow = below;
        return info;
    }
}
