using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Screens.Result;

/// <summary>
/// A burst of small pictures flying out of a point and fading, on its own drawing layer so it can
/// sit above the screen that shows it.
/// </summary>
public class RewardSparkle : Component
{
    public Canvas? canvas;
    public List<UiImage> pieces = new();
    public float distance = 110f;
    public float duration = 0.7f;
    private int baseOrder;
    private bool baseKnown;

    /// <summary>Draws <paramref name="offsetLayer"/> orders above where the effect was authored.</summary>
    public void SetAdditionalLayerLevel(int offsetLayer)
    {
        if (canvas == null) return;
        if (!baseKnown) { baseOrder = canvas.Order; baseKnown = true; }
        canvas.Order = baseOrder + offsetLayer;
    }

    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        var tweens = World.Tweens();
        for (var i = 0; i < pieces.Count; i++)
        {
            var img = pieces[i];
            var e = img.Entity;
            tweens.Kill(e);
            // Fixed jitter per piece: the burst looks random without drawing from the game's seeded source.
            var jitter = MathF.Sin(i * 12.9898f + 1.7f);
            var angle = (i + 0.5f) / pieces.Count * MathF.Tau + 0.3f * jitter;
            var reach = distance * (0.92f + 0.22f * jitter);
            img.Rect.AnchoredPosition = Vector2.Zero;
            e.Transform.LocalScale = new Vector2(0.2f);
            img.Color = img.Color with { A = 1f };
            e.SetActive(true);
            tweens.MoveLocal(e, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, duration).SetEase(Ease.OutCubic).SetUnscaledTime();
            tweens.Scale(e, 1f + 0.2f * jitter, duration * 0.4f).SetEase(Ease.OutBack).SetUnscaledTime();
            tweens.Value(1f, 0f, duration * 0.5f, a => img.Color = img.Color with { A = a })
                .SetDelay(duration * 0.5f).SetUnscaledTime().SetTarget(e).Link(e).OnComplete(() => e.SetActive(false));
        }
    }
}
