using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>
/// A page under construction. Everything is placed in canvas pixels (1080 × 1920, y down from the
/// top-left): cell panels on a canvas behind the world, rigs and effects in the world through the
/// camera, labels and kit sprites on a canvas in front.
/// </summary>
public sealed class GalleryPage
{
    public const float Width = Camera.CanvasWidth;
    public const float Height = Camera.CanvasHeight;
    /// <summary>Where content starts below the page header.</summary>
    public const float Top = 150;
    public const float Margin = 24;

    public static readonly Color Ink = Color.FromHex("#EEF2F5");
    public static readonly Color Accent = Color.FromHex("#FFE08A");
    public static readonly Color Trouble = Color.FromHex("#FF6B6B");
    private static readonly Color PanelTint = Color.FromHex("#3A4756");

    private readonly Entity front;
    private readonly Entity back;

    public World World { get; }
    public Entity Root { get; }
    public GalleryRecord Record { get; }
    /// <summary>Sprites this page shows (the record keeps every page's).</summary>
    public HashSet<string> Shown { get; } = new(StringComparer.Ordinal);
    /// <summary>Problems found while building: missing names, unreadable files.</summary>
    public int Problems { get; private set; }

    public GalleryPage(World world, Entity root, GalleryRecord record)
    {
        World = world;
        Root = root;
        Record = record;
        back = world.CreateEntity("Panels", root);
        back.AddComponent<Canvas>().SortingLayerName = "Background";
        front = world.CreateEntity("Labels", root);
        front.AddComponent<Canvas>();
    }

    public Vector2 ToWorld(Vector2 canvasPoint) => World.Camera.CanvasToWorld(canvasPoint);

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => World.Camera.PixelsPerUnit;

    public UiText Text(RectF r, string text, float size, Color color, int font = 0, TextAlign align = TextAlign.MiddleCenter)
    {
        var t = Place(front, "Text", r).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.MinFontSize = size * 0.7f;
        t.Color = color;
        t.Font = font;
        t.Align = align;
        return t;
    }

    /// <summary>A section title across the page with a rule under it.</summary>
    public void Heading(float y, string title)
    {
        Text(new RectF(Margin, y, Width - 2 * Margin, 40), title, 32, Accent, font: 0, align: TextAlign.Left | TextAlign.Middle);
        var rule = Place(back, "Rule", new RectF(Margin, y + 42, Width - 2 * Margin, 3)).AddComponent<UiImage>();
        rule.Color = Accent with { A = 0.35f };
    }

    /// <summary>A kit sprite on the front canvas; sliced ones stretch by their borders.</summary>
    public UiImage Image(RectF r, Sprite sprite, bool sliced)
    {
        var img = Place(front, sprite.Name, r).AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Type = sliced && sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple;
        img.PreserveAspect = !sliced;
        Mark(sprite.Name);
        return img;
    }

    /// <summary>A plain block of colour on the front canvas (markers, rules).</summary>
    public UiRect Bar(RectF r, Color color)
    {
        var img = Place(front, "Bar", r).AddComponent<UiImage>();
        img.Color = color;
        img.TakesHits = false;
        return img.Rect;
    }

    /// <summary>The rounded backdrop of a cell.</summary>
    public void Panel(RectF r)
    {
        var img = Place(back, "Cell", r).AddComponent<UiImage>();
        img.Sprite = World.Assets.Sprite("ui/panel_inner");
        img.Type = UiImageType.Sliced;
        img.BorderScale = 0.5f;
        img.Color = img.Sprite == null ? PanelTint : PanelTint with { A = 0.9f };
    }

    /// <summary>A world entity under the page whose origin sits on a canvas point.</summary>
    public Entity WorldEntity(string name, Vector2 canvasPoint, float scale)
    {
        var e = World.CreateEntity(name, Root);
        e.Transform.Position = ToWorld(canvasPoint);
        e.Transform.LocalScale = new Vector2(scale, scale);
        return e;
    }

    /// <summary>A sprite in the world on a canvas point, for art that lives in the battle rather than the UI.</summary>
    public SpriteRenderer WorldSprite(string name, Sprite? sprite, Vector2 canvasPoint, float scale, string layer = "Effect")
    {
        var sr = WorldEntity(name, canvasPoint, scale).AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = layer;
        if (sprite != null) Mark(sprite.Name);
        return sr;
    }

    public void Mark(string spriteName)
    {
        Shown.Add(spriteName);
        Record.Sprites.Add(spriteName);
    }

    /// <summary>Logs a missing or broken asset and marks the spot in red.</summary>
    public void Problem(RectF where, string message)
    {
        Problems++;
        World.Log.Error($"Gallery: {message}");
        Text(where, message, 22, Trouble);
    }

    /// <summary>A sprite by name, or a logged problem at <paramref name="where"/>.</summary>
    public Sprite? Require(string name, RectF where)
    {
        var s = World.Assets.Sprite(name);
        if (s == null) Problem(where, $"no sprite \"{name}\"");
        return s;
    }

    private static UiRect Place(Entity canvas, string name, RectF r)
    {
        var rect = UiRect.Create(canvas, name);
        rect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = r.Size;
        rect.AnchoredPosition = new Vector2(r.X, -r.Y);
        return rect;
    }
}
