using System.Numerics;

namespace YardSiege.Engine;

// Stand-in until the ui branch lands: a sprite (or a plain quad) drawn at a tiled size in local units.
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Tiled size in local units; zero uses the sprite's own size.</summary>
    public Vector2 Size;
    /// <summary>Pivot as a fraction of the size, (0,0) bottom-left.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    protected override void Draw(DrawList list)
    {
        if (Color.A <= 0) return;
        var cam = World.Camera;
        var size = Size == Vector2.Zero && Sprite != null ? Sprite.WorldSize : Size;
        size *= Transform.LossyScale * cam.PixelsPerUnit;
        if (size.X <= 0 || size.Y <= 0) return;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Layer = SortingLayer,
            Order = Order,
            Texture = Sprite?.Texture,
            SrcX = Sprite?.X ?? 0, SrcY = Sprite?.Y ?? 0, SrcW = Sprite?.Width ?? 1, SrcH = Sprite?.Height ?? 1,
            Position = cam.WorldToCanvas(Transform.Position),
            Size = size,
            Pivot = new Vector2(Pivot.X, 1f - Pivot.Y),
            Color = Color,
        });
    }
}
