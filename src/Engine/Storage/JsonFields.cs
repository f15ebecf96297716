/*
 * Converts objects to JSON text and back, with PublicFields deciding which fields take part and in
 * what order. Writing walks the object graph by hand through WriteValue, passing dictionaries and
 * less common primitives to the serializer. Reading matches only the target's own fields by name
 * and leaves each member's conversion, nested objects included, to the serializer under the shared
 * Options.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>
/// JSON over public instance fields: members named exactly as the fields, base class first, then each
/// subclass's fields in declared order; enumerations as integers; no indentation.
/// Reading overwrites only the members present and leaves the object untouched if any member fails.
/// </summary>
public static class JsonFields
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static FieldInfo[] PublicFields(Type t)
    {
        // The lock covers lookup and insert because a plain Dictionary cannot take concurrent
        // writes. Callers receive the cached array itself, so they must not modify it.
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var chain = new List<Type>();
            // Inserting at the front puts the root class first: for C deriving from B deriving
            // from A, the chain is A, B, C.
            for (var x = t; x != null && x != typeof(object); x = x.BaseType) chain.Insert(0, x);
            // DeclaredOnly keeps inherited fields from appearing again at each level. Sorting by
            // metadata token fixes the order, which reflection does not guarantee.
            f = chain.SelectMany(x => x.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .Where(fi => !fi.IsInitOnly && !fi.IsLiteral && fi.GetCustomAttribute<NonSerializedAttribute>() == null)
                    .OrderBy(fi => fi.MetadataToken))
                .ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    public static string ToJson(object value)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = false }))
            WriteValue(w, value, value.GetType());
        // The writer's block has ended by now, so its buffered bytes have reached the stream.
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter w, object? v, Type declared)
    {
        if (v == null) { w.WriteNullValue(); return; }
        var t = v.GetType();
        switch (v)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e)); return;
            case int i: w.WriteNumberValue(i); return;
            case long l: w.WriteNumberValue(l); return;
            case float f: w.WriteNumberValue(f); return;
            case double d: w.WriteNumberValue(d); return;
            case byte by: w.WriteNumberValue(by); return;
            case short sh: w.WriteNumberValue(sh); return;
            // Must come before the IEnumerable case, which would also match a dictionary and write
            // it as an array.
            case IDictionary: JsonSerializer.Serialize(w, v, t, Options); return;
            case IEnumerable en:
                w.WriteStartArray();
                foreach (var item in en) WriteValue(w, item, item?.GetType() ?? typeof(object));
                w.WriteEndArray();
                return;
        }
        // Catches primitives not listed above, such as uint; the field walk below would write them
        // as empty objects.
        if (t.IsPrimitive || t == typeof(decimal)) { JsonSerializer.Serialize(w, v, t, Options); return; }
        w.WriteStartObject();
        foreach (var f in PublicFields(t))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(v), f.FieldType);
        }
        w.WriteEndObject();
    }

    public static T FromJson<T>(string text) where T : new()
    {
        var o = new T();
        Overwrite(text, o);
        return o;
    }

    /// <summary>Overwrites the public fields of <paramref name="target"/> from the members of the JSON object.</summary>
    /// <exception cref="JsonException">Text is not a JSON object or a member does not fit its field.</exception>
    public static void Overwrite(string text, object target)
    {
        // Empty text changes nothing, so FromJson then returns a newly constructed object.
        if (string.IsNullOrEmpty(text)) return;
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("JSON text is not an object");
        // Conversions are collected first and assigned afterwards: if the third member fails, the
        // first two have not touched the target.
        var values = new List<(FieldInfo F, object? V)>();
        foreach (var f in PublicFields(target.GetType()))
        {
            if (!doc.RootElement.TryGetProperty(f.Name, out var el)) continue;
            values.Add((f, el.Deserialize(f.FieldType, Options)));
        }
        foreach (var (f, v) in values) f.SetValue(target, v);
    }
}
