/*
 * Gives each rendering test a world of its own, sprites to put in it and the draw items of one
 * stepped frame; configure the renderers first, then call Frame.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

/// <summary>A headless world plus a 100 px sprite (1 world unit at 100 px per unit, 192 canvas px).</summary>
internal sealed class RenderFixture
{
    /// <summary>
    /// Ten world units span the canvas height, which fixes the pixel length of one unit.
    /// </summary>
    public const float Ppu = Camera.CanvasHeight / 10f;
    public readonly World World = new();
    public readonly Texture Texture = new("atlas.png", 512, 512);

    /// <summary>
    /// The newest fixture's world takes the place of any earlier one as the current world.
    /// </summary>
    public RenderFixture() { World.Current = World; }

    public Sprite MakeSprite(int x = 0, int y = 0, int w = 100, int h = 100, Vector4 border = default, Vector2? pivot = null) =>
        new("s", Texture, x, y, w, h) { Border = border, Pivot = pivot ?? new Vector2(0.5f, 0.5f) };

    public SpriteRenderer AddSprite(Sprite sprite, Vector2 position = default)
    {
        var e = World.CreateEntity("sprite");
        e.Transform.LocalPosition = position;
        var r = e.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    public DrawItem[] Frame()
    {
        World.Step(1f / 60);
        return World.BuildDrawList().Items.ToArray();
    }
}
