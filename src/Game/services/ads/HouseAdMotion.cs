using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Services.Ads;

/// <summary>The house ad's little show: its figures hop in turn and its call to action pulses, on real time.</summary>
public sealed class HouseAdMotion : Component
{
    public List<UiRect> hoppers = new();
    public UiRect? pulse;

    private readonly List<Vector2> rest = new();
    private float time;

    protected override void OnFirstFrame()
    {
        foreach (var h in hoppers) rest.Add(h.AnchoredPosition);
    }

    protected override void OnFrame()
    {
        time += World.Clock.UnscaledDeltaTime;
        for (var i = 0; i < hoppers.Count && i < rest.Count; i++)
        {
            var phase = time * 4f - i * 0.9f;
            var hop = MathF.Max(0, MathF.Sin(phase)) * 46f;
            hoppers[i].AnchoredPosition = rest[i] + new Vector2(0, hop);
        }
        if (pulse != null) pulse.Transform.LocalScale = Vector2.One * (1f + 0.06f * MathF.Sin(time * 6f));
    }
}
