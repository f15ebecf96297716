using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Flies its entity from one world point to another over and over, as a shot crosses the yard.</summary>
public sealed class Flight : Component
{
    public Vector2 From;
    public Vector2 To;
    public float Seconds = 1f;
    private float time;

    protected override void OnFirstFrame() => Transform.Position = From;

    protected override void OnFrame()
    {
        time += World.Clock.FrameDelta;
        if (time >= Seconds) time -= Seconds;
        Transform.Position = Vector2.Lerp(From, To, time / Seconds);
    }
}
