/*
 * Composes the home-screen loop from a chord list and a written melody. Harmony spreads the chords
 * into bass, keys and marimba, and the parsed lead is used twice, once as itself and once as the
 * source of the bell part.
 */
using YardSiege.SoundGen.Music;

namespace YardSiege.SoundGen.Songs;

/// <summary>"background": relaxed, sunny home-screen loop. C major, 100 BPM, 8 bars.</summary>
public static class HomeTheme
{
    /// <summary>
    /// One chord per bar, so the count must stay equal to bars in Build.
    /// </summary>
    private static readonly string[] Chords = ["C", "Am", "Dm", "G", "C", "Am", "F", "G"];

    private const string Lead =
        "E5:4 G5:2 E5:2 D5:2 C5:2 D5:4 | E5:4 A5:4 G5:2 E5:2 C5:4 | F5:4 A5:2 F5:2 E5:2 D5:2 F5:4 | D5:6 B4:2 G4:4 r:4 |" +
        "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4 | A5:4 E5:2 A5:2 G5:4 E5:4 | F5:2 G5:2 A5:4 G5:2 F5:2 E5:4 | D5:4 G5:4 F5:2 D5:2 B4:4 |";

    public static Song Build()
    {
        const int bars = 8;
        var lead = Pattern.Melody(Lead);
        // Keeps lead notes from step 64 on, which is bars 5 to 8, and raises them an octave at 0.8
        // velocity. Steps are unchanged, so the bells stay in time with the lead and are silent in
        // the first half.
        var sparkle = Pattern.Transpose(lead.Where(n => n.Step >= 4 * Pattern.StepsPerBar), 12, 0.8f);
        return new Song(100, bars * Pattern.StepsPerBar, Loop: true,
        [
            new Part("bass", Instruments.PluckBass, Harmony.PerBar(Chords, 2, [(0, 3, 0), (6, 2, 2), (8, 3, 0), (12, 2, 3), (14, 2, 2)]), 0.3),
            new Part("keys", Instruments.EPiano, Harmony.Stabs(Chords, 4, [0, 8], 8, 0.8f), 0.12),
            new Part("marimba", Instruments.Marimba, Harmony.Arpeggio(Chords, 4, [0, 2, 3, 4, 3, 2, 1, 2], 2, 2), 0.22),
            new Part("lead", Instruments.SoftLead, lead, 0.42, new Echo(3, 0.3, 0.22)),
            new Part("glock", Instruments.Glock, sparkle, 0.12),
            new Part("kick", Drums.Kick, Pattern.Drums(Pattern.Bars("x.......x.o.....", bars)), 0.45),
            new Part("clap", Drums.Clap, Pattern.Drums(Pattern.Bars("....x.......x...", bars, (7, "....x.......x.o."))), 0.6),
            new Part("shaker", Drums.Shaker, Pattern.Drums(Pattern.Bars("o.x.o.x.o.x.o.x.", bars)), 0.25),
        ]);
    }
}
