using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// One emitter of an effect: plays its frames once at their speed on a sprite renderer, then hides. When it
/// belongs to an auto-despawn effect it hands its entity back to <see cref="Pool"/> at the end.
/// </summary>
public sealed class FrameEffect : Component
{
    public Sprite?[] Frames = [];
    public float Fps = 12;
    /// <summary>Set for auto-despawn effects: the pool the finished effect returns to.</summary>
    public Pool? Pool;
    /// <summary>The entity given back to <see cref="Pool"/>; the effect's root.</summary>
    public Entity? Root;

    private SpriteRenderer? view;
    private float time;
    private int frame = -1;

    /// <summary>Frame on screen, or −1 once finished.</summary>
    public int Frame => frame;
    /// <summary>Seconds the frames take at their speed.</summary>
    public float Length => Fps > 0 ? Frames.Length / Fps : 0;
    public bool IsPlaying => frame >= 0;

    public SpriteRenderer View => view ??= GetComponent<SpriteRenderer>() ?? AddComponent<SpriteRenderer>();

    protected override void OnEnabled()
    {
        time = 0;
        Show(Frames.Length > 0 ? 0 : -1);
    }

    protected override void OnFrame()
    {
        if (frame < 0) return;
        time += World.Clock.FrameDelta;
        var next = Fps > 0 ? (int)(time * Fps) : Frames.Length;
        if (next >= Frames.Length)
        {
            Show(-1);
            if (Pool != null) Pool.Despawn(Root ?? Entity);
            return;
        }
        if (next != frame) Show(next);
    }

    private void Show(int index)
    {
        frame = index;
        var v = View;
        v.Visible = index >= 0;
        if (index >= 0) v.Sprite = Frames[index];
    }
}
