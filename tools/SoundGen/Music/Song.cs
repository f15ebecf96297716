namespace YardSiege.SoundGen.Music;

/// <summary>
/// A sequence of parts on a sixteenth-note grid. A looping song is exactly
/// <see cref="Steps"/> steps long; a one-shot keeps <see cref="TailSeconds"/> of ring-out.
/// </summary>
public sealed record Song(double Bpm, int Steps, bool Loop, IReadOnlyList<Part> Parts, double TailSeconds = 0)
{
    /// <summary>Whole samples per sixteenth, so a loop of whole bars is a whole number of samples by construction.</summary>
    public int SamplesPerStep => (int)Math.Round(Dsp.Audio.Rate * 60.0 / Bpm / 4.0);

    public double StepSeconds => SamplesPerStep / (double)Dsp.Audio.Rate;
}
