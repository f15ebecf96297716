using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Screens.Result;

/// <summary>
/// The animated title of the result screen, played like a skeletal figure: skins "Win" and "Lose",
/// animations "Appear" (the ribbon springs in, the stars drop one by one) and "Idle" (a slow
/// breathing of the ribbon and a sway of the stars). Runs on real time.
/// </summary>
public class BannerSkeleton : Component
{
    public const string Appear = "Appear";
    public const string Idle = "Idle";
    public const string SkinWin = "Win";
    public const string SkinLose = "Lose";
    public const float AppearLength = 0.9f;
    public const float IdleLength = 1.8f;

    public UiRect? ribbon;
    public UiImage? ribbonImage;
    public UiRect?[] stars = new UiRect?[3];
    public Sprite? sprRibbonWin;
    public Sprite? sprRibbonLose;
    public Sprite? sprStarWin;
    public Sprite? sprStarLose;

    private string animation = "";
    private bool loop;
    private float time;

    public string? SkinName { get; private set; }
    public string CurrentAnimation => animation;

    public float GetAnimationLength(string name) => name switch { Appear => AppearLength, Idle => IdleLength, _ => 0f };

    /// <summary>Stars drawn gold under the "Win" skin, from the left; the rest stay grey.</summary>
    public int StarsEarned { get; private set; } = 3;

    public void SetSkin(string name)
    {
        SkinName = name;
        if (ribbonImage != null) ribbonImage.Sprite = name == SkinWin ? sprRibbonWin : sprRibbonLose;
        PaintStars();
    }

    public void SetStarsEarned(int earned)
    {
        StarsEarned = Math.Clamp(earned, 0, stars.Length);
        PaintStars();
    }

    private void PaintStars()
    {
        var win = SkinName == SkinWin;
        for (var i = 0; i < stars.Length; i++)
        {
            var img = stars[i]?.GetComponent<UiImage>();
            if (img != null) img.Sprite = win && i < StarsEarned ? sprStarWin : sprStarLose;
        }
    }

    /// <summary>Everything at rest: full size, upright.</summary>
    public void SetToSetupPose()
    {
        animation = "";
        time = 0;
        Pose(1f, 0f, 1f, 1f, 1f, 0f);
    }

    public void SetAnimation(int track, string name, bool loop)
    {
        animation = name;
        this.loop = loop;
        time = 0;
        Evaluate();
    }

    protected override void OnLateFrame()
    {
        if (animation.Length == 0) return;
        time += World.Clock.UnscaledDeltaTime;
        var length = GetAnimationLength(animation);
        if (time > length) time = loop && length > 0 ? time % length : length;
        Evaluate();
    }

    private void Evaluate()
    {
        if (animation == Appear)
        {
            var r = BackOut(Math.Clamp(time / 0.45f, 0f, 1f));
            Pose(r, 0f, Pop(time, 0.35f), Pop(time, 0.5f), Pop(time, 0.65f), 0f);
        }
        else if (animation == Idle)
        {
            var phase = time / IdleLength * MathF.Tau;
            Pose(1f + 0.025f * MathF.Sin(phase), 0f, 1f, 1f, 1f, 6f * MathF.Sin(phase + 0.8f));
        }
    }

    private void Pose(float ribbonScale, float ribbonTurn, float star0, float star1, float star2, float sway)
    {
        if (ribbon != null)
        {
            ribbon.Transform.LocalScale = new Vector2(MathF.Max(0.001f, ribbonScale));
            ribbon.Transform.LocalRotation = ribbonTurn;
        }
        Span<float> scales = [star0, star1, star2];
        for (var i = 0; i < stars.Length && i < 3; i++)
        {
            var s = stars[i];
            if (s == null) continue;
            s.Transform.LocalScale = new Vector2(MathF.Max(0.001f, scales[i]));
            s.Transform.LocalRotation = (i - 1) * -12f + (i == 1 ? 0 : sway);
        }
    }

    /// <summary>A star drops in from big to its size over 0.25 s from <paramref name="start"/>.</summary>
    private static float Pop(float t, float start)
    {
        if (t < start) return 0.001f;
        var k = Math.Clamp((t - start) / 0.25f, 0f, 1f);
        return 1f + 1.2f * (1 - k) * (1 - k) - 0.15f * MathF.Sin(k * MathF.PI);
    }

    private static float BackOut(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        var k = x - 1;
        return 1 + c3 * k * k * k + c1 * k * k;
    }
}
