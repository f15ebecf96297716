using System.Runtime.InteropServices;

namespace YardSiege.Desktop;

/// <summary>One pointer or key event as SDL delivered it, in window pixels.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int X, int Y, int Code);

internal enum InputEventKind { Move, ButtonDown, ButtonUp, Wheel, KeyDown, KeyUp }

/// <summary>
/// Watches SDL's event stream and keeps every press, move, release, wheel step and key transition in
/// arrival order. Polled mouse state cannot carry a drag: while the button is held it can keep
/// reporting the position of the press, and a click shorter than a frame never shows in it at all.
/// </summary>
internal sealed class SdlInputWatch : IDisposable
{
    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseMotion = 0x400, MouseButtonDown = 0x401,
        MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const byte LeftButton = 1;
    private const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);
    private delegate void EventWatchCall(EventFilter filter, IntPtr userdata);

    private readonly EventFilter? filter;
    private readonly EventWatchCall? remove;
    private readonly Queue<InputEvent> events = new();

    /// <summary>False when SDL's event watch could not be installed; the host then polls.</summary>
    public bool IsWatching => filter != null;

    public SdlInputWatch()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add) ||
                !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del)) continue;
            filter = OnEvent;
            Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add)(filter, IntPtr.Zero);
            remove = Marshal.GetDelegateForFunctionPointer<EventWatchCall>(del);
            break;
        }
    }

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        InputEvent? read = type switch
        {
            // SDL_MouseMotionEvent: type, timestamp, windowID, which, state (4 bytes each), x, y.
            MouseMotion => new InputEvent(InputEventKind.Move, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24), 0),
            // SDL_MouseButtonEvent: type, timestamp, windowID, which, then button, state, clicks, padding, x, y.
            MouseButtonDown or MouseButtonUp when Marshal.ReadByte(e, 16) == LeftButton =>
                new InputEvent(type == MouseButtonDown ? InputEventKind.ButtonDown : InputEventKind.ButtonUp,
                    Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24), 0),
            // SDL_MouseWheelEvent: type, timestamp, windowID, which, x, y, direction (1 = flipped).
            MouseWheel when (uint)Marshal.ReadInt32(e, 12) != TouchMouseId =>
                new InputEvent(InputEventKind.Wheel, 0, 0, Marshal.ReadInt32(e, 24) == 1 ? -Marshal.ReadInt32(e, 20) : Marshal.ReadInt32(e, 20)),
            // SDL_KeyboardEvent: type, timestamp, windowID, state, repeat, padding, then the keysym: scancode, sym.
            KeyDown or KeyUp when Marshal.ReadByte(e, 13) == 0 =>
                new InputEvent(type == KeyDown ? InputEventKind.KeyDown : InputEventKind.KeyUp, 0, 0, Marshal.ReadInt32(e, 20)),
            _ => null,
        };
        if (read is { } ev) lock (events) events.Enqueue(ev);
        return 0;
    }

    /// <summary>Moves the waiting events, oldest first, into <paramref name="into"/>.</summary>
    public void Drain(List<InputEvent> into)
    {
        lock (events)
            while (events.Count > 0) into.Add(events.Dequeue());
    }

    public void Dispose()
    {
        if (filter != null) remove?.Invoke(filter, IntPtr.Zero);
    }
}
