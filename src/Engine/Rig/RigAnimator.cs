using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Plays a <see cref="RigData"/>: animations on numbered tracks, skins, events; draws one item per
/// visible part. Each track's animation overrides what lower tracks key on the same bone or part
/// property; unkeyed properties fall through to the set-up pose and skin. Time advances in the
/// late frame by the clock's frame delta times <see cref="TimeScale"/> and each entry's scale.
/// </summary>
public sealed partial class RigAnimator : Renderer
{
    private RigData? rig;
    private TrackEntry?[] tracks = new TrackEntry?[2];
    private readonly Stack<TrackEntry> entryPool = new(EntriesReserved);
    private readonly List<TrackEntry> pendingFree = new(EntriesReserved);
    /// <summary>
    /// Entries made with the rig: a playing one and the one replacing it on each of two tracks. Pooled figures are
    /// built at battle start and first play in the middle of it, when making entries would be garbage in a frame.
    /// </summary>
    private const int EntriesReserved = 4;
    private int advancing;
    private bool poseDirty = true;

    private float[] boneX = Array.Empty<float>(), boneY = Array.Empty<float>(), boneRot = Array.Empty<float>();
    private float[] boneSX = Array.Empty<float>(), boneSY = Array.Empty<float>();
    private Matrix3x2[] boneWorld = Array.Empty<Matrix3x2>();
    private Sprite?[] skinSprite = Array.Empty<Sprite?>();
    private Sprite?[] partSprite = Array.Empty<Sprite?>();
    private bool[] partVisible = Array.Empty<bool>();
    private Color[] partColor = Array.Empty<Color>();

    /// <summary>Speed of every track; 0 holds the pose.</summary>
    public float TimeScale = 1f;
    /// <summary>Tint multiplied into every part's colour.</summary>
    public Color Color = Color.White;
    /// <summary>Mirrors the rig about its root (x → −x).</summary>
    public bool FlipX;
    /// <summary>Outline passed to every drawn part (alpha 0: none).</summary>
    public Color Outline = Color.Clear;
    public float OutlineWidth;

    /// <summary>An event key was passed: the entry and the event's name.</summary>
    public event Action<TrackEntry, string>? OnEvent;
    /// <summary>A pass ended: every loop end, and the end of a non-looping animation.</summary>
    public event Action<TrackEntry>? OnComplete;
    /// <summary>An entry began to play (at the first update that reaches its start).</summary>
    public event Action<TrackEntry>? OnStart;
    /// <summary>An entry that had started was replaced or cleared; it returns to the pool afterwards.</summary>
    public event Action<TrackEntry>? OnEnd;

    public RigData? Rig
    {
        get => rig;
        set
        {
            if (rig == value) return;
            ClearTracks();
            rig = value;
            Allocate();
        }
    }

    public string? SkinName { get; private set; }

    /// <summary>Loads the rig at an asset path through the world's asset store (shared per store).</summary>
    public void Load(string relativePath) => Rig = RigLibrary.Get(World.Assets, relativePath);

    public bool HasAnimation(string name) => rig?.FindAnimation(name) != null;

    /// <summary>Seconds of the named animation at speed 1; 0 when the rig has none of that name.</summary>
    public float GetAnimationLength(string name) => rig?.FindAnimation(name)?.Duration ?? 0f;

    public bool HasSkin(string name) => rig?.FindSkin(name) != null;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Length ? tracks[track] : null;

    /// <summary>Name of the animation current on the track, or null.</summary>
    public string? CurrentAnimation(int track) => GetCurrent(track)?.Animation.Name;

