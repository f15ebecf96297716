using System.Globalization;
using System.Text;

namespace YardSiege.Game.Content.Replay;

/// <summary>One frame's input as the host fed it: real delta, pointer, wheel and the keys held (a bit each).</summary>
public readonly record struct RecordedFrame(float Delta, float X, float Y, bool Down, float Wheel, int Keys);

/// <summary>
/// A recorded run: the seed, the level, the calendar date and the store it started from, every frame's input,
/// and the state hash at the end of each game second (by frame index). Text, one line per record.
/// </summary>
public sealed class BattleRecording
{
    public const string Magic = "yardsiege-recording 1";

    public int Seed;
    public int Level;
    /// <summary>The bot played (its moves follow from the battle, so the replay runs it too).</summary>
    public bool Bot;
    public DateTime Today;
    /// <summary>The preference file the run started from (empty for a fresh profile).</summary>
    public string Store = "";
    public List<RecordedFrame> Frames { get; } = new();
    /// <summary>Frame index → game second whose hash was taken after that frame, and the hash.</summary>
    public List<(int Frame, int Second, ulong Hash)> Hashes { get; } = new();

    public string ToText()
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.Append(Magic).Append('\n');
        sb.Append("seed ").Append(Seed.ToString(inv)).Append('\n');
        sb.Append("level ").Append(Level.ToString(inv)).Append('\n');
        sb.Append("bot ").Append(Bot ? '1' : '0').Append('\n');
        sb.Append("today ").Append(Today.ToString("yyyy-MM-dd HH:mm:ss", inv)).Append('\n');
        sb.Append("store ").Append(Convert.ToBase64String(Encoding.UTF8.GetBytes(Store))).Append('\n');
        int next = 0;
        for (int i = 0; i < Frames.Count; i++)
        {
            RecordedFrame f = Frames[i];
            sb.Append("f ").Append(f.Delta.ToString("R", inv)).Append(' ').Append(f.X.ToString("R", inv)).Append(' ')
                .Append(f.Y.ToString("R", inv)).Append(' ').Append(f.Down ? '1' : '0').Append(' ')
                .Append(f.Wheel.ToString("R", inv)).Append(' ').Append(f.Keys.ToString(inv)).Append('\n');
            while (next < Hashes.Count && Hashes[next].Frame == i)
            {
                sb.Append("h ").Append(Hashes[next].Second.ToString(inv)).Append(' ').Append(Hashes[next].Hash.ToString("x16", inv)).Append('\n');
                next++;
            }
        }
        return sb.ToString();
    }

    /// <summary>Reads a recording; a file that is not one gives null and the reason, never an exception.</summary>
    public static BattleRecording? Parse(string text, out string error)
    {
        var r = new BattleRecording();
        var inv = CultureInfo.InvariantCulture;
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        error = "";
        if (lines.Length < 6 || lines[0] != Magic) { error = "not a recording (its first line is not \"" + Magic + "\")"; return null; }
        try
        {
            r.Seed = int.Parse(Field(lines[1], "seed"), inv);
            r.Level = int.Parse(Field(lines[2], "level"), inv);
            r.Bot = Field(lines[3], "bot") == "1";
            r.Today = DateTime.ParseExact(Field(lines[4], "today"), "yyyy-MM-dd HH:mm:ss", inv);
            r.Store = Encoding.UTF8.GetString(Convert.FromBase64String(Field(lines[5], "store")));
            for (int i = 6; i < lines.Length; i++)
            {
                string[] p = lines[i].Split(' ');
                if (p[0] == "f" && p.Length == 7)
                {
                    r.Frames.Add(new RecordedFrame(float.Parse(p[1], inv), float.Parse(p[2], inv), float.Parse(p[3], inv),
                        p[4] == "1", float.Parse(p[5], inv), int.Parse(p[6], inv)));
                }
                else if (p[0] == "h" && p.Length == 3 && r.Frames.Count > 0)
                {
                    r.Hashes.Add((r.Frames.Count - 1, int.Parse(p[1], inv), ulong.Parse(p[2], NumberStyles.HexNumber, inv)));
                }
                else throw new FormatException($"line {i + 1} is neither a frame nor a hash");
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
        return r;
    }

    private static string Field(string line, string name) =>
        line.StartsWith(name + " ", StringComparison.Ordinal) ? line[(name.Length + 1)..] : throw new FormatException($"expected \"{name} …\", found \"{line}\"");
}
