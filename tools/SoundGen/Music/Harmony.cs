using System.Globalization;

namespace YardSiege.SoundGen.Music;

/// <summary>
/// Builds bass lines, arpeggios and chord stabs from a bar-by-bar chord list ("Am", "F", "Bb", "E").
/// Chord tones are indexed 0 root, 1 third, 2 fifth, 3 root an octave up, and so on.
/// </summary>
public static class Harmony
{
    public static int[] Triad(string chord, int octave)
    {
        bool minor = chord.EndsWith('m');
        string root = minor ? chord[..^1] : chord;
        int r = Pattern.Midi(root + octave.ToString(CultureInfo.InvariantCulture));
        return [r, r + (minor ? 3 : 4), r + 7];
    }

    public static int Tone(int[] triad, int index)
    {
        int octave = index >= 0 ? index / 3 : -((2 - index) / 3);
        int k = index - octave * 3;
        return triad[k] + 12 * octave;
    }

    /// <summary>For each bar, notes of (step, steps, tone index) laid over that bar's chord.</summary>
    public static List<NoteEvent> PerBar(string[] chords, int octave, (int Step, int Steps, int Tone)[] pattern, float velocity = 1f)
    {
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var triad = Triad(chords[bar], octave);
            foreach (var (step, steps, tone) in pattern)
            {
                notes.Add(new NoteEvent(bar * Pattern.StepsPerBar + step, steps, Tone(triad, tone), velocity));
            }
        }
        return notes;
    }

    /// <summary>An arpeggio: every <paramref name="every"/> steps the next tone index of <paramref name="order"/>.</summary>
    public static List<NoteEvent> Arpeggio(string[] chords, int octave, int[] order, int every, int length, float velocity = 1f)
    {
        var pattern = new List<(int, int, int)>();
        for (int s = 0, k = 0; s < Pattern.StepsPerBar; s += every, k++) pattern.Add((s, length, order[k % order.Length]));
        return PerBar(chords, octave, [.. pattern], velocity);
    }

    /// <summary>Whole chords (all three tones) held for <paramref name="steps"/> at each listed step of the bar.</summary>
    public static List<NoteEvent> Stabs(string[] chords, int octave, int[] steps, int length, float velocity = 1f)
    {
        var pattern = new List<(int, int, int)>();
        foreach (int s in steps)
        {
            for (int tone = 0; tone < 3; tone++) pattern.Add((s, length, tone));
        }
        return PerBar(chords, octave, [.. pattern], velocity);
    }
}
