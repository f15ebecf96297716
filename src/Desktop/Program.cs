using YardSiege.Game.Content.Boot;
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Content.Battle;

namespace YardSiege.Desktop;

public static class Program
{
    /// <summary>The world with its data folder, the bot's team and the review scenes; null (the reason printed) when it cannot run.</summary>
    private static World? Prepare(LaunchOptions options)
    {
        World world;
        try { world = GameBoot.CreateWorld(options); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"YardSiege: cannot use the data folder: {ex.Message}");
            return null;
        }
        if (BotTeamPreset.Install(world, options) is { } refused)
        {
            Console.Error.WriteLine($"YardSiege: {refused}");
            return null;
        }
        Review.ReviewScenes.Register(world, options.GalleryPage);
        return world;
    }

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"YardSiege: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.CheckData) return DataCheckCommand.Run();
        if (options.ReplayFile != null) return ReplayCommand.Run(options);

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (World.HasCurrent) World.Current.Log.Error($"Unhandled: {e.ExceptionObject}");
        };
        if (options.Headless) return Prepare(options) is { } headless ? HeadlessRun.Run(headless, options) : 2;

        // The world is built on a worker while MonoGame opens its window and GL context here (nothing is shown
        // before the window runs); the data and the atlases are read after it on workers, and the sound device opens
        // on another.
        var displayCheck = Task.Run(DisplayCheck.Missing);
        var preparing = Task.Run(() =>
        {
            if (Prepare(options) is not { } world) return null;
            if (options.Bot)
            {
                Game.Content.Battle.GamePlayScene.botFinished = Console.WriteLine;
                Game.Content.Battle.GamePlayScene.botStyle = options.BotStyle;
            }
            Game.Data.Loading.GameDataLoader.LoadAhead(world.Assets.Root);
            world.Assets.ReadAtlasesAhead("art");
            return world;
        });
        if (displayCheck.GetAwaiter().GetResult() is { } why)
        {
            // A data folder that cannot be used is still the first thing said.
            if (preparing.GetAwaiter().GetResult() == null) return 2;
            Console.Error.WriteLine($"YardSiege: {why}");
            return 3;
        }
        var audio = MonoGameAudio.OpenAhead();
        using var window = new GameWindowHost(options);
        if (preparing.GetAwaiter().GetResult() is not { } ready) return 2;
        window.Run(ready, audio);
        return window.ExitCode;
    }
}
