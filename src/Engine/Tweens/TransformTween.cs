/*
 * Interpolates one transform property of an entity, handling each as a Vector2 so that the same
 * arithmetic serves them all. Begin captures the start through Read and fixes the end; Render
 * blends the two and stores the result through Write. The axes mask is applied again at each
 * write, so an axis left out keeps its current value.
 */
using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Moves, scales or rotates an entity's transform (rotation uses the x component).</summary>
internal sealed class TransformTween : TweenCore
{
    internal Entity entity = null!;
    internal TransformProperty property;
    internal Axes axes;
    internal Vector2 to;
    private Vector2 from, end;

    protected override void Begin()
    {
        from = Read();
        end = relative ? from + to : Merge(from, to);
    }

    protected override void Render(float eased, int cycle)
    {
        if (entity.IsDestroyed) return;
        Vector2 v;
        if (loopType == LoopType.Incremental && cycle > 0 && parent == null)
        {
            var step = end - from;
            v = TweenMath.Lerp(from + step * cycle, from + step * (cycle + 1), eased);
        }
        else v = TweenMath.Lerp(from, end, eased);
        // With X only, a current (3, 7) and a v of (5, 0) write (5, 7), so something else can
        // drive Y at the same time.
        Write(axes == Axes.Both ? v : Merge(Read(), v));
    }

    private Vector2 Merge(Vector2 current, Vector2 value) => axes switch
    {
        Axes.X => new(value.X, current.Y),
        Axes.Y => new(current.X, value.Y),
        _ => value,
    };

    private Vector2 Read()
    {
        var t = entity.Transform;
        return property switch
        {
            TransformProperty.Position => t.Position,
            TransformProperty.LocalPosition => t.LocalPosition,
            TransformProperty.LocalScale => t.LocalScale,
            _ => new(t.LocalRotation, 0),
        };
    }

    private void Write(Vector2 v)
    {
        var t = entity.Transform;
        switch (property)
        {
            case TransformProperty.Position: t.Position = v; break;
            case TransformProperty.LocalPosition: t.LocalPosition = v; break;
            case TransformProperty.LocalScale: t.LocalScale = v; break;
            default: t.LocalRotation = v.X; break;
        }
    }

    internal override void Reset()
    {
        base.Reset();
        // The property and end value are not cleared here, so they must be set again when the body
        // is reused.
        entity = null!;
        axes = Axes.Both;
    }
}
