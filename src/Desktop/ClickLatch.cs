using System.Runtime.InteropServices;

namespace YardSiege.Desktop;

/// <summary>
/// Keeps mouse presses that begin and end between two frames. The game reads the button once a frame,
/// so a quick click (a touchpad tap lasts a few milliseconds) would otherwise never be seen. SDL's
/// button events are watched as they arrive and replayed one transition per frame.
/// </summary>
internal sealed class ClickLatch : IDisposable
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);
    private delegate void AddEventWatch(EventFilter filter, IntPtr userdata);

    private readonly EventFilter? filter;
    private readonly AddEventWatch? remove;
    private readonly Queue<(bool Down, int X, int Y)> transitions = new();

    public ClickLatch()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add) ||
                !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del)) continue;
            filter = OnEvent;
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add)(filter, IntPtr.Zero);
            remove = Marshal.GetDelegateForFunctionPointer<AddEventWatch>(del);
            break;
        }
    }

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        var type = (uint)Marshal.ReadInt32(e, 0);
        if (type is not (MouseButtonDown or MouseButtonUp)) return 0;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        if (Marshal.ReadByte(e, 16) != LeftButton) return 0;
        lock (transitions) transitions.Enqueue((type == MouseButtonDown, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24)));
        return 0;
    }

    /// <summary>The next button transition not yet shown to the game, if any.</summary>
    public bool TryNext(out bool down, out int x, out int y)
    {
        lock (transitions)
        {
            if (transitions.Count == 0) { down = false; x = y = 0; return false; }
            (down, x, y) = transitions.Dequeue();
            return true;
        }
    }

    public void Dispose()
    {
        if (filter != null) remove?.Invoke(filter, IntPtr.Zero);
    }
}
