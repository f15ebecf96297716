namespace YardSiege.Game.Services.Telnix;

/// <summary>The handshake's query parameters in their fixed order, each value escaped for the URL.</summary>
public static class HandshakeQuery
{
    public static List<KeyValuePair<string, string>> Build(DeviceFacts device, int code, string? session)
    {
        var q = new List<KeyValuePair<string, string>>
        {
            Pair("version", device.Version),
            Pair("platform", "android"),
            Pair("timezone", TimezoneHours(device.UtcOffset).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Pair("language", device.Language),
            Pair("code", code.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        if (!string.IsNullOrEmpty(session)) q.Add(Pair("session", session));
        return q;
    }

    /// <summary>The offset's whole hours, cut toward zero: +05:30 gives 5, −03:30 gives −3.</summary>
    public static int TimezoneHours(TimeSpan offset) => (int)offset.TotalHours;

    // The Socket.IO client puts values into the URL as they are.
    private static KeyValuePair<string, string> Pair(string key, string value) => new(key, Uri.EscapeDataString(value ?? ""));
}
