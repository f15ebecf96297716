using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The building blocks of every screen: anchored rectangles, texts in the game's two fonts, panels and
/// buttons. Panels and buttons use the art kit's nine-slice sprite when it is there and otherwise
/// draw a bevelled block in the same colours, so a screen is complete with or without the kit.
/// </summary>
public static class UiKit
{
    public const int Display = 0;
    public const int Body = 1;

    public static readonly Color Ink = Color.FromHex("#1B1F33");
    public static readonly Color PanelFill = Color.FromHex("#2D3A66");
    public static readonly Color PanelEdge = Color.FromHex("#141B36");
    public static readonly Color PanelLight = Color.FromHex("#F4EBD9");
    public static readonly Color PanelLightEdge = Color.FromHex("#B89A6A");
    public static readonly Color Green = Color.FromHex("#55C443");
    public static readonly Color GreenEdge = Color.FromHex("#2C7A22");
    public static readonly Color Blue = Color.FromHex("#3D8FEA");
    public static readonly Color BlueEdge = Color.FromHex("#1D4F9A");
    public static readonly Color Orange = Color.FromHex("#FF9F2E");
    public static readonly Color OrangeEdge = Color.FromHex("#B35D0B");
    public static readonly Color Red = Color.FromHex("#E8473C");
    public static readonly Color RedEdge = Color.FromHex("#8E1E18");
    public static readonly Color Energy = Color.FromHex("#39C8FF");
    public static readonly Color Gold = Color.FromHex("#FFD23C");
    public static readonly Color Dim = new(0.04f, 0.05f, 0.1f, 0.72f);

    public enum Style { Green, Blue, Orange, Red, Dark, Light }

    public static (Color fill, Color edge, string sprite) Colors(Style s) => s switch
    {
        Style.Green => (Green, GreenEdge, "ui/btn_green"),
        Style.Blue => (Blue, BlueEdge, "ui/btn_blue"),
        Style.Orange => (Orange, OrangeEdge, "ui/btn_orange"),
        Style.Red => (Red, RedEdge, "ui/btn_close"),
        Style.Light => (PanelLight, PanelLightEdge, "ui/panel_light"),
        _ => (PanelFill, PanelEdge, "ui/panel_dark"),
    };

    /// <summary>A top-level drawing layer covering the reference canvas.</summary>
    public static Canvas Layer(World world, string name, string sortingLayer = "UI", int order = 0, Entity? parent = null)
    {
        var e = world.CreateEntity(name, parent);
        var canvas = e.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.Order = order;
        canvas.Rect.Stretch();
        return canvas;
    }

    /// <summary>A rectangle pinned at one anchor point of its parent.</summary>
    public static UiRect Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var r = UiRect.Create(parent, name);
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }

    public static UiRect Fill(Entity parent, string name, float inset = 0)
    {
        var r = UiRect.Create(parent, name);
        r.Stretch(inset, inset, inset, inset);
        return r;
    }

    public static UiImage Image(UiRect rect, Color color, bool takesHits = false)
    {
        var img = rect.AddComponent<UiImage>();
        img.Color = color;
        img.TakesHits = takesHits;
        return img;
    }

    /// <summary>A sprite of the art kit or the data's pictures, or none.</summary>
    public static Sprite? Sprite(World world, string name) => world.Assets.Sprite(name);

    /// <summary>A text that shrinks to fit down to 60 %, with an optional dark stroke (the HUD's ink unless told).</summary>
    public static UiText Text(UiRect rect, string text, float size, Color color, int font = Display, TextAlign align = TextAlign.MiddleCenter,
        bool outline = true, Color? outlineColor = null, float strokePerSize = 1f / 12)
    {
        var t = rect.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Font = font;
        t.Align = align;
        t.MinFontSize = size * 0.6f;
        if (outline) { t.OutlineColor = outlineColor ?? Ink; t.OutlineWidth = MathF.Max(3, size * strokePerSize); }
        return t;
    }

    public static UiText Label(Entity parent, string name, string text, float size, Color color, int font = Display, TextAlign align = TextAlign.MiddleCenter, float inset = 0, bool outline = true) =>
        Text(Fill(parent, name, inset), text, size, color, font, align, outline);

    /// <summary>
    /// A panel on <paramref name="rect"/>: the kit's sliced sprite, or an edge block with an inset face
    /// and a soft highlight along the top. Returns the outer image (it takes hits).
    /// </summary>
    public static UiImage Panel(UiRect rect, Style style, float edge = 8)
    {
        var (fill, dark, spriteName) = Colors(style);
        var sprite = Sprite(rect.World, spriteName);
        var outer = rect.AddComponent<UiImage>();
        if (sprite != null)
        {
            outer.Sprite = sprite;
            outer.Type = sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple;
            return outer;
        }
        outer.Color = dark;
        var face = UiRect.Create(rect.Entity, "Face");
        face.Stretch(edge * 0.5f, edge, edge * 0.5f, edge * 0.5f);
        Image(face, fill);
        var shine = UiRect.Create(rect.Entity, "Shine");
        shine.AnchorMin = new Vector2(0, 1);
        shine.AnchorMax = new Vector2(1, 1);
        shine.Pivot = new Vector2(0.5f, 1);
        shine.SizeDelta = new Vector2(-edge * 3, MathF.Max(6, rect.SizeDelta.Y * 0.22f));
        shine.AnchoredPosition = new Vector2(0, -edge);
        Image(shine, new Color(1, 1, 1, 0.18f));
        return outer;
    }

    public static Button Button(UiRect rect, Style style, string label, float fontSize, Action onClick)
    {
        Panel(rect, style);
        var button = rect.AddComponent<Button>();
        button.OnClick.Add(onClick);
        if (label.Length > 0) Label(rect.Entity, "Label", label, fontSize, Color.White, inset: 6);
        return button;
    }

    /// <summary>A square set on its corner: arrows and badges without a picture.</summary>
    public static UiImage Diamond(Entity parent, string name, Vector2 anchor, Vector2 position, float side, Color color)
    {
        var r = Rect(parent, name, anchor, position, new Vector2(side, side), new Vector2(0.5f, 0.5f));
        r.Transform.LocalRotation = 45;
        return Image(r, color);
    }
}
