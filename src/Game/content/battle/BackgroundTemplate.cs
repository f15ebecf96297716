using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Content.Battle;

/// <summary>The chapter backgrounds: the painted yard, and the covers and fences of the narrow levels.</summary>
public static class BackgroundTemplate
{
    /// <summary>The battle places the background at this height; the painting is centred on the screen, so it sits this much lower inside.</summary>
    public const float BattleOffsetY = 0.26f;

    public static readonly Func<World, Entity>[] All = { w => Build(w, 1), w => Build(w, 2) };

    public static Entity Build(World world, int chapter)
    {
        var root = world.CreateEntity($"Background{chapter}");
        var paint = world.CreateEntity("Paint", root);
        paint.Transform.LocalPosition = new Vector2(0, -BattleOffsetY);
        var sr = paint.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite($"bg/chapter_{chapter}");
        sr.SortingLayerName = "Background";

        var coverSprite = world.Assets.Sprite($"bg/cover_{chapter}");
        var fenceSprite = world.Assets.Sprite($"bg/fence_{chapter}");
        var left = Cover(world, root, "CoverLeft", coverSprite, -1);
        var right = Cover(world, root, "CoverRight", coverSprite, 1);
        var fenceL = Fence(world, root, "FenceLeft", fenceSprite);
        var fenceR = Fence(world, root, "FenceRight", fenceSprite);
        var control = root.AddComponent(new SprBackgroundControl { coverLeft = left, coverRight = right, fenceLeft = fenceL, fenceRight = fenceR });
        _ = control;
        return root;
    }

    private static SpriteRenderer Cover(World world, Entity root, string name, Sprite? sprite, int side)
    {
        var e = world.CreateEntity(name, root);
        var sr = e.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = "Ground";
        sr.Order = 5;
        // Anchored to the screen edge: the cover's width grows inward with the level's unused columns.
        e.AddComponent(new EdgeAnchor { side = side, renderer = sr });
        e.SetActive(false);
        return sr;
    }

    private static Entity Fence(World world, Entity root, string name, Sprite? sprite)
    {
        var e = world.CreateEntity(name, root);
        var sr = e.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayerName = "Ground";
        sr.Order = 6;
        e.SetActive(false);
        return e;
    }

    /// <summary>Keeps a cover against its screen edge whatever width it is given.</summary>
    private sealed class EdgeAnchor : Component
    {
        public int side;
        public SpriteRenderer? renderer;

        protected override void OnEnabled() => Place();
        protected override void OnFirstFrame() => Place();

        private void Place()
        {
            if (renderer == null) return;
            var halfWidth = World.Camera.HalfWidth;
            Transform.Position = new Vector2(side * (halfWidth - renderer.Size.X / 2), 0);
        }
    }
}
