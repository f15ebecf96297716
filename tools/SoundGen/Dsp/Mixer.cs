namespace YardSiege.SoundGen.Dsp;

/// <summary>
/// Sums layers into one buffer. A looping mixer has a fixed length and wraps anything that
/// runs past the end back onto the start, so a note tail crossing the loop point carries on
/// seamlessly; a one-shot mixer grows to fit its longest layer.
/// </summary>
public sealed class Mixer
{
    private float[] buffer;
    private readonly bool wrap;

    private Mixer(int length, bool wrap)
    {
        buffer = new float[length];
        this.wrap = wrap;
    }

    public static Mixer Looping(int length) => new(length, true);

    public static Mixer OneShot() => new(0, false);

    public int Length => buffer.Length;

    public void Add(float[] source, int at, double gain = 1.0)
    {
        if (wrap)
        {
            int n = buffer.Length;
            int start = ((at % n) + n) % n;
            for (int i = 0; i < source.Length; i++)
            {
                buffer[(start + i) % n] += (float)(source[i] * gain);
            }
            return;
        }
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at));
        if (at + source.Length > buffer.Length) Array.Resize(ref buffer, at + source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            buffer[at + i] += (float)(source[i] * gain);
        }
    }

    public void Add(float[] source, double atSeconds, double gain = 1.0) => Add(source, Audio.Samples(atSeconds), gain);

    public float[] ToArray() => (float[])buffer.Clone();
}
