namespace YardSiege.SoundGen.Dsp;

/// <summary>Whole-buffer processing applied after mixing.</summary>
public static class Fx
{
    /// <summary>Soft saturation: fattens shots and blasts, and rounds off the loudest peaks.</summary>
    public static float[] Drive(float[] x, double drive)
    {
        var y = new float[x.Length];
        double norm = Math.Tanh(drive);
        for (int i = 0; i < x.Length; i++) y[i] = (float)(Math.Tanh(x[i] * drive) / norm);
        return y;
    }

    public static float[] Gain(float[] x, double gain)
    {
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)(x[i] * gain);
        return y;
    }

    /// <summary>
    /// Feedback echo. On a loop it runs circularly (two passes, so the repeats of the last bar
    /// land on the first); on a one-shot it appends the tail.
    /// </summary>
    public static float[] Echo(float[] x, double delaySeconds, double feedback, double wet, bool circular)
    {
        int d = Math.Max(1, Audio.Samples(delaySeconds));
        if (circular)
        {
            int n = x.Length;
            var line = new float[n];
            for (int pass = 0; pass < 3; pass++)
            {
                for (int i = 0; i < n; i++)
                {
                    float back = line[(i - d + n * 4) % n];
                    line[i] = (float)(x[i] + feedback * back);
                }
            }
            var y = new float[n];
            for (int i = 0; i < n; i++) y[i] = (float)(x[i] + wet * (line[(i - d + n * 4) % n]));
            return y;
        }
        int repeats = (int)Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Max(feedback, 0.01)));
        var outp = new float[x.Length + d * repeats];
        var fb = new float[outp.Length];
        for (int i = 0; i < outp.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0f;
            float back = i >= d ? fb[i - d] : 0f;
            fb[i] = (float)(dry + feedback * back);
            outp[i] = (float)(dry + wet * back);
        }
        return outp;
    }

    /// <summary>
    /// Holds samples and coarsens levels: cheap-electronics grit. The images that sample-holding
    /// mirrors up to the top of the spectrum are filtered off again, keeping the grit but not the whistle.
    /// </summary>
    public static float[] Crush(float[] x, int hold, int levels)
    {
        var y = new float[x.Length];
        float held = 0;
        for (int i = 0; i < x.Length; i++)
        {
            if (i % hold == 0) held = MathF.Round(x[i] * levels) / levels;
            y[i] = held;
        }
        return Filter(y, FilterMode.Low, Math.Min(9000, 0.8 * Audio.Rate / (2.0 * hold)), 0.707, circular: false);
    }

    /// <summary>Fixed filter over a buffer; circular runs it twice so the state at the loop point is the steady one.</summary>
    public static float[] Filter(float[] x, FilterMode mode, double cutoff, double q, bool circular)
    {
        var f = new Svf();
        if (circular)
        {
            for (int i = 0; i < x.Length; i++) f.Process(x[i], cutoff, q, mode);
        }
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = f.Process(x[i], cutoff, q, mode);
        return y;
    }
}
