namespace YardSiege.Engine;

/// <summary>Runs a world without a window at a fixed frame time, for tests, the bot and benchmarks.</summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;
    public World World { get; }
    /// <summary>Build the draw list each frame too (costs time; off unless a test inspects drawing).</summary>
    public bool BuildDrawList;

    public HeadlessHost(World world) { World = world; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.App.QuitRequested; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when the limit ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (World.App.QuitRequested) return false;
            Frame();
        }
        return condition();
    }

    public void Frame()
    {
        World.Step(FrameTime);
        if (BuildDrawList) World.BuildDrawList();
    }
}
