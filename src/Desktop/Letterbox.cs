/*
 * Holds the scale and offset between canvas and back buffer; Update must run after each size
 * change, before either conversion is used.
 */
using System.Numerics;

namespace YardSiege.Desktop;

/// <summary>Maps the 1080 × 1920 canvas into the largest centred 9:16 box of the back buffer, and back.</summary>
internal sealed class Letterbox
{
    public const float CanvasW = 1080f, CanvasH = 1920f;
    public float Scale { get; private set; } = 0.5f;
    public Vector2 Offset { get; private set; }
    public int ViewW { get; private set; }
    public int ViewH { get; private set; }

    public void Update(int backW, int backH)
    {
        // The tighter axis decides: 1920 × 1080 gives min(1.78, 0.5625), a 608 × 1080 view at
        // offset (656, 0). Halving in integers keeps the offset on whole pixels.
        Scale = MathF.Min(backW / CanvasW, backH / CanvasH);
        ViewW = (int)MathF.Round(CanvasW * Scale);
        ViewH = (int)MathF.Round(CanvasH * Scale);
        Offset = new Vector2((backW - ViewW) / 2, (backH - ViewH) / 2);
    }

    public Vector2 CanvasToScreen(Vector2 c) => c * Scale + Offset;
    public Vector2 ScreenToCanvas(Vector2 s) => (s - Offset) / Scale;
}
