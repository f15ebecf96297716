using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Ui;

/// <summary>A headless world with the UI system, a pointer to drive and helpers to place rectangles by canvas pixels.</summary>
internal sealed class UiFixture
{
    public const float Dt = 1f / 60;
    public readonly World World = new();
    public readonly UiSystem Ui = new();
    public readonly Texture Texture = new("ui.png", 512, 512);

    public UiFixture()
    {
        World.Current = World;
        World.AddSystem(Ui);
    }

    public Canvas AddCanvas(string name = "canvas", int order = 0, string layer = "UI")
    {
        var c = World.CreateEntity(name).AddComponent<Canvas>();
        c.Order = order;
        c.SortingLayerName = layer;
        return c;
    }

    /// <summary>Pins a rectangle to the parent's top-left so (x, y, w, h) are canvas pixels under a full-screen parent.</summary>
    public static UiRect Place(UiRect r, RectF at)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = at.Size;
        r.AnchoredPosition = new Vector2(at.X + at.Width / 2, -(at.Y + at.Height / 2));
        return r;
    }

    public UiImage AddImage(Entity parent, string name, RectF at, Sprite? sprite = null)
    {
        var img = World.CreateEntity(name, parent).AddComponent<UiImage>();
        img.Sprite = sprite;
        Place(img.Rect, at);
        return img;
    }

    public Button AddButton(Entity parent, string name, RectF at)
    {
        var img = AddImage(parent, name, at);
        return img.Entity.AddComponent<Button>();
    }

    public Sprite MakeSprite(int x = 0, int y = 0, int w = 100, int h = 100, Vector4 border = default) =>
        new("s", Texture, x, y, w, h) { Border = border };

    public void Frame() => World.Step(Dt);
    public void Frames(int n) { for (var i = 0; i < n; i++) Frame(); }

    public void Press(Vector2 p) { World.Pointer.Feed(p, true); Frame(); }
    public void Move(Vector2 p) { World.Pointer.Feed(p, true); Frame(); }
    public void Release(Vector2 p) { World.Pointer.Feed(p, false); Frame(); }
    public void Tap(Vector2 p) { Press(p); Release(p); }

    /// <summary>Presses at <paramref name="from"/>, moves there in <paramref name="steps"/> frames, releases at the end.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release(to);
    }

    public DrawItem[] Draw() => World.BuildDrawList().Items.ToArray();

    /// <summary>An unrotated sprite item's box on the canvas.</summary>
    public static RectF Box(DrawItem i) => new(i.Position.X - i.Pivot.X * i.Size.X, i.Position.Y - i.Pivot.Y * i.Size.Y, i.Size.X, i.Size.Y);
}
