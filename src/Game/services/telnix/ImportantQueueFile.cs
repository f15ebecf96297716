/*
 * Saves the queue of important messages as one JSON array and restores it. Write replaces the
 * whole file, storing each message's class name as kind and its fields as body; Read uses kind to
 * find the class again. I/O and access errors are logged, not thrown. When the content cannot be
 * parsed, the file is renamed and Read returns null.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// The offline queue of important messages in the file "ImportantMessage": each message with its class and
/// every field. Written atomically (temporary file, flush to disk, rename); a damaged file is moved aside.
/// </summary>
public sealed class ImportantQueueFile
{
    public const string FileName = "ImportantMessage";
    /// <summary>
    /// Keyed by the bare class name, so two concrete message classes of the same name would make
    /// ToDictionary throw. Renaming a class makes entries saved under its old name unknown to Read.
    /// </summary>
    private static readonly Dictionary<string, Type> kinds = typeof(CSMessage).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(CSMessage)) && !t.IsAbstract).ToDictionary(t => t.Name);

    public string FilePath { get; }

    public ImportantQueueFile(string folder) { FilePath = Path.Combine(folder, FileName); }

    public void Write(IEnumerable<CSMessage> queue)
    {
        var array = new JsonArray();
        // The runtime type is passed to the serializer because the declared type CSMessage would
        // leave out the subclass's fields.
        foreach (var m in queue)
            array.Add(new JsonObject { ["kind"] = m.GetType().Name, ["body"] = JsonSerializer.SerializeToNode(m, m.GetType(), WireJson.Options) });
        var tmp = FilePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(array.ToJsonString());
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            // Until this rename the previous queue file is untouched, so a write that fails
            // earlier leaves it readable.
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Core.GameLog.Error($"Important messages could not be written: {ex.Message}");
        }
    }

    /// <summary>The queued messages, or null when there is no file or it is empty.</summary>
    public List<CSMessage>? Read()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath)) return null;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Core.GameLog.Error($"Important messages could not be read: {ex.Message}");
            return null;
        }
        // A blank file means no queue, not damage. Writing an empty queue stores an empty array,
        // which Read returns as an empty list.
        if (text.Trim().Length == 0) return null;
        try
        {
            var list = new List<CSMessage>();
            foreach (var item in JsonNode.Parse(text)!.AsArray())
            {
                var kind = item?["kind"]?.GetValue<string>();
                // One unknown kind rejects the whole file, including entries already read.
                if (kind == null || !kinds.TryGetValue(kind, out var type)) throw new JsonException($"unknown message kind {kind}");
                list.Add((CSMessage)item!["body"].Deserialize(type, WireJson.Options)!);
            }
            return list;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NullReferenceException or FormatException)
        {
            MoveAside(ex.Message);
            return null;
        }
    }

    private void MoveAside(string why)
    {
        // The UTC time down to milliseconds keeps the names of successive damaged files apart.
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try { File.Move(FilePath, aside); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { aside = "(could not move: " + ex.Message + ")"; }
        Core.GameLog.Error($"Important message queue damaged ({why}); kept as {aside}");
    }
}
