using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>
/// Plays a rig's poses one after another: a loop for a couple of passes, a one-shot to its end and
/// a short hold. A one-shot that fades its parts out at the end (a dropped part, the broken barrel)
/// holds its last fully drawn frame instead of the empty end, so its cell never stands empty. The label under the rig
/// names the caption and the current animation; for a moment after each event the event label shows
/// its name and a spark marks the muzzle.
/// </summary>
public sealed class RigShowcase : Component
{
    /// <summary>A loop plays whole passes for at least this long.</summary>
    public const float MinLoopSeconds = 1.8f;
    /// <summary>A one-shot holds its last pose this long.</summary>
    public const float HoldSeconds = 0.6f;
    private const float EventSeconds = 0.45f;

    public GalleryStep[] Steps = [];
    public string Caption = "";
    public UiText? Label;
    public UiText? EventLabel;
    public SpriteRenderer? Spark;
    public GalleryRecord? Record;

    private RigAnimator? rig;
    private TrackEntry? oneShot;
    private float holdAt;
    private int index = -1;
    private float left;
    private float flash;
    private int muzzle = -1;

    public int StepIndex => index;
    /// <summary>The event shown at the moment, or null.</summary>
    public string? LastEvent { get; private set; }

    protected override void OnFirstFrame()
    {
        rig = GetComponent<RigAnimator>();
        if (rig?.Rig == null || Steps.Length == 0) return;
        muzzle = rig.FindBone("muzzle");
        rig.OnEvent += Raised;
        Next();
    }

    protected override void OnFrame()
    {
        if (rig?.Rig == null || Steps.Length == 0) return;
        var dt = World.Clock.FrameDelta;
        if (flash > 0)
        {
            flash -= dt;
            if (Spark != null) Spark.Color = Spark.Color with { A = Math.Clamp(flash / EventSeconds, 0, 1) };
            if (flash <= 0) ShowEvent(null);
        }
        // Played through to its end (every event raised), then shown again at its last fully drawn frame.
        if (oneShot is { IsComplete: true } done && rig.GetCurrent(0) == done)
        {
            oneShot = null;
            var again = rig.SetAnimation(0, done.Name, false);
            rig.Advance(holdAt);
            again.TimeScale = 0;
        }
        left -= dt;
        if (left <= 0) Next();
    }

    private void Next()
    {
        var r = rig!;
        oneShot = null;
        index = (index + 1) % Steps.Length;
        var step = Steps[index];
        left = Play(r, 0, step.Body);
        if (step.Overlay != null) left = MathF.Max(left, Play(r, 1, step.Overlay));
        else r.ClearTrack(1);
        flash = 0;
        ShowEvent(null);
        if (Spark != null) Spark.Visible = false;
        if (Label != null) Label.Text = $"{Caption}\n<color=#FFE08A>{step}</color>";
    }

    /// <summary>Starts the animation on the track and returns how long the gallery shows it.</summary>
    private float Play(RigAnimator r, int track, string name)
    {
        var anim = r.Rig!.FindAnimation(name)!;
        var entry = r.SetAnimation(track, name, anim.LoopHint);
        Record?.Played(r.Rig.Name, name);
        if (!anim.LoopHint)
        {
            var shown = LastFullyDrawn(anim);
            if (track == 0 && shown < anim.Duration) (oneShot, holdAt) = (entry, shown);
            return anim.Duration + HoldSeconds;
        }
        return MathF.Ceiling(MinLoopSeconds / anim.Duration) * anim.Duration;
    }

    /// <summary>The time a one-shot's first fade-out to nothing begins, or its duration when nothing fades away.</summary>
    public static float LastFullyDrawn(RigAnimation anim)
    {
        var at = anim.Duration;
        foreach (var t in anim.Timelines)
        {
            if (t.Kind != RigTimelineKind.Color || t.Times.Length == 0) continue;
            var alpha = t.Stride - 1;
            var last = t.Times.Length - 1;
            if (t.Values[last * t.Stride + alpha] > 0.01f) continue;
            var k = last;
            while (k > 0 && t.Values[(k - 1) * t.Stride + alpha] <= 0.99f) k--;
            if (k > 0) at = MathF.Min(at, t.Times[k - 1]);
        }
        return at;
    }

    private void Raised(TrackEntry entry, string name)
    {
        flash = EventSeconds;
        Record?.Raised(rig!.Rig!.Name, name);
        if (Spark != null && muzzle >= 0 && IsShot(name))
        {
            Spark.Transform.Position = rig!.GetBoneWorldPosition(muzzle);
            Spark.Color = Spark.Color with { A = 1 };
            Spark.Visible = true;
        }
        ShowEvent(name);
    }

    /// <summary>Attack events are where a shot leaves the weapon.</summary>
    private static bool IsShot(string eventName) =>
        eventName.Contains("Atk", StringComparison.Ordinal) && !eventName.EndsWith("_done", StringComparison.Ordinal);

    private void ShowEvent(string? name)
    {
        LastEvent = name;
        if (EventLabel != null) EventLabel.Text = name == null ? "" : $"» {name}";
    }
}
