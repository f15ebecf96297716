using YardSiege.Engine;

namespace YardSiege.Game.Shell.Hud;

/// <summary>The same key release must not pause and continue in one frame: the pause button and the pause popup both check here.</summary>
public static class PauseKeyGuard
{
    private static long changedFrame = -1;
    private static World? changedWorld;

    public static void Reset() { changedWorld = null; changedFrame = -1; }

    public static void MarkChange(World w) { changedWorld = w; changedFrame = w.Clock.FrameCount; }

    public static bool ChangedThisFrame(World w) => ReferenceEquals(changedWorld, w) && changedFrame == w.Clock.FrameCount;
}
