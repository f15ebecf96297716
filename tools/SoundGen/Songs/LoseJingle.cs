using YardSiege.SoundGen.Music;

namespace YardSiege.SoundGen.Songs;

/// <summary>"gameLose": the cartoon "wah wah wah waaah": a muted trombone sliding down by semitones.</summary>
public static class LoseJingle
{
    public static Song Build() => new(100, 32, Loop: false,
    [
        new Part("trombone", Instruments.WahTrombone, Pattern.Melody("G3:4 F#3:4 F3:4 E3:14 r:6"), 0.5),
        new Part("tuba", Instruments.Tuba, Pattern.Melody("C3:4 B2:4 Bb2:4 A2:14 r:6"), 0.22),
        new Part("timpani", Drums.Timpani, Pattern.Drums("o...o...o...x..................."), 0.35),
    ], TailSeconds: 0.6);
}
