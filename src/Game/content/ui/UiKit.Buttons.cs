using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>The kit's buttons: the rounded ones with a label, and the round close button of panels.</summary>
public static partial class UiKit
{
    /// <summary>
    /// A kit button of <paramref name="style"/> with a white label filling it. Turn
    /// <paramref name="clickSound"/> off where the handler plays its own sound.
    /// </summary>
    public static Button Button(UiRect rect, Style style, string label, float fontSize, Action? onClick = null, bool clickSound = true)
    {
        var img = Panel(rect, style);
        var button = rect.AddComponent<Button>();
        button.TintTarget = img;
        button.ClickSound = clickSound;
        if (onClick != null) button.OnClick.Add(onClick);
        if (label.Length > 0)
        {
            // Labels sit a little above the middle: the kit's buttons have a shaded lip below.
            var r = Fill(rect.Entity, "Label");
            r.Stretch(12, 14, 12, 4);
            Bold(r, label, fontSize);
        }
        return button;
    }

    /// <summary>The round red close button, centred <paramref name="offset"/> from the panel's top right corner.</summary>
    public static Button CloseButton(Entity panel, Vector2 offset, float size = 120, bool clickSound = true)
    {
        var r = Rect(panel, "Close", new Vector2(1, 1), offset, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var img = r.AddComponent<UiImage>();
        img.Sprite = Sprite(panel.World, UiSprites.Close);
        img.PreserveAspect = true;
        if (img.Sprite == null) { img.Color = UiPalette.Red; Label(r.Entity, "X", "X", size * 0.5f, Color.White); }
        var b = r.AddComponent<Button>();
        b.TintTarget = img;
        b.ClickSound = clickSound;
        return b;
    }
}
