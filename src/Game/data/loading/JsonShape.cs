/*
 * Walks a JSON tree side by side with a record type, using reflection, and adds one error for each
 * mismatch. CheckObject compares member names and hands each field to CheckValue, which recurses
 * into lists and nested records and leaves single values to CheckScalar. Nothing is returned: the
 * errors go to the list given to the constructor, and the loader compares its count before and
 * after.
 */
using System.Reflection;
using System.Text.Json;
using YardSiege.Game.Data.Rules;

namespace YardSiege.Game.Data.Loading;

/// <summary>
/// Checks that a JSON tree has exactly the public fields of a record type, each of the right
/// kind, before the serializer sees it, so every bad cell is reported with its place rather than
/// the first one aborting the read.
/// </summary>
internal sealed class JsonShape(string file, List<DataError> errors)
{
    /// <summary>Checks an object of <paramref name="type"/>; nested rows extend <paramref name="row"/>.</summary>
    public void CheckObject(JsonElement element, Type type, string sheet, string row)
    {
        // Without an object there are no members to compare, so one error stands for the whole
        // row. A JSON null ends here too.
        if (element.ValueKind != JsonValueKind.Object)
        {
            Add(sheet, row, "-", $"expected an object, found {Describe(element)}");
            return;
        }
        FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Ordinal comparison makes a difference in case count as both an unknown column and a
        // missing one.
        var known = new HashSet<string>(fields.Select(f => f.Name), StringComparer.Ordinal);
        foreach (JsonProperty member in element.EnumerateObject())
        {
            if (!known.Contains(member.Name))
            {
                Add(sheet, row, member.Name, "unknown column");
            }
        }
        foreach (FieldInfo field in fields)
        {
            // Every public field is required; otherwise an omitted cell would silently become the
            // type's default.
            if (!element.TryGetProperty(field.Name, out JsonElement value))
            {
                Add(sheet, row, field.Name, "missing");
                continue;
            }
            CheckValue(value, field.FieldType, sheet, row, field.Name);
        }
    }

    private void CheckValue(JsonElement value, Type type, string sheet, string row, string column)
    {
        // Lists must be tested before records, because arrays and List are classes and IsRecord
        // would accept them.
        Type? element = ElementType(type);
        if (element != null)
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                Add(sheet, row, column, $"expected an array, found {Describe(value)}");
                return;
            }
            int i = 0;
            foreach (JsonElement item in value.EnumerateArray())
            {
                // Nested records lengthen the row label, plain items the column label. For a field
                // "drops" in row 2, a record item is reported at row "row 2 > drops[0]", a number
                // at column "drops[0]".
                if (IsRecord(element))
                {
                    CheckObject(item, element, sheet, $"{row} > {column}[{i}]");
                }
                else
                {
                    CheckValue(item, element, sheet, row, $"{column}[{i}]");
                }
                i++;
            }
            return;
        }
        if (IsRecord(type))
        {
            CheckObject(value, type, sheet, $"{row} > {column}");
            return;
        }
        string? problem = CheckScalar(value, type);
        if (problem != null)
        {
            Add(sheet, row, column, problem);
        }
    }

    /// <summary>
    /// Returns null when the value fits, otherwise the message. The kind is tested first because
    /// the TryGet number methods throw on an element that is not a number.
    /// </summary>
    private static string? CheckScalar(JsonElement value, Type type)
    {
        if (type == typeof(string))
        {
            return value.ValueKind == JsonValueKind.String ? null : $"expected text, found {Describe(value)}";
        }
        if (type == typeof(bool))
        {
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? null : $"expected true or false, found {Describe(value)}";
        }
        if (type == typeof(int))
        {
            // TryGetInt32 also refuses fractions such as 1.5 and numbers beyond the int range.
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _)
                ? null : $"expected a whole number, found {Describe(value)}";
        }
        if (type == typeof(float))
        {
            // A number too large for a float, such as 1e50, can parse as infinity, which IsFinite
            // rejects.
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f)
                ? null : $"expected a number, found {Describe(value)}";
        }
        if (type.IsEnum)
        {
            // Enums are written as numbers, and only defined values pass. IsDefined is given an
            // int, so the enum's underlying type must be int.
            bool ok = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)
                && Enum.IsDefined(type, n);
            return ok ? null : $"expected one of the numbers of {type.Name}, found {Describe(value)}";
        }
        // A field type not handled above, such as long or double, fails here instead of passing
        // unchecked; using one in a record needs a new branch.
        return $"cannot check a value of type {type.Name}";
    }

    /// <summary>
    /// Gives int for both int[] and List&lt;int&gt;, and null for anything that is not one of these
    /// two collections.
    /// </summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GetGenericArguments()[0];
        }
        return null;
    }

    /// <summary>
    /// A string is a class as well, but it is checked as a single value.
    /// </summary>
    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string);

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };

    private void Add(string sheet, string row, string column, string message) =>
        errors.Add(new DataError(file, sheet, row, column, message));
}
