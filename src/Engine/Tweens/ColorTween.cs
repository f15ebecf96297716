/*
 * Fades a colour from the value captured when playback starts to a fixed end colour; the base
 * class supplies timing and easing, and runs Begin once before the first Render.
 */
namespace YardSiege.Engine;

/// <summary>Drives a colour, either of an <see cref="IColorTarget"/> or through callbacks; optionally alpha only.</summary>
internal sealed class ColorTween : TweenCore
{
    internal IColorTarget? colorTarget;
    internal Func<Color>? getter;
    internal Action<Color>? setter;
    internal bool alphaOnly;
    internal Color to;
    private Color start;

    protected override void Begin()
    {
        start = colorTarget != null ? colorTarget.Color : getter != null ? getter() : Color.White;
    }

    protected override void Render(float eased, int cycle)
    {
        if (colorTarget is Component c && c.IsDestroyed) return;
        var current = colorTarget != null ? colorTarget.Color : start;
        // Alpha-only re-reads a target's colour on each write, so RGB changes made elsewhere
        // meanwhile survive; with callbacks the RGB stays as captured.
        var v = alphaOnly
            ? current with { A = TweenMath.Lerp(start.A, to.A, eased) }
            : TweenMath.Lerp(start, to, eased);
        if (colorTarget != null) colorTarget.Color = v;
        else setter?.Invoke(v);
    }

    internal override void Reset()
    {
        base.Reset();
        colorTarget = null; getter = null; setter = null; alphaOnly = false; to = default;
    }
}
