using System.Text;
using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>What reading a store file found.</summary>
internal sealed class PreferenceFileContent
{
    /// <summary>False when the file as a whole cannot be used (unreadable, not JSON, root of another shape).</summary>
    public bool Usable;
    public string Reason = "";
    public readonly Dictionary<string, PreferenceValue> Entries = new(StringComparer.Ordinal);
    /// <summary>Entries whose value has the wrong shape, by key, as their raw JSON text.</summary>
    public readonly Dictionary<string, string> Rejected = new(StringComparer.Ordinal);
}

/// <summary>
/// Reads a store file without trusting it: any shape of JSON, any bytes, any file system failure gives a
/// result, never an exception. One entry of the wrong shape is rejected alone; the others still load.
/// </summary>
internal static class PreferenceFileReader
{
    public static PreferenceFileContent Read(string path)
    {
        var content = new PreferenceFileContent();
        try
        {
            var text = File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Unusable(content, $"its root is {root.ValueKind}, not an object");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                return Unusable(content, "it has no \"entries\" object");
            foreach (var p in list.EnumerateObject())
            {
                if (TryValue(p.Value, out var value)) content.Entries[p.Name] = value;
                else content.Rejected[p.Name] = p.Value.GetRawText();
            }
            content.Usable = true;
            return content;
        }
        // Whatever the disk or the bytes do, reading reports it instead of stopping the game.
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return Unusable(content, ex.Message);
        }
    }

    private static bool TryValue(JsonElement e, out PreferenceValue value)
    {
        value = null!;
        if (e.ValueKind != JsonValueKind.Object) return false;
        if (e.TryGetProperty("s", out var s) && s.ValueKind == JsonValueKind.String) value = new PreferenceValue.Text(s.GetString()!);
        else if (e.TryGetProperty("i", out var i) && i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out var iv)) value = new PreferenceValue.Int(iv);
        // A float the writer could not write back (too large for a float) is of the wrong shape too.
        else if (e.TryGetProperty("f", out var f) && f.ValueKind == JsonValueKind.Number && f.TryGetSingle(out var fv) && float.IsFinite(fv)) value = new PreferenceValue.Float(fv);
        else return false;
        return true;
    }

    private static PreferenceFileContent Unusable(PreferenceFileContent content, string reason)
    {
        content.Entries.Clear();
        content.Rejected.Clear();
        content.Usable = false;
        content.Reason = reason;
        return content;
    }
}
