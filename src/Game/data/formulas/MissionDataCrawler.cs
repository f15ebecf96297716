using System.Globalization;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Data.Formulas;

/// <summary>
/// Reads a mission column: a type number, optionally a minus sign and a target value
/// (0, 1-80, 2-90, 3-6). Callers pass non-empty columns only.
/// </summary>
public static class MissionDataCrawler
{
    /// <summary>The line shown for the mission; empty for an unknown type number.</summary>
    public static string GetMissionContent(string contentRaw)
    {
        string[] parts = contentRaw.Split('-');
        int type = ParseInt(parts[0], contentRaw);
        return type switch
        {
            (int)TypeRequirement.ClearLevel => "Clear level",
            (int)TypeRequirement.leaderHp => Value(parts, contentRaw) == "100"
                ? "Remaining Leader's HP = " + Value(parts, contentRaw) + "%"
                : "Remaining Leader's HP >= " + Value(parts, contentRaw) + "%",
            (int)TypeRequirement.TimePlaying => "Clearance time < " + Value(parts, contentRaw) + "s",
            (int)TypeRequirement.DeployHero => "Deploy > " + Value(parts, contentRaw) + " heroes",
            _ => "",
        };
    }

    /// <summary>The type number, the part before the first minus sign.</summary>
    public static int GetMissionID(string contentRaw) => ParseInt(contentRaw.Split('-')[0], contentRaw);

    /// <summary>The target value when the text splits into exactly two parts, else -1.</summary>
    public static int GetMissionRequireValue(string contentRaw)
    {
        string[] parts = contentRaw.Split('-');
        return parts.Length == 2 ? ParseInt(parts[1], contentRaw) : -1;
    }

    /// <summary>
    /// What is wrong with a non-empty mission column, or null. Stricter than reading: digits only,
    /// a known type, a value where the type needs one, and a value the battle can meet.
    /// </summary>
    public static string? CheckNotation(string contentRaw)
    {
        string[] parts = contentRaw.Split('-');
        if (!IsDigits(parts[0]))
        {
            return $"\"{contentRaw}\": the type must be a decimal number";
        }
        int type = int.Parse(parts[0], CultureInfo.InvariantCulture);
        if (type > (int)TypeRequirement.DeployHero)
        {
            return $"\"{contentRaw}\": unknown mission type {type}";
        }
        if (parts.Length > 2)
        {
            return $"\"{contentRaw}\": more than one minus sign; the value would read as -1";
        }
        if (type == (int)TypeRequirement.ClearLevel)
        {
            return parts.Length == 2 && !IsDigits(parts[1]) ? $"\"{contentRaw}\": the value must be a decimal number" : null;
        }
        if (parts.Length < 2 || !IsDigits(parts[1]))
        {
            return $"\"{contentRaw}\": mission type {type} needs a decimal value after the minus sign";
        }
        int value = int.Parse(parts[1], CultureInfo.InvariantCulture);
        return type switch
        {
            (int)TypeRequirement.leaderHp when value is < 1 or > 100 => $"\"{contentRaw}\": leader HP percent must be 1 to 100",
            (int)TypeRequirement.TimePlaying when value < 1 => $"\"{contentRaw}\": a time below 1 s cannot be met",
            _ => null,
        };
    }

    private static string Value(string[] parts, string contentRaw) =>
        parts.Length >= 2 ? parts[1] : throw new FormatException($"mission \"{contentRaw}\" has no value");

    private static int ParseInt(string text, string contentRaw) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"mission \"{contentRaw}\": \"{text}\" is not a decimal integer");

    private static bool IsDigits(string text) =>
        text.Length is > 0 and <= 9 && text.All(char.IsAsciiDigit);
}
