using System.Text;
using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>
/// Key-value store of text, 32-bit integers and floats, backed by one JSON file.
/// Writes are atomic (temporary file, flush to disk, rename) and the previous good file is kept as
/// "&lt;file&gt;.bak". A damaged file is moved aside (never overwritten) and the backup is used instead.
/// </summary>
public sealed class PreferenceStore
{
    private abstract record Value;
    private sealed record Text(string V) : Value;
    private sealed record Int(int V) : Value;
    private sealed record Float(float V) : Value;

    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private readonly Logger? log;
    private bool dirty;
    /// <summary>The file on disk is one this store loaded or wrote, so it can become the backup without re-reading it.</summary>
    private bool fileKnownGood;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    /// <summary>Where a damaged store file was moved on load, if one was.</summary>
    public string? QuarantinedPath { get; private set; }

    public PreferenceStore(string filePath, Logger? log = null)
    {
        FilePath = filePath;
        this.log = log;
        Load();
    }

    /// <summary>The per-user data folder of this platform for the game.</summary>
    public static string DefaultFolder(string game = "YardSiege") =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), game);

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { values.Clear(); dirty = true; }
    public IEnumerable<string> Keys => values.Keys;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is Text t ? t.V : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is Int i ? i.V : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is Float f ? f.V : defaultValue;

    public void SetString(string key, string value) { values[key] = new Text(value ?? ""); dirty = true; }
    public void SetInt(string key, int value) { values[key] = new Int(value); dirty = true; }
    public void SetFloat(string key, float value) { values[key] = new Float(value); dirty = true; }

    public bool IsDirty => dirty;

    /// <summary>Writes pending changes (the loop calls this once per frame).</summary>
    public void FlushIfDirty() { if (dirty) Save(); }

    public void Save()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = FilePath + ".tmp";
        var bytes = Serialize();
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        // Keep the previous good file as the backup before the new one takes its name.
        if (File.Exists(FilePath) && (fileKnownGood || TryRead(FilePath, out _))) File.Copy(FilePath, BackupPath, overwrite: true);
        File.Move(tmp, FilePath, overwrite: true);
        fileKnownGood = true;
        dirty = false;
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("entries");
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(k);
                switch (v)
                {
                    case Text t: w.WriteString("s", t.V); break;
                    case Int i: w.WriteNumber("i", i.V); break;
                    case Float f: w.WriteNumber("f", f.V); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            if (File.Exists(BackupPath) && TryRead(BackupPath, out var fromBackup))
            {
                log?.Warn($"Preference file missing; restored {fromBackup.Count} entries from its backup.");
                Fill(fromBackup);
                dirty = true;
            }
            return;
        }
        if (TryRead(FilePath, out var entries)) { Fill(entries); fileKnownGood = true; return; }

        QuarantinedPath = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        File.Move(FilePath, QuarantinedPath, overwrite: true);
        if (File.Exists(BackupPath) && TryRead(BackupPath, out var backup))
        {
            log?.Error($"Preference file was damaged; moved it to {Path.GetFileName(QuarantinedPath)} and restored the backup.");
            Fill(backup);
        }
        else log?.Error($"Preference file was damaged and no good backup exists; moved it to {Path.GetFileName(QuarantinedPath)}.");
        dirty = true;
    }

    private void Fill(Dictionary<string, Value> entries)
    {
        foreach (var (k, v) in entries) values[k] = v;
    }

    private static bool TryRead(string path, out Dictionary<string, Value> entries)
    {
        entries = new Dictionary<string, Value>(StringComparer.Ordinal);
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in list.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) return false;
                if (p.Value.TryGetProperty("s", out var s) && s.ValueKind == JsonValueKind.String) entries[p.Name] = new Text(s.GetString()!);
                else if (p.Value.TryGetProperty("i", out var i) && i.TryGetInt32(out var iv)) entries[p.Name] = new Int(iv);
                else if (p.Value.TryGetProperty("f", out var f) && f.TryGetSingle(out var fv)) entries[p.Name] = new Float(fv);
                else return false;
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return false;
        }
    }
}
