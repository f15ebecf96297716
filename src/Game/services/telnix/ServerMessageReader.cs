using System.Reflection;
using System.Text.Json;

namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// Reads a server event into its message class. Anything that is not a JSON object of the right member types,
/// or is larger than <see cref="MaxPayloadChars"/>, is refused with a reason and never reaches game code.
/// </summary>
public sealed class ServerMessageReader
{
    public const int MaxPayloadChars = 64 * 1024;
    private readonly Dictionary<string, Type> types = new();

    public ServerMessageReader()
    {
        // Every server message class, found by reflection, registered under the event name its instance gives.
        foreach (var t in typeof(SCMessage).Assembly.GetTypes())
            if (t.IsSubclassOf(typeof(SCMessage)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
                types[((SCMessage)Activator.CreateInstance(t)!).GetEvent()] = t;
    }

    public IEnumerable<string> EventNames => types.Keys;

    public SCMessage? Read(string eventName, string? json, out string error)
    {
        error = "";
        if (!types.TryGetValue(eventName, out var type)) { error = $"unknown event {Clip(eventName)}"; return null; }
        if (json == null) { error = $"{eventName} without a payload"; return null; }
        if (json.Length > MaxPayloadChars) { error = $"{eventName} payload of {json.Length} characters is over {MaxPayloadChars}"; return null; }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = $"{eventName} payload is not an object"; return null; }
            var message = (SCMessage?)doc.RootElement.Deserialize(type, WireJson.Options);
            if (message == null) { error = $"{eventName} payload is empty"; return null; }
            return message;
        }
        catch (JsonException ex) { error = $"{eventName} payload unreadable: {Clip(ex.Message)}"; }
        catch (InvalidOperationException ex) { error = $"{eventName} payload unreadable: {Clip(ex.Message)}"; }
        catch (NotSupportedException ex) { error = $"{eventName} payload unreadable: {Clip(ex.Message)}"; }
        catch (TargetInvocationException ex) { error = $"{eventName} payload unreadable: {Clip(ex.InnerException?.Message ?? ex.Message)}"; }
        return null;
    }

    private static string Clip(string s) => s.Length <= 120 ? s : s[..120] + "…";
}
