namespace YardSiege.Engine;

/// <summary>Easing curves. Every curve maps 0 to exactly 0 and 1 to exactly 1.</summary>
public enum Ease : byte
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce,
    InElastic, OutElastic,
}
