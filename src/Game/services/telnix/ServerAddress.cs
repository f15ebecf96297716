namespace YardSiege.Game.Services.Telnix;

/// <summary>The log server's address: --server, else YARD_SIEGE_SERVER, else none.</summary>
public static class ServerAddress
{
    public const string EnvironmentVariable = "YARD_SIEGE_SERVER";

    /// <summary>The chosen address, or null; a malformed one is refused with the reason.</summary>
    public static string? Choose(string? commandLine, Func<string, string?> env, out string error)
    {
        error = "";
        var raw = !string.IsNullOrWhiteSpace(commandLine) ? commandLine : env(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(raw)) return null;
        if (!Uri.TryCreate(raw.Trim(), UriKind.Absolute, out var u) || (u.Scheme != "http" && u.Scheme != "https") || u.Host.Length == 0)
        {
            error = $"server address '{raw}' is not an http or https URL with a host";
            return null;
        }
        return u.GetLeftPart(UriPartial.Authority) + LinkSettings.Path;
    }

    /// <summary>Scheme, host and port of an address; the path is fixed by the client.</summary>
    public static string Origin(string uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out var u) ? u.GetLeftPart(UriPartial.Authority) : uri;
}
