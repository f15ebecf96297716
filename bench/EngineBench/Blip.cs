using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>A stand-in sprite: one draw item at its entity, so building the draw list costs what it will.</summary>
internal sealed class Blip : Renderer, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    protected override void Draw(DrawList list)
    {
        var camera = World.Camera;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Layer = SortingLayer,
            Order = Order,
            Position = camera.WorldToCanvas(Transform.Position),
            Size = new Vector2(60, 60),
            Pivot = new Vector2(0.5f, 0.5f),
            Color = Color,
        });
    }
}
