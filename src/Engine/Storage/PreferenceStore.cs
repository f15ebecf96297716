using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>
/// Key-value store of text, 32-bit integers and floats, backed by one JSON file.
/// Writes are atomic (temporary file, flush to disk, rename, folder sync) and the previous good file is
/// kept as "&lt;file&gt;.bak". A damaged file is moved aside (never overwritten) and the backup is used
/// instead; one entry of the wrong shape is kept aside alone. Nothing on disk stops the game: when the
/// file cannot be written the store goes on in memory and reports it through <see cref="Problem"/>.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Suffix of the key under which an entry of the wrong shape is kept, as its raw JSON text.</summary>
    public const string RejectedSuffix = ".rejected";
    /// <summary>After a failed write, the next frame's flush waits this long before trying again.</summary>
    private const long RetryMilliseconds = 5000;
    private const string WithoutBackup = "progress is saved without a backup";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Logger? log;
    private bool dirty;
    /// <summary>The file on disk is one this store loaded or wrote, so it can become the backup without re-reading it.</summary>
    private bool fileKnownGood;
    private long lastFailedWrite = long.MinValue;
    private bool damagedInPlace;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";
    /// <summary>Where a damaged store file was moved on load, if one was.</summary>
    public string? QuarantinedPath { get; private set; }
    /// <summary>Why progress cannot be saved right now (null while saving works).</summary>
    public string? Problem { get; private set; }
    /// <summary>Whether the store file itself cannot be written now (false when only the backup is missing).</summary>
    public bool WritesFail { get; private set; }
    /// <summary>Raised when <see cref="Problem"/> starts, changes or clears.</summary>
    public event Action<string?>? ProblemChanged;
    /// <summary>Milliseconds of a monotonic clock; tests replace it to reach the retry without waiting.</summary>
    public Func<long> now = () => Environment.TickCount64;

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

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is PreferenceValue.Text t ? t.V : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is PreferenceValue.Int i ? i.V : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is PreferenceValue.Float f ? f.V : defaultValue;

    public void SetString(string key, string value) { values[key] = new PreferenceValue.Text(value ?? ""); dirty = true; }
    public void SetInt(string key, int value) { values[key] = new PreferenceValue.Int(value); dirty = true; }
    /// <summary>A float that is not finite cannot be written as JSON; it is refused (logged, the old value stays).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { log?.Error($"Preference \"{key}\" refused {value}: not a finite number."); return; }
        values[key] = new PreferenceValue.Float(value);
        dirty = true;
    }

    public bool IsDirty => dirty;

    /// <summary>Writes pending changes (the loop calls this once per frame); after a failure it retries every few seconds.</summary>
    public void FlushIfDirty()
    {
        if (!dirty) return;
        if (Problem != null && now() - lastFailedWrite < RetryMilliseconds) return;
        Save();
    }

    /// <summary>Writes the store now. Returns false (and sets <see cref="Problem"/>) when the file cannot be written.</summary>
    public bool Save()
    {
        var createdTemp = false;
        // A damaged file that could not be moved aside is never written over.
        if (damagedInPlace && File.Exists(FilePath) && Quarantine() == null) { lastFailedWrite = now(); return false; }
        damagedInPlace = false;
        if (BlockingFolder() is { } blocked)
        {
            lastFailedWrite = now();
            SetProblem(blocked);
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
            Directory.CreateDirectory(dir);
            var bytes = Serialize();
            createdTemp = true;
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            var backupNote = KeepBackup();
            File.Move(TempPath, FilePath, overwrite: true);
            createdTemp = false;
            if (!FolderSync.Sync(dir)) log?.Warn("Preference folder could not be synced after the rename.");
            fileKnownGood = true;
            dirty = false;
            SetProblem(backupNote);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            // A half-written temporary file is never left behind.
            if (createdTemp) TryDelete(TempPath);
            lastFailedWrite = now();
            SetProblem($"{Path.GetFileName(FilePath)} cannot be written ({ex.Message}); progress cannot be saved, it is kept only until the game closes");
            return false;
        }
    }

    /// <summary>Copies the previous good file to the backup; a backup that cannot be written does not stop the save.</summary>
    private string? KeepBackup()
    {
        if (!File.Exists(FilePath) || !(fileKnownGood || PreferenceFileReader.Read(FilePath).Usable)) return null;
        try
        {
            if (Directory.Exists(BackupPath)) return FolderMessage(BackupPath, WithoutBackup);
            File.Copy(FilePath, BackupPath, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the backup {Path.GetFileName(BackupPath)} cannot be written ({ex.Message}); " + WithoutBackup;
        }
    }

    /// <summary>The message for a folder standing where the store or its temporary file must be written.</summary>
    private string? BlockingFolder() =>
        Directory.Exists(FilePath) ? FolderMessage(FilePath, "progress cannot be saved until it is removed")
        : Directory.Exists(TempPath) ? FolderMessage(TempPath, "progress cannot be saved until it is removed")
        : null;

    private static string FolderMessage(string path, string consequence) => $"{Path.GetFileName(path)} is a folder, not a file; {consequence}";

    private void SetProblem(string? problem)
    {
        WritesFail = problem != null && !problem.EndsWith(WithoutBackup, StringComparison.Ordinal);
        if (problem == Problem) return;
        var had = Problem != null;
        Problem = problem;
        if (problem != null) log?.Error("Preference store: " + problem);
        else if (had) log?.Warn("Preference store: saving works again.");
        ProblemChanged?.Invoke(problem);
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
                    case PreferenceValue.Text t: w.WriteString("s", t.V); break;
                    case PreferenceValue.Int i: w.WriteNumber("i", i.V); break;
                    case PreferenceValue.Float f: w.WriteNumber("f", f.V); break;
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
        if (File.Exists(TempPath)) TryDelete(TempPath); // left by an interrupted write; the file itself is the truth
        SetProblem(BlockingFolder() ?? (Directory.Exists(BackupPath) ? FolderMessage(BackupPath, WithoutBackup) : null));
        if (!File.Exists(FilePath))
        {
            if (File.Exists(BackupPath) && PreferenceFileReader.Read(BackupPath) is { Usable: true } fromBackup)
            {
                log?.Warn($"Preference file missing; restored {fromBackup.Entries.Count} entries from its backup.");
                Fill(fromBackup);
                dirty = true;
            }
            return;
        }
        var content = PreferenceFileReader.Read(FilePath);
        if (content.Usable)
        {
            Fill(content);
            fileKnownGood = content.Rejected.Count == 0;
            return;
        }

        var moved = Quarantine();
        damagedInPlace = moved == null;
        var where = moved != null ? $"moved it to {Path.GetFileName(moved)}" : "it could not be moved aside";
        if (File.Exists(BackupPath) && PreferenceFileReader.Read(BackupPath) is { Usable: true } backup)
        {
            log?.Error($"Preference file was damaged ({content.Reason}); {where} and restored the backup.");
            Fill(backup);
        }
        else log?.Error($"Preference file was damaged ({content.Reason}) and no good backup exists; {where}.");
        dirty = true;
    }

    /// <summary>Moves the damaged file to a name no earlier quarantine holds; null when it cannot be moved.</summary>
    private string? Quarantine()
    {
        var stem = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (var n = 0; n < 1000; n++)
        {
            var target = n == 0 ? stem : $"{stem}-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(FilePath, target, overwrite: false);
                QuarantinedPath = target;
                return target;
            }
            catch (IOException) when (File.Exists(target)) { } // taken meanwhile: try the next name
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                SetProblem($"the damaged {Path.GetFileName(FilePath)} cannot be moved aside ({ex.Message}); progress cannot be saved until it can");
                return null;
            }
        }
        return null;
    }

    private void Fill(PreferenceFileContent content)
    {
        foreach (var (k, v) in content.Entries) values[k] = v;
        foreach (var (k, raw) in content.Rejected)
        {
            var keep = FreeKey(k + RejectedSuffix, raw);
            values[keep] = new PreferenceValue.Text(raw);
            dirty = true;
            log?.Error($"Preference \"{k}\" has the wrong shape ({Shorten(raw)}); kept aside under \"{keep}\", the other entries load.");
        }
    }

    /// <summary>The first key from <paramref name="stem"/> on that is free or already holds this text.</summary>
    private string FreeKey(string stem, string text)
    {
        for (var n = 0; ; n++)
        {
            var key = n == 0 ? stem : $"{stem}.{n}";
            if (!values.TryGetValue(key, out var held) || held is PreferenceValue.Text t && t.V == text) return key;
        }
    }

    private static string Shorten(string raw) => raw.Length <= 60 ? raw : raw[..60] + "…";

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
