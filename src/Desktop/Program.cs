using YardSiege.Game.Content.Boot;
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Content.Battle;

namespace YardSiege.Desktop;

public static class Program
{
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

        // Reaching the display is checked on a worker while the world is built; only the window waits for it.
        var displayCheck = options.Headless ? null : Task.Run(DisplayCheck.Missing);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (World.HasCurrent) World.Current.Log.Error($"Unhandled: {e.ExceptionObject}");
        };

        World world;
        try { world = GameBoot.CreateWorld(options); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"YardSiege: cannot use the data folder: {ex.Message}");
            return 2;
        }
        if (BotTeamPreset.Install(world, options) is { } refused)
        {
            Console.Error.WriteLine($"YardSiege: {refused}");
            return 2;
        }
        Review.ReviewScenes.Register(world, options.GalleryPage);
        if (options.Headless) return HeadlessRun.Run(world, options);

        if (displayCheck?.GetAwaiter().GetResult() is { } why)
        {
            Console.Error.WriteLine($"YardSiege: {why}");
            return 3;
        }
        if (options.Bot)
        {
            Game.Content.Battle.GamePlayScene.botFinished = Console.WriteLine;
            Game.Content.Battle.GamePlayScene.botStyle = options.BotStyle;
        }
        // Open the sound device and read the data and the atlases on worker threads while the window and its GL
        // context come up.
        var audio = MonoGameAudio.OpenAhead(world.Log);
        Game.Data.Loading.GameDataLoader.LoadAhead(world.Assets.Root);
        world.Assets.ReadAtlasesAhead("art");
        using var window = new GameWindowHost(world, options, audio);
        window.Run();
        return window.ExitCode;
    }
}
