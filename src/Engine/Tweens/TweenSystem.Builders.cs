using System.Numerics;

namespace YardSiege.Engine;

// The ways to start a tween. Each returns a handle for the fluent options; tweens of an entity are
// linked to it, so destroying the entity kills them without their completion.
public sealed partial class TweenSystem
{
    private readonly Stack<TransformTween> transformPool = new();
    private readonly Stack<FloatTween> floatPool = new();
    private readonly Stack<ColorTween> colorPool = new();
    private readonly Stack<ShakeTween> shakePool = new();
    private readonly Stack<CallbackTween> callbackPool = new();
    private readonly Stack<SequenceCore> sequencePool = new();
    private uint nextShakeSeed = 1;
    private Tween cameraShake;

    /// <summary>Moves the entity's world position to <paramref name="to"/>.</summary>
    public Tween Move(Entity entity, Vector2 to, float duration) => OfTransform(entity, TransformProperty.Position, Axes.Both, to, duration);
    public Tween MoveLocal(Entity entity, Vector2 to, float duration) => OfTransform(entity, TransformProperty.LocalPosition, Axes.Both, to, duration);
    public Tween MoveLocalX(Entity entity, float x, float duration) => OfTransform(entity, TransformProperty.LocalPosition, Axes.X, new(x, 0), duration);
    public Tween MoveLocalY(Entity entity, float y, float duration) => OfTransform(entity, TransformProperty.LocalPosition, Axes.Y, new(0, y), duration);
    public Tween Scale(Entity entity, Vector2 to, float duration) => OfTransform(entity, TransformProperty.LocalScale, Axes.Both, to, duration);
    public Tween Scale(Entity entity, float to, float duration) => Scale(entity, new Vector2(to), duration);
    public Tween ScaleX(Entity entity, float x, float duration) => OfTransform(entity, TransformProperty.LocalScale, Axes.X, new(x, 0), duration);
    public Tween ScaleY(Entity entity, float y, float duration) => OfTransform(entity, TransformProperty.LocalScale, Axes.Y, new(0, y), duration);
    /// <summary>Turns the entity's local z-rotation to <paramref name="degrees"/> (no wrapping: 0 to 360 is a full turn).</summary>
    public Tween Rotate(Entity entity, float degrees, float duration) => OfTransform(entity, TransformProperty.LocalRotation, Axes.X, new(degrees, 0), duration);

    private Tween OfTransform(Entity entity, TransformProperty property, Axes axes, Vector2 to, float duration)
    {
        var t = Rent(transformPool);
        t.entity = entity; t.property = property; t.axes = axes; t.to = to;
        return Timed(t, duration, entity, entity);
    }

    // Callback tweens take the callback's owner as their target (a lambda that uses only `this` is
    // owned by that component), and are linked to its entity when the owner is a component.

    /// <summary>Drives a float from its current value (read when the tween starts) to <paramref name="to"/>.</summary>
    public Tween Value(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var t = Rent(floatPool);
        t.getter = getter; t.setter = setter; t.to = to;
        return Timed(t, duration, setter.Target, (setter.Target as Component)?.Entity);
    }

    public Tween Value(float from, float to, float duration, Action<float> setter)
    {
        var t = Rent(floatPool);
        t.hasFrom = true; t.from = from; t.setter = setter; t.to = to;
        return Timed(t, duration, setter.Target, (setter.Target as Component)?.Entity);
    }

    /// <summary>
    /// Drives a float of <paramref name="state"/> (also the kill target) through static callbacks, so
    /// starting it allocates nothing: <c>Value(bar, static o => ((Bar)o).Fill, static (o, v) => ((Bar)o).Fill = v, 1f, 0.5f)</c>.
    /// </summary>
    public Tween Value(object state, Func<object, float> getter, Action<object, float> setter, float to, float duration)
    {
        var t = Rent(floatPool);
        t.state = state; t.stateGetter = getter; t.stateSetter = setter; t.to = to;
        return Timed(t, duration, state, (state as Component)?.Entity ?? state as Entity);
    }

