using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Review.Gallery;

/// <summary>Steps a sprite renderer through an effect's frames at its speed, then rests a moment and plays it again.</summary>
public sealed class EffectPlayer : Component
{
    public const float RestSeconds = 0.4f;

    public string Key = "";
    public Sprite?[] Frames = [];
    public float Fps = 12;
    public GalleryRecord? Record;
    /// <summary>Slides under the frame strip to the frame on screen (hidden while resting).</summary>
    public UiRect? Marker;
    /// <summary>Spacing of the strip's frames; the strip wraps after <see cref="MarkerColumns"/>.</summary>
    public Vector2 MarkerStep;
    public int MarkerColumns = 1;
    /// <summary>Seconds into the cycle the player starts at.</summary>
    public float Phase;
    private Vector2 markerAt;

    private SpriteRenderer? view;
    private float time;

    /// <summary>Frame on screen, or −1 while resting.</summary>
    public int Frame { get; private set; } = -1;

    protected override void OnFirstFrame()
    {
        view = GetComponent<SpriteRenderer>();
        if (Marker != null) markerAt = Marker.AnchoredPosition;
        time = Frames.Length > 0 && Fps > 0 ? Phase % (Frames.Length / Fps + RestSeconds) : 0;
        Show(-1);
    }

    protected override void OnFrame()
    {
        if (view == null || Frames.Length == 0 || Fps <= 0) return;
        time += World.Clock.FrameDelta;
        var playing = Frames.Length / Fps;
        if (time >= playing + RestSeconds) time -= playing + RestSeconds;
        var frame = time < playing ? Math.Min((int)(time * Fps), Frames.Length - 1) : -1;
        if (frame != Frame) Show(frame);
    }

    private void Show(int frame)
    {
        if (view == null) return;
        if (frame < 0 && Frame == Frames.Length - 1) Record?.Effects.Add(Key);
        Frame = frame;
        view.Visible = frame >= 0 && frame < Frames.Length;
        if (view.Visible) view.Sprite = Frames[frame];
        if (Marker != null)
        {
            Marker.Entity.SetActive(view.Visible);
            var columns = Math.Max(1, MarkerColumns);
            if (view.Visible) Marker.AnchoredPosition = markerAt + new Vector2(frame % columns * MarkerStep.X, -(frame / columns) * MarkerStep.Y);
        }
    }
}
