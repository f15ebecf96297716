using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>Art-kit pieces the home screens share: sliced panels, icons, kit buttons and the popup frame.</summary>
public static class HomeKit
{
    public static readonly Color Cream = Color.FromHex("#FFF3DC");
    public static readonly Color Brown = Color.FromHex("#6B4A2E");
    public static readonly Color Night = Color.FromHex("#2B2350");
    public static readonly Color Shade = new(0.08f, 0.06f, 0.16f, 0.55f);

    /// <summary>A kit sprite on the rectangle, sliced when the sprite has borders; a plain block without the kit.</summary>
    public static UiImage Sliced(UiRect rect, string sprite, Color? tint = null, bool takesHits = false, float borderScale = 1f)
    {
        var img = rect.AddComponent<UiImage>();
        img.Sprite = UiKit.Sprite(rect.World, sprite);
        img.Type = img.Sprite is { IsNineSlice: true } ? UiImageType.Sliced : UiImageType.Simple;
        img.BorderScale = borderScale;
        img.Color = tint ?? (img.Sprite != null ? Color.White : UiKit.PanelFill);
        img.TakesHits = takesHits;
        return img;
    }

    /// <summary>A picture kept in its aspect, centred on a point of the parent.</summary>
    public static UiImage Icon(Entity parent, string name, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var r = UiKit.Rect(parent, name, anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var img = r.AddComponent<UiImage>();
        img.Sprite = UiKit.Sprite(parent.World, sprite);
        img.PreserveAspect = true;
        img.TakesHits = false;
        if (img.Sprite == null) img.Color = Color.Clear;
        return img;
    }

    /// <summary>A kit button (green, blue, orange, grey) with a display-font label.</summary>
    public static Button Button(UiRect rect, string sprite, string label, float fontSize, Action? onClick = null)
    {
        Sliced(rect, sprite, takesHits: true);
        var button = rect.AddComponent<Button>();
        button.ClickSound = false;
        if (onClick != null) button.OnClick.Add(onClick);
        if (label.Length > 0)
        {
            var text = UiKit.Label(rect.Entity, "Label", label, fontSize, Color.White, inset: 10);
            text.Rect.AnchoredPosition += new Vector2(0, 4);
        }
        return button;
    }

    /// <summary>The round red close button of the kit.</summary>
    public static Button CloseButton(Entity parent, Vector2 anchor, Vector2 position, float size = 120)
    {
        var r = UiKit.Rect(parent, "Close", anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var img = r.AddComponent<UiImage>();
        img.Sprite = UiKit.Sprite(parent.World, "ui/btn_close");
        img.PreserveAspect = true;
        if (img.Sprite == null) { img.Color = UiKit.Red; UiKit.Label(r.Entity, "X", "X", size * 0.5f, Color.White); }
        var button = r.AddComponent<Button>();
        button.ClickSound = false;
        return button;
    }

    /// <summary>Display text with the dark outline the kit's titles use.</summary>
    public static UiText Title(UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var t = UiKit.Text(rect, text, size, color, UiKit.Display, align);
        t.OutlineColor = Color.FromHex("#2A1A1E");
        return t;
    }

    /// <summary>Body text without an outline.</summary>
    public static UiText Plain(UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter, int font = UiKit.Display) =>
        UiKit.Text(rect, text, size, color, font, align, outline: false);
}
