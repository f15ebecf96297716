using System.Globalization;

namespace YardSiege.SoundGen.Music;

/// <summary>
/// Parses the note tables the songs are written in.
/// Melody: space-separated "pitch:steps" tokens, e.g. "E5:4 G5:2 r:2" ("r" is a rest,
/// "C4+E4+G4:16" a chord); '|' marks a bar line and each bar must add up to 16 steps.
/// Drums: one character per sixteenth, 'x' a full hit, 'o' a soft one, '.' nothing; '|' and spaces are ignored.
/// </summary>
public static class Pattern
{
    public const int StepsPerBar = 16;

    public static List<NoteEvent> Melody(string text, int startStep = 0, float velocity = 1f)
    {
        var notes = new List<NoteEvent>();
        int step = startStep;
        int barStart = startStep;
        int bar = 1;
        foreach (string token in text.Replace("|", " | ").Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (step - barStart != StepsPerBar)
                    throw new FormatException($"bar {bar} has {step - barStart} steps: \"{text}\"");
                barStart = step;
                bar++;
                continue;
            }
            int colon = token.LastIndexOf(':');
            if (colon < 1) throw new FormatException($"bad token \"{token}\"");
            int steps = int.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            string pitch = token[..colon];
            if (pitch != "r")
            {
                foreach (string p in pitch.Split('+')) notes.Add(new NoteEvent(step, steps, Midi(p), velocity));
            }
            step += steps;
        }
        return notes;
    }

    public static List<NoteEvent> Drums(string text, int startStep = 0, float soft = 0.55f)
    {
        var notes = new List<NoteEvent>();
        int step = startStep;
        foreach (char c in text)
        {
            switch (c)
            {
                case 'x': notes.Add(new NoteEvent(step++, 1, 0, 1f)); break;
                case 'o': notes.Add(new NoteEvent(step++, 1, 0, soft)); break;
                case '.': step++; break;
                case '|' or ' ' or '\n' or '\r': break;
                default: throw new FormatException($"bad drum step '{c}'");
            }
        }
        return notes;
    }

    /// <summary>A drum line of <paramref name="count"/> bars, all <paramref name="bar"/> except the listed alternates (0-based bar index).</summary>
    public static string Bars(string bar, int count, params (int Index, string Bar)[] alternates)
    {
        var bars = Enumerable.Repeat(bar, count).ToArray();
        foreach (var (index, alt) in alternates) bars[index] = alt;
        return string.Join('|', bars);
    }

    public static List<NoteEvent> Transpose(IEnumerable<NoteEvent> notes, int semitones, float velocityScale = 1f) =>
        [.. notes.Select(n => n with { Midi = n.Midi + semitones, Velocity = n.Velocity * velocityScale })];

    /// <summary>Repeats a pattern <paramref name="times"/> times, <paramref name="length"/> steps apart.</summary>
    public static List<NoteEvent> Repeat(IReadOnlyList<NoteEvent> notes, int length, int times)
    {
        var outp = new List<NoteEvent>();
        for (int k = 0; k < times; k++)
        {
            foreach (var n in notes) outp.Add(n with { Step = n.Step + k * length });
        }
        return outp;
    }

    /// <summary>Scientific pitch name to MIDI number: "C4" is 60, "A4" 69, "Bb3" 58, "F#5" 78.</summary>
    public static int Midi(string name)
    {
        int semis = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad pitch \"{name}\""),
        };
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semis += name[i] == '#' ? 1 : -1;
            i++;
        }
        int octave = int.Parse(name[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semis;
    }
}
