using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// One currency icon of a payout: bursts out in a random direction, waits its turn, darts to the meter's
/// icon with an accelerating ease and makes the meter pulse as it lands. Free again once it is inactive.
/// Positions are the fly layer's local pixels (y up, from the canvas centre).
/// </summary>
public sealed class FlyToMeter : Component
{
    /// <summary>Canvas pixels of one burst length (a world unit as the camera shows it).</summary>
    public const float BurstUnit = 192f;

    public UiRect? meterIcon;
    public float flyDuration = 0.1f;
    public float delayBetween = 0.01f;
    public float index;
    public float burstDuration = 0.4f;
    public float minBurstMultiplier = 0.25f;
    public float maxBurstMultiplier = 1.25f;
    /// <summary>0.2 s, the margin the first arrival time allows for (see ResourceFlyingManager.GetDelayInitial).</summary>
    public float delayAfterBurst = 0.2f;
    /// <summary>Spin in degrees per loop about each axis; only z turns a flat icon.</summary>
    public Vector3 rotation = Vector3.Zero;
    public float loopDuration = 1f;
    public float endScale = 1.3f;
    public float duration = 0.08f;
    public Vector2 _originPos;
    public Vector2 _targetPos;
    public UiRect? _rt;
    public Tween _sequence;
    public Tween _scaleSequence;
    public Vector2 _meterIconOriginalScale = Vector2.One;
    private Tween spin;

    /// <summary>Called when this icon lands, after the meter starts its pulse.</summary>
    public Action<FlyToMeter>? onArrived;

    private UiRect Rt => _rt ??= GetComponent<UiRect>() ?? throw new InvalidOperationException("A flying icon needs a UiRect.");

    public void SetTarget(UiRect image)
    {
        meterIcon = image;
        _targetPos = LocalOf(Centre(image));
        _meterIconOriginalScale = Vector2.One;
    }

    /// <summary>Puts the icon's centre over a canvas point (pixels, y down).</summary>
    public void PlaceAt(Vector2 canvasPoint) => Rt.AnchoredPosition = LocalOf(canvasPoint);

    public void StartTween()
    {
        Entity.SetActive(true);
        var tweens = World.Tweens();
        spin.Kill();
        if (rotation.Z != 0)
            spin = tweens.Rotate(Entity, rotation.Z, loopDuration).SetRelative().SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Incremental).SetUnscaledTime().Link(Entity, TweenLink.KillOnInactive);
        _originPos = Rt.AnchoredPosition;
        var angle = World.Random.Range(0f, MathF.Tau);
        var length = World.Random.Range(minBurstMultiplier, maxBurstMultiplier) * BurstUnit;
        var burst = _originPos + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        _sequence = tweens.Sequence()
            .Append(tweens.MoveLocal(Entity, burst, burstDuration).SetEase(Ease.Linear))
            .AppendInterval(delayAfterBurst + delayBetween * index)
            .Append(tweens.MoveLocal(Entity, _targetPos, flyDuration).SetEase(Ease.InExpo))
            .OnComplete(Arrive)
            .SetUnscaledTime()
            .Link(Entity, TweenLink.KillOnInactive);
    }

    private void Arrive()
    {
        Entity.SetActive(false);
        if (meterIcon.IsAlive())
        {
            var tweens = World.Tweens();
            var meter = meterIcon!.Entity;
            // Icons land a hundredth of a second apart: each restarts the pulse rather than stacking on it.
            tweens.Kill(meterIcon);
            meter.Transform.LocalScale = _meterIconOriginalScale;
            _scaleSequence = tweens.Sequence()
                .Append(tweens.Scale(meter, new Vector2(endScale), duration).SetEase(Ease.OutBack))
                .Append(tweens.Scale(meter, _meterIconOriginalScale, duration))
                .SetTarget(meterIcon)
                .SetUnscaledTime();
        }
        onArrived?.Invoke(this);
    }

    private static Vector2 Centre(UiRect r) => r.Rect.Position + r.Rect.Size / 2;

    /// <summary>The fly layer covers the whole canvas; its children are anchored at its centre.</summary>
    private Vector2 LocalOf(Vector2 canvasPoint)
    {
        var layer = Entity.Parent?.GetComponent<UiRect>();
        var area = layer != null && layer.Rect.Width > 0 ? layer.Rect : new RectF(0, 0, 1080, 1920);
        return new Vector2(canvasPoint.X - (area.X + area.Width / 2), area.Y + area.Height / 2 - canvasPoint.Y);
    }
}
