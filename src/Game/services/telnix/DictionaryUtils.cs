/*
 * Moves data between parsed JSON, string-keyed maps and the public instance fields of records,
 * using reflection. Plain turns JSON into maps, lists and scalars. Decode writes such a map into
 * an existing object: DecodeInto walks the fields, TryConvert makes each value, and the two call
 * each other for nested records. encode goes from object to map.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace YardSiege.Game.Services.Telnix;

/// <summary>
/// Maps between records and string-keyed maps. Only the record's declared public fields are ever set,
/// each only from a value of a fitting kind; anything else is skipped with one log line.
/// </summary>
public static class DictionaryUtils
{
    /// <summary>
    /// Each list or nested record adds one level; beyond 8, DecodeInto returns and the record keeps
    /// the values its constructor gave it.
    /// </summary>
    private const int MaxDepth = 8;

    public static T Decode<T>(T ret, Dictionary<string, object?> dictionary) where T : notnull
    {
        DecodeInto(ret, dictionary, 0);
        return ret;
    }

    public static Dictionary<string, object?> encode(object obj)
    {
        var map = new Dictionary<string, object?>();
        foreach (var f in obj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(obj);
            // The list test has to come before the last case, or a list would be encoded by its
            // own public fields and lose its elements.
            map[f.Name] = v == null || IsSimple(f.FieldType) ? v
                : v is IList list ? list.Cast<object?>().Select(e => e == null || IsSimple(e.GetType()) ? e : encode(e)).ToList()
                : encode(v);
        }
        return map;
    }

    /// <summary>A JSON value as plain objects: string, double, bool, null, lists and maps.</summary>
    public static object? Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Array => e.EnumerateArray().Select(Plain).ToList(),
        JsonValueKind.Object => e.EnumerateObject().GroupBy(p => p.Name).ToDictionary(g => g.Key, g => Plain(g.Last().Value)),
        _ => null,
    };

    private static void DecodeInto(object ret, Dictionary<string, object?> map, int depth)
    {
        if (depth > MaxDepth) return;
        foreach (var f in ret.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A missing key is passed over silently and the field keeps its value, so a partial
            // map leaves defaults in place.
            if (f.IsInitOnly || !map.TryGetValue(f.Name, out var value)) continue;
            if (TryConvert(value, f.FieldType, depth, out var converted)) f.SetValue(ret, converted);
            else Core.GameLog.Warn($"Remote configuration: {f.Name} has no usable value, kept");
        }
    }

    private static bool TryConvert(object? value, Type type, int depth, out object? result)
    {
        result = null;
        try
        {
            if (type == typeof(string)) { result = value as string; return value is string; }
            if (type == typeof(bool)) { result = value; return value is bool; }
            if (IsSimple(type))
            {
                // bool and string are IConvertible too, so they are turned away first; otherwise
                // true would become 1 and "12" would become 12.
                if (value is bool or string or char or null || value is not IConvertible number) return false;
                var d = number.ToDouble(CultureInfo.InvariantCulture);
                if (double.IsNaN(d) || double.IsInfinity(d)) return false;
                // Integer targets round to nearest, halves to even: 2.5 gives 2 and 3.5 gives 4. A
                // value out of range, such as 300 for a byte, throws OverflowException, which is
                // caught below and counts as unusable.
                result = Convert.ChangeType(d, type, CultureInfo.InvariantCulture);
                return true;
            }
            if (type.IsArray || type.IsGenericList())
            {
                if (value is not List<object?> items) return false;
                var elem = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elem))!;
                // Unusable elements are dropped and the rest keep their order: 1, "x", 3 for an
                // int list gives 1, 3. Arrays are filled through a list because their length is
                // known only afterwards.
                foreach (var item in items)
                    if (TryConvert(item, elem, depth + 1, out var e)) list.Add(e);
                if (!type.IsArray) { result = list; return true; }
                var arr = Array.CreateInstance(elem, list.Count);
                list.CopyTo(arr, 0);
                result = arr;
                return true;
            }
            // The nested record is built anew, so fields missing from its map get the
            // constructor's values, not those of the object it replaces.
            if (value is not Dictionary<string, object?> nested || type.GetConstructor(Type.EmptyTypes) == null) return false;
            var obj = Activator.CreateInstance(type)!;
            DecodeInto(obj, nested, depth + 1);
            result = obj;
            return true;
        }
        catch (OverflowException) { return false; }
        catch (InvalidCastException) { return false; }
    }

    /// <summary>
    /// string and decimal are named because IsPrimitive is false for both.
    /// </summary>
    private static bool IsSimple(Type t) => t.IsPrimitive || t == typeof(string) || t == typeof(decimal);
}
