namespace YardSiege.Engine;

/// <summary>Runs a world without a window at a fixed frame time, for tests, the bot and benchmarks.</summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;
    public World World { get; }
    /// <summary>Build the draw list each frame too (costs time; off unless a test inspects drawing).</summary>
    public bool BuildDrawList;
    /// <summary>Frames this host has stepped, so a caller can say how many a wait took.</summary>
    public int FramesRun { get; private set; }

    public HeadlessHost(World world) { World = world; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.App.QuitRequested; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when the limit ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames) => RunUntil(condition, maxFrames, FrameTime);

    private bool RunUntil(Func<bool> condition, int maxFrames, float realDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (World.App.QuitRequested) return false;
            Frame(realDelta);
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds and returns how many that took; throws, naming
    /// <paramref name="what"/> and the frames run, when the limit or a quit comes first.
    /// <paramref name="realDelta"/> is for a caller that pins another frame length, as <see cref="Frame(float)"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string what, float realDelta = FrameTime)
    {
        var start = FramesRun;
        if (RunUntil(condition, maxFrames, realDelta)) return FramesRun - start;
        throw new FrameLimitException(what, FramesRun - start, World.App.QuitRequested);
    }

    public void Frame() => Frame(FrameTime);

    /// <summary>A frame of another length, for a caller that pins what one frame holds (one physics step, say).</summary>
    public void Frame(float realDelta)
    {
        World.Step(realDelta);
        FramesRun++;
        if (BuildDrawList) World.BuildDrawList();
    }
}
