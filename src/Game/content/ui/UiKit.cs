using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The building blocks of every screen and the HUD: anchored rectangles, kit pictures, panels, texts
/// (<c>UiKit.Text.cs</c>) and buttons (<c>UiKit.Buttons.cs</c>). A missing kit picture falls back to a
/// block in the palette's colours, so a screen is complete with or without the art.
/// </summary>
public static partial class UiKit
{
    public enum Style { Green, Blue, Orange, Grey, Red, Dark, Light }

    /// <summary>The face, edge and kit picture of a panel or button style.</summary>
    public static (Color fill, Color edge, string sprite) Colors(Style s) => s switch
    {
        Style.Green => (UiPalette.Green, UiPalette.GreenEdge, UiSprites.Green),
        Style.Blue => (UiPalette.Blue, UiPalette.BlueEdge, UiSprites.Blue),
        Style.Orange => (UiPalette.Orange, UiPalette.OrangeEdge, UiSprites.Orange),
        Style.Grey => (UiPalette.Grey, UiPalette.GreyEdge, UiSprites.Grey),
        Style.Red => (UiPalette.Red, UiPalette.RedEdge, UiSprites.Close),
        Style.Light => (UiPalette.PanelLight, UiPalette.PanelLightEdge, UiSprites.PanelLight),
        _ => (UiPalette.PanelFill, UiPalette.PanelEdge, UiSprites.PanelDark),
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

    /// <summary>A rectangle pinned at one anchor point of its parent (pivot at the same point unless given).</summary>
    public static UiRect Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var r = UiRect.Create(parent, name);
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>A rectangle centred on a point measured from the parent's top centre (y down, in pixels).</summary>
    public static UiRect Top(Entity parent, string name, float y, Vector2 size, float x = 0) =>
        Rect(parent, name, new Vector2(0.5f, 1), new Vector2(x, -y), size, new Vector2(0.5f, 0.5f));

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

    /// <summary>
    /// The kit's picture on the rectangle, nine-sliced when the picture has borders; a flat block
    /// (the dark panel's colour unless told) when the kit lacks it.
    /// </summary>
    public static UiImage Sliced(UiRect rect, string sprite, Color? fallback = null, bool takesHits = false, float borderScale = 1f)
    {
        var img = rect.AddComponent<UiImage>();
        img.TakesHits = takesHits;
        img.Sprite = Sprite(rect.World, sprite);
        img.BorderScale = borderScale;
        if (img.Sprite == null) img.Color = fallback ?? UiPalette.PanelFill;
        else img.Type = img.Sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple;
        return img;
    }

    /// <summary>A picture that keeps its aspect inside its rectangle; nothing shows when the picture is missing.</summary>
    public static UiImage Icon(UiRect rect, string? sprite)
    {
        var img = rect.AddComponent<UiImage>();
        img.TakesHits = false;
        img.PreserveAspect = true;
        img.Sprite = sprite == null ? null : Sprite(rect.World, sprite);
        if (img.Sprite == null && sprite != null) img.Color = Color.Clear;
        return img;
    }

    /// <summary>A square picture kept in its aspect, centred on a point of the parent.</summary>
    public static UiImage Icon(Entity parent, string name, string sprite, Vector2 anchor, Vector2 position, float size) =>
        Icon(Rect(parent, name, anchor, position, new Vector2(size, size), new Vector2(0.5f, 0.5f)), sprite);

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

    /// <summary>The dimmed backdrop of a popup; it takes the presses that miss the popup.</summary>
    public static UiImage Backdrop(Entity root) => Image(Fill(root, "Dim"), UiPalette.Dim, takesHits: true);

    /// <summary>A square set on its corner: arrows and badges without a picture.</summary>
    public static UiImage Diamond(Entity parent, string name, Vector2 anchor, Vector2 position, float side, Color color)
    {
        var r = Rect(parent, name, anchor, position, new Vector2(side, side), new Vector2(0.5f, 0.5f));
        r.Transform.LocalRotation = 45;
        return Image(r, color);
    }
}
