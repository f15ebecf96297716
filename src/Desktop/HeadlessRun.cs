using YardSiege.Engine;
using YardSiege.Game;

namespace YardSiege.Desktop;

/// <summary>--headless: runs the world at a fixed frame time with no window and no sound device.</summary>
internal static class HeadlessRun
{
    public static int Run(World world, LaunchOptions options)
    {
        world.Audio = new SilentAudio { Record = false };
        var host = new HeadlessHost(world);
        world.Scenes.LoadNow(GameBoot.StartScene(options));
        host.RunFrames(options.Frames);
        world.Prefs?.FlushIfDirty();
        Console.WriteLine($"headless: ran {world.Clock.FrameCount} frames, {world.Clock.Time:0.00} game seconds");
        return 0;
    }
}
