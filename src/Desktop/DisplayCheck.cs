using System.Net.Sockets;

namespace YardSiege.Desktop;

/// <summary>
/// Tells, before any window or sound device is opened, that there is nowhere to show one: SDL would
/// otherwise fall back to a driver with no window and the game would run unseen forever.
/// </summary>
internal static class DisplayCheck
{
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (Set("WAYLAND_DISPLAY") || Set("SDL_VIDEODRIVER")) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); run it on a desktop, or use --headless";
        return Reachable(display) ? null : $"cannot reach the X display '{display}'; is the X server running?";
    }

    /// <summary>Connects to the X server the way a client would: its local socket, or TCP port 6000 + n.</summary>
    private static bool Reachable(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return true; // a form we do not know: let SDL judge it
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number) || number < 0) return true;
        try
        {
            if (host is "" or "unix")
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(1)) && tcp.Connected;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool Set(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
}
