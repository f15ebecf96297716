using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

/// <summary>
/// One strip of a health bar, anchored at its left end so a shorter width reads as lost health. Draws its
/// picture stretched over <see cref="Size"/>, or a plain strip of its colour when it has none.
/// </summary>
public sealed class HealthBarRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite;
    public Color Color { get; set; } = Color.White;
    /// <summary>Width and height in local units.</summary>
    public Vector2 Size = new(0.5f, 0.07f);

    protected override void Draw(DrawList list)
    {
        if (Color.A <= 0 || Size.X <= 0 || Size.Y <= 0) return;
        var cam = World.Camera;
        var sprite = Sprite;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Layer = SortingLayer,
            Order = Order,
            Texture = sprite?.Texture,
            SrcX = sprite?.X ?? 0,
            SrcY = sprite?.Y ?? 0,
            SrcW = sprite?.Width ?? 1,
            SrcH = sprite?.Height ?? 1,
            Position = cam.WorldToCanvas(Transform.Position),
            Size = Size * Transform.LossyScale * cam.PixelsPerUnit,
            Pivot = new Vector2(0f, 0.5f),
            Color = Color,
        });
    }
}
