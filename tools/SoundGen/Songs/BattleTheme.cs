/*
 * Composes the battle loop as data: a chord list drives bass, pad and arpeggio through Harmony,
 * while the lead and drums are parsed from text by Pattern. Build only assembles the Song;
 * Sequencer renders it later and wraps tails past the end back to the start.
 */
using YardSiege.SoundGen.Music;

namespace YardSiege.SoundGen.Songs;

/// <summary>"music_battle": driving battle loop. A minor, 150 BPM, 16 bars (an A section and a higher B section).</summary>
public static class BattleTheme
{
    /// <summary>
    /// One chord per bar; a trailing 'm' selects the minor third, so "E" is major and supplies the
    /// G# heard in the lead.
    /// </summary>
    private static readonly string[] Chords =
        ["Am", "F", "C", "G", "Am", "F", "C", "G", "Dm", "Am", "F", "E", "Dm", "Am", "F", "E"];

    /// <summary>
    /// Melody checks a bar's 16 steps only on reaching its '|', so the closing one is what gets the
    /// last bar checked.
    /// </summary>
    private const string Lead =
        "A4:2 C5:2 E5:4 D5:2 C5:2 B4:2 C5:2 | A4:4 F4:2 A4:2 C5:4 A4:4 | G4:2 C5:2 E5:4 G5:4 E5:2 D5:2 | D5:6 B4:2 G4:4 B4:4 |" +
        "A4:2 C5:2 E5:2 A5:2 G5:2 E5:2 C5:2 E5:2 | F5:4 E5:2 C5:2 A4:4 C5:4 | E5:2 G5:2 E5:2 C5:2 G5:4 E5:4 | D5:4 B4:2 D5:2 G5:4 r:4 |" +
        "D5:4 F5:4 A5:6 G5:2 | E5:4 A5:4 C6:4 B5:2 A5:2 | A5:4 G5:2 F5:2 C5:4 F5:4 | E5:4 G#5:4 B5:4 G#5:4 |" +
        "F5:2 E5:2 D5:2 F5:2 A5:4 D6:4 | C6:4 B5:2 A5:2 E5:4 C5:4 | F5:4 A5:4 C6:4 A5:4 | B5:4 G#5:4 E5:4 r:4 |";

    public static Song Build()
    {
        // Must equal the chord count: a 17th chord would put notes at step 256, where Render
        // throws for a loop. Alternates count from 0, so 7 and 15 are fills in bars 8 and 16.
        const int bars = 16;
        return new Song(150, bars * Pattern.StepsPerBar, Loop: true,
        [
            new Part("bass", Instruments.DriveBass, Harmony.PerBar(Chords, 2, [(0, 2, 0), (2, 2, 0), (4, 2, 3), (6, 2, 0), (8, 2, 0), (10, 2, 0), (12, 2, 3), (14, 2, 2)]), 0.4),
            new Part("pad", Instruments.Pad, Harmony.Stabs(Chords, 3, [0], 16), 0.07),
            new Part("arp", Instruments.ArpPluck, Harmony.Arpeggio(Chords, 4, [0, 2, 3, 2, 4, 2, 3, 2], 1, 1), 0.12),
            new Part("lead", Instruments.PulseLead, Pattern.Melody(Lead), 0.42, new Echo(3, 0.25, 0.2)),
            new Part("kick", Drums.Kick, Pattern.Drums(Pattern.Bars("x.....x.x.......", bars, (7, "x.....x.x...x.x."), (15, "x.....x.x...x.x."))), 0.5),
            new Part("snare", Drums.Snare, Pattern.Drums(Pattern.Bars("....x.......x...", bars, (7, "....x.......x.oo"), (15, "....x...o.o.xoxo"))), 0.38),
            new Part("hat", Drums.HatClosed, Pattern.Drums(Pattern.Bars("x.o.x.o.x.o.x.o.", bars)), 0.28),
            new Part("openhat", Drums.HatOpen, Pattern.Drums(Pattern.Bars("..............x.", bars)), 0.1),
            new Part("crash", Drums.Crash, Pattern.Drums(Pattern.Bars("................", bars, (0, "x..............."), (8, "x..............."))), 0.16),
        ]);
    }
}
