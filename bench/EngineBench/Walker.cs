using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Walks down its lane each frame and wraps to the top, like a zombie that never dies.</summary>
internal sealed class Walker : Component
{
    public float Speed = 0.6f;

    protected override void OnFrame()
    {
        var p = Transform.LocalPosition;
        p.Y -= Speed * World.Clock.DeltaTime;
        if (p.Y < -5f) p.Y += 10f;
        Transform.LocalPosition = p;
    }
}