    /// <summary>Plays <paramref name="name"/> on the track now, replacing what played there and dropping its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var anim = Require(name);
        EnsureTrack(track);
        var old = tracks[track];
        if (old != null) { FreeQueue(old.next); old.next = null; End(old); }
        var e = Take(anim, track, loop, 0);
        tracks[track] = e;
        poseDirty = true;
        return e;
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the track's last entry. It starts once the previous entry
    /// has played <paramref name="delay"/> seconds, or for delay ≤ 0 at the previous entry's end
    /// (one pass of a loop) plus delay. On an empty track it waits max(delay, 0) seconds.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var anim = Require(name);
        EnsureTrack(track);
        var e = Take(anim, track, loop, delay);
        var last = tracks[track];
        if (last == null)
        {
            tracks[track] = e;
            if (delay > 0) { e.trackTime = -delay; e.fresh = false; }
            poseDirty = true;
            return e;
        }
        while (last.next != null) last = last.next;
        last.next = e;
        return e;
    }

    /// <summary>Stops the track: its bones and parts fall back to lower tracks and the set-up pose.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= tracks.Length) return;
        var e = tracks[track];
        if (e == null) return;
        tracks[track] = null;
        FreeQueue(e.next);
        e.next = null;
        End(e);
        poseDirty = true;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Length; i++) ClearTrack(i);
    }

    /// <summary>Applies a skin's sprite swaps over the set-up sprites; unknown names are an error.</summary>
    public void SetSkin(string name)
    {
        if (rig == null) throw new InvalidOperationException("No rig set.");
        var skin = rig.FindSkin(name) ?? throw new ArgumentException($"{rig.Name} has no skin '{name}'.", nameof(name));
        for (var i = 0; i < rig.Parts.Length; i++) skinSprite[i] = rig.Parts[i].Sprite;
        for (var j = 0; j < skin.Parts.Length; j++) skinSprite[skin.Parts[j]] = skin.Sprites[j];
        SkinName = name;
        poseDirty = true;
    }

    /// <summary>Recomputes the pose now (tracks, skin and set-up), without advancing time.</summary>
    public void SetToSetupPose() => EvaluatePose();

    public int FindBone(string name) => rig?.FindBone(name) ?? -1;

    /// <summary>World position of a bone's origin in the current pose (for muzzles and attach points).</summary>
    public Vector2 GetBoneWorldPosition(int bone)
    {
        if (poseDirty) EvaluatePose();
        var m = boneWorld[bone] * RootMatrix();
        return new Vector2(m.M31, m.M32);
    }

    protected override void OnLateFrame() => Advance(World.Clock.FrameDelta);

    private RigAnimation Require(string name)
    {
        if (rig == null) throw new InvalidOperationException("No rig set.");
        return rig.FindAnimation(name) ?? throw new ArgumentException($"{rig.Name} has no animation '{name}'.", nameof(name));
    }

    private void EnsureTrack(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track));
        if (track >= tracks.Length) Array.Resize(ref tracks, Math.Max(track + 1, tracks.Length * 2));
    }

    private TrackEntry Take(RigAnimation anim, int track, bool loop, float delay)
    {
        var e = entryPool.Count > 0 ? entryPool.Pop() : new TrackEntry();
        e.Reset();
        e.Animation = anim; e.TrackIndex = track; e.Loop = loop; e.Delay = delay;
        return e;
    }

    private void End(TrackEntry e)
    {
        if (e.started) OnEnd?.Invoke(e);
        Free(e);
    }

    private void Free(TrackEntry e)
    {
        if (advancing > 0) pendingFree.Add(e);
        else { e.Reset(); entryPool.Push(e); }
    }

    private void FreeQueue(TrackEntry? e)
    {
        while (e != null) { var n = e.next; e.next = null; Free(e); e = n; }
    }

    private void Allocate()
    {
        var nb = rig?.Bones.Length ?? 0;
        var np = rig?.Parts.Length ?? 0;
        boneX = new float[nb]; boneY = new float[nb]; boneRot = new float[nb];
        boneSX = new float[nb]; boneSY = new float[nb];
        boneWorld = new Matrix3x2[nb];
        skinSprite = new Sprite?[np]; partSprite = new Sprite?[np];
        partVisible = new bool[np]; partColor = new Color[np];
        for (var i = 0; i < np; i++) skinSprite[i] = rig!.Parts[i].Sprite;
        while (rig != null && entryPool.Count < EntriesReserved) entryPool.Push(new TrackEntry());
        SkinName = null;
        poseDirty = true;
    }

    private Matrix3x2 RootMatrix()
    {
        var m = Transform.WorldMatrix;
        return FlipX ? Matrix3x2.CreateScale(-1f, 1f) * m : m;
    }
}
