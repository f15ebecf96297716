/*
 * Composes the win fanfare as a one-shot of 32 steps, with every part written out by hand instead
 * of derived from chords. Being no loop, it is rendered with at least TailSeconds of room after
 * the last step for the final notes to ring.
 */
using YardSiege.SoundGen.Music;

namespace YardSiege.SoundGen.Songs;

/// <summary>"gameWin": a two-bar brass fanfare in C with a drum roll and a bright final chord.</summary>
public static class WinJingle
{
    public static Song Build()
    {
        // Shared by the brass and, an octave higher and softer, the glock. The separate sparkle
        // part starts at step 16 and rests 8, so its run begins at step 24, together with the
        // final chord.
        var melody = Pattern.Melody("C5:1 E5:1 G5:1 C6:1 r:2 G5:2 C6:2 E6:6 | D6:2 C6:2 B5:2 G5:2 C6:8 |");
        return new Song(150, 32, Loop: false,
        [
            new Part("brass", Instruments.Brass, melody, 0.5),
            new Part("horns", Instruments.Brass, Pattern.Melody("C4+E4+G4:4 r:6 C4+E4+G4:6 | G3+B3+D4+F4:8 C4+E4+G4+C5:8 |"), 0.13),
            new Part("glock", Instruments.Glock, Pattern.Transpose(melody, 12, 0.7f), 0.14),
            new Part("sparkle", Instruments.Glock, Pattern.Melody("r:8 C6:1 E6:1 G6:1 C7:5", 16), 0.18),
            new Part("bass", Instruments.PluckBass, Pattern.Melody("C3:4 r:6 C3:6 | G2:8 C2:8 |"), 0.25),
            new Part("kick", Drums.Kick, Pattern.Drums("x.........x.....|........x......."), 0.5),
            new Part("snare", Drums.Snare, Pattern.Drums("....x.....x.o.o.|xoxoxoxox......."), 0.35),
            new Part("crash", Drums.Crash, Pattern.Drums("................|........x......."), 0.25),
            new Part("timpani", Drums.Timpani, Pattern.Drums("x...............|........x......."), 0.4),
        ], TailSeconds: 1.4);
    }
}
