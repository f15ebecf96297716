namespace YardSiege.SoundGen.Dsp;

/// <summary>Final steps every clip goes through before it is written.</summary>
public static class Master
{
    /// <summary>Peak target: about -1 dBFS leaves headroom for resampling when the game changes pitch.</summary>
    public const double PeakDb = -1.0;

    public static double Peak(float[] x)
    {
        double p = 0;
        foreach (float v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static float[] Normalize(float[] x, double peakDb = PeakDb)
    {
        double peak = Peak(x);
        if (peak <= 0) return (float[])x.Clone();
        return Fx.Gain(x, Math.Pow(10, peakDb / 20.0) / peak);
    }

    /// <summary>Cuts the tail once it has fallen below <paramref name="floorDb"/> of the peak for good.</summary>
    public static float[] TrimTail(float[] x, double floorDb = -48.0)
    {
        double limit = Peak(x) * Math.Pow(10, floorDb / 20.0);
        int last = x.Length - 1;
        while (last > 0 && Math.Abs(x[last]) < limit) last--;
        int keep = Math.Min(x.Length, last + 1 + Audio.Samples(0.01));
        return x[..keep];
    }

    /// <summary>Short raised-cosine fades so a one-shot never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] x, double fadeIn = 0.0015, double fadeOut = 0.012)
    {
        var y = (float[])x.Clone();
        int a = Math.Min(Audio.Samples(fadeIn), y.Length / 4);
        int r = Math.Min(Audio.Samples(fadeOut), y.Length / 4);
        for (int i = 0; i < a; i++) y[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        for (int i = 0; i < r; i++)
        {
            int j = y.Length - 1 - i;
            y[j] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / r));
        }
        return y;
    }

    /// <summary>One-shot mastering: trim the silent tail, fade the edges, normalise.</summary>
    public static float[] OneShot(float[] x) => Normalize(FadeEdges(TrimTail(x)));

    /// <summary>
    /// Loop mastering: no fades and no trimming, since the buffer is already circular; gentle
    /// saturation evens out peaks of stacked notes before normalising.
    /// </summary>
    public static float[] Loop(float[] x, double drive = 1.2) => StartAtZeroCrossing(Normalize(Fx.Drive(Normalize(x, 0), drive)));

    /// <summary>
    /// Rotates a loop so its first sample sits on a zero crossing a few milliseconds before the
    /// downbeat. The loop stays the same length and just as seamless, but the very first play,
    /// which starts from silence, no longer clicks on the tails wrapped onto the start.
    /// </summary>
    public static float[] StartAtZeroCrossing(float[] x, double maxLeadSeconds = 0.025)
    {
        int n = x.Length;
        int best = 0;
        float bestLevel = Math.Abs(x[0]);
        for (int k = n - 1; k > n - Audio.Samples(maxLeadSeconds) && k > 0; k--)
        {
            bool crossing = (x[k - 1] <= 0) != (x[k] <= 0);
            if (crossing && Math.Abs(x[k]) < bestLevel)
            {
                best = k;
                bestLevel = Math.Abs(x[k]);
            }
        }
        var y = new float[n];
        for (int i = 0; i < n; i++) y[i] = x[(best + i) % n];
        return y;
    }

    public static short[] ToPcm16(float[] x)
    {
        var pcm = new short[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(x[i] * 32767.0), -32767, 32767);
        }
        return pcm;
    }
}