    public Tween Color(IColorTarget target, Color to, float duration) => OfColor(target, null, null, to, duration, false);
    public Tween Color(Func<Color> getter, Action<Color> setter, Color to, float duration) => OfColor(null, getter, setter, to, duration, false);
    /// <summary>Drives only the alpha of the target's colour.</summary>
    public Tween Fade(IColorTarget target, float alpha, float duration) => OfColor(target, null, null, new Color(0, 0, 0, alpha), duration, true);

    private Tween OfColor(IColorTarget? target, Func<Color>? getter, Action<Color>? setter, Color to, float duration, bool alphaOnly)
    {
        var t = Rent(colorPool);
        t.colorTarget = target; t.getter = getter; t.setter = setter; t.to = to; t.alphaOnly = alphaOnly;
        var owner = (object?)target ?? setter?.Target;
        return Timed(t, duration, owner, (owner as Component)?.Entity);
    }

    /// <summary>Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending at its start.</summary>
    public Tween PunchScale(Entity entity, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OfShake(ShakeTween.Mode.Punch, entity, null, TransformProperty.LocalScale, punch, duration, vibrato, elasticity, 0, false);

    public Tween PunchPosition(Entity entity, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OfShake(ShakeTween.Mode.Punch, entity, null, TransformProperty.LocalPosition, punch, duration, vibrato, elasticity, 0, false);

    /// <summary>Shakes the local position by up to <paramref name="strength"/>, <paramref name="vibrato"/> jumps per second, ending at its start.</summary>
    public Tween ShakePosition(Entity entity, float strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OfShake(ShakeTween.Mode.Shake, entity, null, TransformProperty.LocalPosition, new Vector2(strength), duration, vibrato, 1, randomness, fadeOut);

    /// <summary>
    /// Shakes the camera through <see cref="Camera.ShakeOffset"/>, which is back at zero when the shake ends
    /// or is killed. A new camera shake replaces the running one. Follows game time unless set otherwise.
    /// </summary>
    public Tween ShakeCamera(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        cameraShake.Kill();
        cameraShake = OfShake(ShakeTween.Mode.Shake, null, world.Camera, TransformProperty.Position, new Vector2(strength), duration, vibrato, 1, randomness, fadeOut);
        return cameraShake;
    }

    private Tween OfShake(ShakeTween.Mode mode, Entity? entity, Camera? camera, TransformProperty property, Vector2 strength,
        float duration, int vibrato, float elasticity, float randomness, bool fadeOut)
    {
        var t = Rent(shakePool);
        t.mode = mode; t.entity = entity; t.camera = camera; t.property = property; t.strength = strength;
        t.vibrato = vibrato; t.elasticity = elasticity; t.randomness = randomness; t.fadeOut = fadeOut;
        t.seed = nextShakeSeed++;
        return Timed(t, duration, (object?)entity ?? camera, entity);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public Tween Call(float delay, Action callback)
    {
        var t = Rent(callbackPool);
        t.delay = Math.Max(0, delay);
        t.onComplete = callback;
        t.target = callback.Target;
        t.link = (callback.Target as Component)?.Entity;
        return new Tween(t);
    }

    public Sequence Sequence()
    {
        var s = Rent(sequencePool);
        return new Sequence(s);
    }

    internal CallbackTween NewCallback(Action callback)
    {
        var t = Rent(callbackPool);
        t.onComplete = callback;
        return t;
    }

    private static Tween Timed(TweenCore t, float duration, object? target, Entity? link)
    {
        t.duration = Math.Max(0, duration);
        t.target = target;
        t.link = link;
        return new Tween(t);
    }

    private void Recycle(TweenCore t)
    {
        if (t is SequenceCore s)
        {
            foreach (var c in s.children)
            {
                c.alive = false;
                c.version++;
                Recycle(c);
            }
        }
        t.Reset();
        t.pooled = true;
        switch (t)
        {
            case TransformTween x: transformPool.Push(x); break;
            case FloatTween x: floatPool.Push(x); break;
            case ColorTween x: colorPool.Push(x); break;
            case ShakeTween x: shakePool.Push(x); break;
            case CallbackTween x: callbackPool.Push(x); break;
            case SequenceCore x: sequencePool.Push(x); break;
        }
    }
}
