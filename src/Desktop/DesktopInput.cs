/*
 * Turns keyboard and mouse state into calls on the world's Keys and Pointer, and into the
 * F3Pressed and F11Pressed flags that the window host reads right after Feed. Feed chooses the
 * event or the polling path anew on each call, and both go through Keys, so presses are detected
 * alike on either. Call it once per frame, before the world steps: the flags compare with the
 * previous call, so a second call while a key is held would clear its press.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineWorld = YardSiege.Engine.World;
using EngineKey = YardSiege.Engine.Key;
using YardSiege.Game.Core;

namespace YardSiege.Desktop;

/// <summary>
/// Feeds the world's pointer and keys from SDL's event stream, one frame's share at a time
/// (<see cref="InputFrameFeeder"/>). Polled state is used only where the event watch is unavailable.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    /// <summary>
    /// SDL keycodes: a character key is its ASCII code, other keys are the scancode with bit 30
    /// set, so F3, scancode 0x3C, becomes 0x4000003C.
    /// </summary>
    private const int SdlkReturn = 13, SdlkEscape = 27, SdlkSpace = 32, SdlkF3 = 0x4000003C, SdlkF11 = 0x40000044;

    private readonly SdlInputWatch watch = new();
    private readonly InputFrameFeeder feeder = new();
    private readonly List<InputEvent> arrived = new();
    private bool f3Was, f11Was;

    public bool F3Pressed { get; private set; }
    public bool F11Pressed { get; private set; }

    public void Feed(EngineWorld world, Letterbox? letterbox, bool active, Rectangle client)
    {
        if (watch.IsWatching) FeedFromEvents(world, letterbox);
        else FeedFromPolling(world, letterbox, active, client);
    }

    private void FeedFromEvents(EngineWorld world, Letterbox? letterbox)
    {
        watch.Drain(arrived);
        feeder.NextFrame(arrived);
        Keys(world, feeder.IsKeyDown(SdlkEscape), feeder.IsKeyDown(SdlkSpace), feeder.IsKeyDown(SdlkReturn),
            feeder.IsKeyDown(SdlkF3), feeder.IsKeyDown(SdlkF11));
        // Keys are fed before this test, so they work while there is no renderer; only the pointer
        // needs the letterbox to map window pixels to the canvas.
        if (letterbox == null) return;
        world.Pointer.Feed(letterbox.ScreenToCanvas(new System.Numerics.Vector2(feeder.X, feeder.Y)), feeder.Down);
        if (feeder.Wheel != 0) world.Pointer.FeedWheel(feeder.Wheel);
    }

    private void FeedFromPolling(EngineWorld world, Letterbox? letterbox, bool active, Rectangle client)
    {
        var k = Keyboard.GetState();
        Keys(world, k.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.Escape), k.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.Space),
            k.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.Enter), k.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.F3),
            k.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.F11));
        if (letterbox == null) return;
        var m = Mouse.GetState();
        // A press only begins while the window has focus; a drag that began in it is followed to its end.
        var inside = m.X >= 0 && m.Y >= 0 && m.X < client.Width && m.Y < client.Height;
        // A drag carried out to X = -5 fails the inside test but stays down through
        // Pointer.IsDown.
        var down = m.LeftButton == ButtonState.Pressed && (world.Pointer.IsDown || (active && inside));
        world.Pointer.Feed(letterbox.ScreenToCanvas(new System.Numerics.Vector2(m.X, m.Y)), down);
    }

    private void Keys(EngineWorld world, bool escape, bool space, bool enter, bool f3, bool f11)
    {
        world.Keys.Feed(EngineKey.Escape, escape);
        world.Keys.Feed(EngineKey.Space, space);
        world.Keys.Feed(EngineKey.Enter, enter);
        world.Keys.Feed(EngineKey.F11, f11);
        // True only on the call where the key goes down: held for three frames, it reads true,
        // false, false.
        F3Pressed = f3 && !f3Was;
        F11Pressed = f11 && !f11Was;
        (f3Was, f11Was) = (f3, f11);
    }

    public void Dispose() => watch.Dispose();
}
