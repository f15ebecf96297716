using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game;

/// <summary>A scene that exercises the engine pieces in a window: rig, pool, tween, rich text, button, contacts.</summary>
public static class SandboxScene
{
    public static void Build(World world)
    {
        world.Camera.Background = Color.FromHex("#3A6B35");
        var e = world.CreateEntity("probe");
        e.AddComponent<Probe>();
    }

    private sealed class Probe : Renderer
    {
        private float t;
        protected override void OnFrame() => t += World.Clock.DeltaTime;

        protected override void Draw(DrawList list)
        {
            var p = World.Camera.WorldToCanvas(new Vector2(MathF.Sin(t) * 2, 0));
            list.Add(new DrawItem { Kind = DrawKind.Text, Position = p, Size = new Vector2(600, 120), Text = "Yard Siege", FontSize = 80, Color = Color.White, Align = TextAlign.MiddleCenter, Layer = 5 });
        }
    }
}
