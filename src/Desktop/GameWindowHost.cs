using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using YardSiege.Game;
using EngineWorld = YardSiege.Engine.World;
using EngineKey = YardSiege.Engine.Key;

namespace YardSiege.Desktop;

/// <summary>
/// The window: feeds real time and the mouse into the world, draws its draw list letterboxed to 9:16,
/// F11 toggles fullscreen. With --screenshot it steps a fixed 1/60 s per frame and saves the Nth frame.
/// </summary>
internal sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    private readonly EngineWorld world;
    private readonly LaunchOptions options;
    private readonly GraphicsDeviceManager graphics;
    private DrawListRenderer? renderer;
    private int drawnFrames;
    private bool f11Down;
    private readonly ClickLatch clicks = new();

    public int ExitCode { get; private set; }

    public GameWindowHost(EngineWorld world, LaunchOptions options)
    {
        this.world = world;
        this.options = options;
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
        renderer = new DrawListRenderer(GraphicsDevice, world);
        world.Audio = MonoGameAudio.CreateOrSilent(world.Log);
        world.Scenes.LoadNow(GameBoot.StartScene(options));
    }

    protected override void Update(GameTime gameTime)
    {
        if (world.App.QuitRequested) { Exit(); return; }
        var keys = Keyboard.GetState();
        var f11 = keys.IsKeyDown(Keys.F11);
        if (f11 && !f11Down) graphics.ToggleFullScreen();
        f11Down = f11;
        world.Keys.Feed(EngineKey.Escape, keys.IsKeyDown(Keys.Escape));
        world.Keys.Feed(EngineKey.Space, keys.IsKeyDown(Keys.Space));
        world.Keys.Feed(EngineKey.Enter, keys.IsKeyDown(Keys.Enter));

        // A press only begins while the window has focus; a drag that began in it is followed to its end.
        if (renderer != null)
        {
            var mouse = Mouse.GetState();
            int mx = mouse.X, my = mouse.Y;
            bool down;
            // A click shorter than a frame is replayed from the button events, one transition a frame.
            if (clicks.TryNext(out var eventDown, out var ex, out var ey)) { down = eventDown; mx = ex; my = ey; }
            else
            {
                var inside = mx >= 0 && my >= 0 && mx < Window.ClientBounds.Width && my < Window.ClientBounds.Height;
                down = mouse.LeftButton == ButtonState.Pressed && (world.Pointer.IsDown || (IsActive && inside));
            }
            world.Pointer.Feed(renderer.Letterbox.ScreenToCanvas(new System.Numerics.Vector2(mx, my)), down);
        }

        var dt = options.ScreenshotFile != null ? 1f / 60 : (float)gameTime.ElapsedGameTime.TotalSeconds;
        world.Step(dt);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        renderer.Draw(world.BuildDrawList());
        drawnFrames++;
        if (options.ScreenshotFile != null && drawnFrames >= options.AfterFrames)
        {
            try { Screenshot.Save(GraphicsDevice, options.ScreenshotFile); }
            catch (Exception ex) { Console.Error.WriteLine($"YardSiege: screenshot failed: {ex.Message}"); ExitCode = 1; }
            Exit();
        }
        else if (options.Frames > 0 && drawnFrames >= options.Frames) Exit();
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        clicks.Dispose();
        world.Prefs?.FlushIfDirty();
        base.OnExiting(sender, args);
    }
}
