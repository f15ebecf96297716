using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The art kit as the progression screens use it: cream panels with beige wells, orange title
/// ribbons, the rounded buttons, icons that keep their shape, and the two text colours that read
/// on cream (brown ink) and on buttons (white with a dark outline).
/// </summary>
public static class ScreenKit
{
    public static readonly Color Ink = Color.FromHex("#4A3424");
    public static readonly Color InkSoft = Color.FromHex("#8A6A4E");
    public static readonly Color Outline = Color.FromHex("#2A1C12");
    public static readonly Color Cream = Color.FromHex("#FFF6E2");
    public static readonly Color Gold = Color.FromHex("#FFD23C");
    public static readonly Color GreenText = Color.FromHex("#3FAE3A");
    public static readonly Color RedText = Color.FromHex("#D8432F");
    public static readonly Color Shade = new(0.05f, 0.04f, 0.08f, 0.78f);

    public const string Panel = "ui/panel";
    public const string PanelDark = "ui/panel_dark";
    public const string Well = "ui/panel_inner";
    public const string Ribbon = "ui/panel_title";
    public const string Pill = "ui/toast";
    public const string Green = "ui/btn_green";
    public const string Blue = "ui/btn_blue";
    public const string Orange = "ui/btn_orange";
    public const string Grey = "ui/btn_grey";

    /// <summary>A rectangle pinned at one anchor point of its parent (pivot at the same point unless given).</summary>
    public static UiRect At(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiKit.Rect(parent, name, anchor, position, size, pivot);

    /// <summary>A rectangle centred on a point measured from the parent's top centre (y down, in pixels).</summary>
    public static UiRect Top(Entity parent, string name, float y, Vector2 size, float x = 0) =>
        UiKit.Rect(parent, name, new Vector2(0.5f, 1), new Vector2(x, -y), size, new Vector2(0.5f, 0.5f));

    /// <summary>The kit's picture on the rectangle, nine-sliced when the picture has borders; a flat colour when the kit lacks it.</summary>
    public static UiImage Sliced(UiRect rect, string sprite, Color fallback, bool takesHits = false, float borderScale = 1f)
    {
        var img = rect.AddComponent<UiImage>();
        img.TakesHits = takesHits;
        img.Sprite = rect.World.Assets.Sprite(sprite);
        img.BorderScale = borderScale;
        if (img.Sprite == null) img.Color = fallback;
        else img.Type = img.Sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple;
        return img;
    }

    /// <summary>A picture that keeps its aspect inside its rectangle.</summary>
    public static UiImage Icon(UiRect rect, string? sprite)
    {
        var img = rect.AddComponent<UiImage>();
        img.TakesHits = false;
        img.PreserveAspect = true;
        img.Sprite = sprite == null ? null : rect.World.Assets.Sprite(sprite);
        if (img.Sprite == null && sprite != null) img.Color = Color.Clear;
        return img;
    }

    /// <summary>The screens' text: no stroke unless asked, and then the screens' darker brown one.</summary>
    public static UiText Text(UiRect rect, string text, float size, Color color, int font = UiKit.Display,
        TextAlign align = TextAlign.MiddleCenter, bool outline = false) =>
        UiKit.Text(rect, text, size, color, font, align, outline, Outline, 1f / 11);

    /// <summary>White display text with a dark outline, for buttons, ribbons and numbers over pictures.</summary>
    public static UiText Bold(UiRect rect, string text, float size) => Text(rect, text, size, Color.White, outline: true);

    /// <summary>A kit button with a white label filling it.</summary>
    public static Button Button(UiRect rect, string sprite, Color fallback, string label, float fontSize)
    {
        var img = Sliced(rect, sprite, fallback, takesHits: true);
        var button = rect.AddComponent<Button>();
        button.TintTarget = img;
        if (label.Length > 0)
        {
            // Labels sit a little above the middle: the kit's buttons have a shaded lip below.
            var r = UiKit.Fill(rect.Entity, "Label");
            r.Stretch(12, 14, 12, 4);
            Bold(r, label, fontSize);
        }
        return button;
    }

    /// <summary>The round close button in a corner of a panel.</summary>
    public static Button CloseButton(Entity panel, Vector2 offset)
    {
        var r = At(panel, "Close", new Vector2(1, 1), offset, new Vector2(120, 120), new Vector2(0.5f, 0.5f));
        var img = Sliced(r, "ui/btn_close", UiKit.Red, takesHits: true);
        var b = r.AddComponent<Button>();
        b.TintTarget = img;
        return b;
    }

    /// <summary>A section title: brown display text with thin rules on either side.</summary>
    public static UiText Header(Entity parent, string name, string text, float y, float width = 860)
    {
        var r = Top(parent, name, y, new Vector2(width, 60));
        var t = Text(r, text, 44, InkSoft);
        foreach (var side in new[] { -1f, 1f })
        {
            var rule = At(r.Entity, side < 0 ? "RuleL" : "RuleR", new Vector2(0.5f + side * 0.5f, 0.5f), new Vector2(-side * 20, 0),
                new Vector2(width * 0.25f, 6), new Vector2(side < 0 ? 0 : 1, 0.5f));
            UiKit.Image(rule, InkSoft with { A = 0.35f });
        }
        return t;
    }

    /// <summary>The dimmed backdrop of a popup; it takes the presses that miss the popup.</summary>
    public static UiImage Backdrop(Entity root) => UiKit.Image(UiKit.Fill(root, "Dim"), Shade, takesHits: true);
}
