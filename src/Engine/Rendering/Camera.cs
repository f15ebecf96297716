using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// The world view: centred on <see cref="Position"/>, 10 units tall, mapped onto the 1080 × 1920
/// reference canvas (y down). Shake adds a temporary offset.
/// </summary>
public sealed class Camera
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public Vector2 Position;
    public float HalfHeight = 5f;
    public Vector2 ShakeOffset;
    public Color Background = new(0.1f, 0.12f, 0.16f);

    public float PixelsPerUnit => CanvasHeight / (2 * HalfHeight);
    public float HalfWidth => HalfHeight * CanvasWidth / CanvasHeight;

    public Vector2 WorldToCanvas(Vector2 w)
    {
        var c = Position + ShakeOffset;
        var k = PixelsPerUnit;
        return new((w.X - c.X) * k + CanvasWidth / 2, (c.Y - w.Y) * k + CanvasHeight / 2);
    }

    public Vector2 CanvasToWorld(Vector2 p)
    {
        var c = Position + ShakeOffset;
        var k = PixelsPerUnit;
        return new((p.X - CanvasWidth / 2) / k + c.X, c.Y - (p.Y - CanvasHeight / 2) / k);
    }
}
