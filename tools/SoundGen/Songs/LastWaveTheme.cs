/*
 * Composes the last-wave loop with the same method as the battle theme: chords expand through
 * Harmony, lead and drums are parsed by Pattern, and Sequencer renders the resulting Song. The
 * fills in bars 8 and 12 span several parts, so their drum strings have to be edited together.
 */
using YardSiege.SoundGen.Music;

namespace YardSiege.SoundGen.Songs;

/// <summary>"music_battle2": the last wave. D minor, 160 BPM, 12 bars (kept shorter than the main battle loop, the last wave is short), four-on-the-floor and a higher saw lead.</summary>
public static class LastWaveTheme
{
    /// <summary>
    /// One chord per bar. Only a trailing 'm' means minor: "Bb" is a major chord on B flat, and "A"
    /// is major, matching the C# in the lead.
    /// </summary>
    private static readonly string[] Chords =
        ["Dm", "Bb", "C", "A", "Dm", "Bb", "C", "A", "Gm", "Dm", "Bb", "A"];

    /// <summary>
    /// Each source line ends with '|', which both separates it from the next and triggers the
    /// 16-step check of its last bar.
    /// </summary>
    private const string Lead =
        "D5:2 F5:2 A5:2 D6:2 C6:2 A5:2 F5:2 A5:2 | Bb5:4 A5:2 F5:2 D5:4 F5:4 | G5:2 E5:2 C5:2 E5:2 G5:4 C6:4 | C#6:4 A5:2 E5:2 C#5:4 E5:4 |" +
        "D6:4 A5:2 F5:2 D5:2 F5:2 A5:4 | Bb5:2 D6:2 F6:4 D6:2 Bb5:2 F5:4 | C6:2 E6:2 G6:4 E6:2 C6:2 G5:4 | A5:4 C#6:4 E6:4 r:4 |" +
        "G5:4 Bb5:4 D6:6 C6:2 | A5:4 F5:4 D5:4 F5:4 | F5:2 Bb5:2 D6:2 Bb5:2 F6:4 D6:4 | C#6:6 E6:2 A5:4 r:4 |";

    public static Song Build()
    {
        // Twelve bars give steps 0 to 191. Drum strings have no length check, so a bar with 15
        // characters would pull every later hit one step early. In bar 8 (index 7) the high tom
        // plays steps 8 and 10 and the low tom answers on 12 and 14.
        const int bars = 12;
        return new Song(160, bars * Pattern.StepsPerBar, Loop: true,
        [
            new Part("bass", Instruments.DriveBass,
                Harmony.PerBar(Chords, 2, [(0, 2, 0), (2, 1, 0), (3, 1, 0), (4, 2, 3), (6, 2, 0), (8, 2, 0), (10, 1, 0), (11, 1, 0), (12, 2, 3), (14, 1, 2), (15, 1, 1)]), 0.4),
            new Part("pad", Instruments.Pad, Harmony.Stabs(Chords, 3, [0], 16), 0.08),
            new Part("arp", Instruments.ArpPluck, Harmony.Arpeggio(Chords, 5, [0, 1, 2, 3, 4, 3, 2, 1], 1, 1), 0.09),
            new Part("lead", Instruments.SawLead, Pattern.Melody(Lead), 0.5, new Echo(3, 0.28, 0.2)),
            new Part("kick", Drums.Kick, Pattern.Drums(Pattern.Bars("x...x...x...x...", bars, (11, "x...x...x...x.x."))), 0.5),
            new Part("snare", Drums.Snare, Pattern.Drums(Pattern.Bars("....x.......x...", bars, (7, "....x.......x.oo"), (11, "....x...xoxoxxxx"))), 0.36),
            new Part("hat", Drums.HatClosed, Pattern.Drums(Pattern.Bars("xoxoxoxoxoxoxoxo", bars)), 0.22),
            new Part("toms", Drums.TomHigh, Pattern.Drums(Pattern.Bars("................", bars, (7, "........x.x....."))), 0.3),
            new Part("lowtoms", Drums.TomLow, Pattern.Drums(Pattern.Bars("................", bars, (7, "............x.x."))), 0.3),
            new Part("crash", Drums.Crash, Pattern.Drums(Pattern.Bars("................", bars, (0, "x..............."), (8, "x..............."))), 0.18),
        ]);
    }
}
