using YardSiege.Game.Content.Boot;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using YardSiege.Game;
using EngineWorld = YardSiege.Engine.World;
using EngineKey = YardSiege.Engine.Key;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Names;

namespace YardSiege.Desktop;

/// <summary>
/// The window: feeds real time and the mouse into the world, draws its draw list letterboxed to 9:16,
/// F11 toggles fullscreen. With --screenshot it steps a fixed 1/60 s per frame and saves the Nth frame.
/// </summary>
internal sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    private EngineWorld world = null!;
    private readonly LaunchOptions options;
    private readonly GraphicsDeviceManager graphics;
    private DrawListRenderer? renderer;
    private int drawnFrames;
    private bool quitting;
    private readonly DesktopInput input = new();
    private readonly FrameStats stats;
    private Task<string?> audioOpening = null!;

    public int ExitCode { get; private set; }

    /// <summary>MonoGame's window and GL context, made while the world is built elsewhere; nothing is shown before <see cref="Run(EngineWorld, Task{string})"/>.</summary>
    public GameWindowHost(LaunchOptions options)
    {
        this.options = options;
        stats = new FrameStats(options.ShowFps);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.ScreenshotFile == null,
        };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Yard Siege";
        Window.ClientSizeChanged += OnResize;
        IsFixedTimeStep = options.ScreenshotFile == null;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        Activated += (_, _) => world.BroadcastPause(false);
        Deactivated += (_, _) => world.BroadcastPause(true);
    }

    /// <param name="audioOpening">The sound device being opened meanwhile (<see cref="MonoGameAudio.OpenAhead"/>).</param>
    public void Run(EngineWorld world, Task<string?> audioOpening)
    {
        this.world = world;
        this.audioOpening = audioOpening;
        Run();
    }

    private void OnResize(object? sender, EventArgs e)
    {
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == b.Width && graphics.PreferredBackBufferHeight == b.Height) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
    }

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice, world, waitForImages: options.ScreenshotFile != null);
        world.App.DrawSoonAsked += renderer.Textures.DrawSoon;
        world.PresentsFrames = true;
        // The first text drawn (the loading overlay's, after the splash) finds its fonts read.
        world.WhenShown(renderer.Fonts.ReadAhead);
        world.Audio = MonoGameAudio.Take(audioOpening, world.Log);
        world.Scenes.LoadNow(GameBoot.StartScene(options));
    }

    protected override void Update(GameTime gameTime)
    {
        if (world.App.QuitRequested) { Quit(); return; }
        input.Feed(world, renderer?.Letterbox, IsActive, Window.ClientBounds);
        if (input.F11Pressed) graphics.ToggleFullScreen();
        if (input.F3Pressed) stats.Visible = !stats.Visible;

        var dt = options.ScreenshotFile != null ? 1f / 60 : (float)gameTime.ElapsedGameTime.TotalSeconds;
        stats.BeginSimulation();
        world.Step(dt);
        stats.EndSimulation();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        stats.BeginDrawList();
        var list = world.BuildDrawList();
        stats.EndDrawList();
        stats.BeginRender();
        renderer.Draw(list);
        if (stats.Visible) renderer.DrawStats(stats.Text);
        drawnFrames++;
        if (options.ScreenshotFile != null && drawnFrames >= options.AfterFrames)
        {
            try { Screenshot.Save(GraphicsDevice, options.ScreenshotFile); }
            catch (Exception ex) { Console.Error.WriteLine($"YardSiege: screenshot failed: {ex.Message}"); ExitCode = 1; }
            Quit();
        }
        else if (options.Frames > 0 && drawnFrames >= options.Frames) Quit();
        else if (options.QuitWhenShown is { } shown && world.Scenes.CurrentIndex == (int)shown && renderer.TexturesPending == 0) Quit();
        base.Draw(gameTime);
    }

    private void Quit()
    {
        quitting = true;
        Exit();
    }

    // Presenting is part of the render time: under software GL it is most of it.
    protected override void EndDraw()
    {
        base.EndDraw();
        stats.EndFrame();
        // Work kept off the first frames (the splash's managers) is not started when the window is closing.
        if (!quitting) world.FrameShown();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        input.Dispose();
        Game.Content.Replay.BattleRecorder.active?.Stop();
        world.Prefs?.FlushIfDirty();
        base.OnExiting(sender, args);
    }
}
