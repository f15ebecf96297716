namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// The system language's English name from the locale variables (LC_ALL, LC_MESSAGES, LANG, first set wins).
/// The build runs with invariant globalization, so the culture cannot tell it.
/// </summary>
public static class SystemLanguage
{
    private static readonly Dictionary<string, string> names = new()
    {
        ["en"] = "English", ["fr"] = "French", ["de"] = "German", ["es"] = "Spanish", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["nl"] = "Dutch", ["ru"] = "Russian", ["uk"] = "Ukrainian", ["pl"] = "Polish",
        ["cs"] = "Czech", ["sk"] = "Slovak", ["hu"] = "Hungarian", ["ro"] = "Romanian", ["bg"] = "Bulgarian",
        ["el"] = "Greek", ["tr"] = "Turkish", ["ar"] = "Arabic", ["he"] = "Hebrew", ["fa"] = "Persian",
        ["hi"] = "Hindi", ["th"] = "Thai", ["vi"] = "Vietnamese", ["id"] = "Indonesian", ["ms"] = "Malay",
        ["zh"] = "Chinese", ["ja"] = "Japanese", ["ko"] = "Korean", ["sv"] = "Swedish", ["da"] = "Danish",
        ["nb"] = "Norwegian", ["no"] = "Norwegian", ["nn"] = "Norwegian", ["fi"] = "Finnish", ["is"] = "Icelandic",
        ["et"] = "Estonian", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["ca"] = "Catalan", ["eu"] = "Basque",
        ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["af"] = "Afrikaans", ["be"] = "Belarusian", ["fo"] = "Faroese",
    };

    public static string FromEnvironment(Func<string, string?> env)
    {
        foreach (var key in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = env(key);
            if (!string.IsNullOrWhiteSpace(v)) return NameOf(v);
        }
        return "Unknown";
    }

    /// <summary>"fr_CA.UTF-8@euro" → French; C, POSIX and unknown codes → Unknown.</summary>
    public static string NameOf(string locale)
    {
        var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return names.TryGetValue(code, out var name) ? name : "Unknown";
    }
}
