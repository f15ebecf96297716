namespace YardSiege.SoundGen.Dsp;

/// <summary>Output format shared by every clip: 16-bit PCM mono at this rate.</summary>
public static class Audio
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Time(int sample) => sample / (double)Rate;

    public static double MidiToFreq(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);
}
