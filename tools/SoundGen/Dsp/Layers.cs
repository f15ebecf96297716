namespace YardSiege.SoundGen.Dsp;

/// <summary>The building blocks every effect and instrument is mixed from.</summary>
public static class Layers
{
    /// <summary>An oscillator with a pitch curve and an envelope, optionally low-passed.</summary>
    public static float[] Tone(double seconds, Wave wave, Func<double, double> freq, Func<double, double> env, double lowpass = 0, double phase = 0)
    {
        var outp = new float[Audio.Samples(seconds)];
        var osc = new Osc(phase);
        var lp = new Svf();
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            double x = osc.Next(wave, freq(t));
            if (lowpass > 0) x = lp.Process(x, lowpass, 0.707, FilterMode.Low);
            outp[i] = (float)(x * env(t));
        }
        return Taper(outp);
    }

    /// <summary>Subtractive voice: one or two detuned oscillators through a moving resonant low-pass.</summary>
    public static float[] Subtractive(double seconds, Wave wave, Func<double, double> freq, Func<double, double> cutoff, double q,
        Func<double, double> env, double detuneCents = 0, double subOctave = 0)
    {
        var outp = new float[Audio.Samples(seconds)];
        var a = new Osc(0);
        var b = new Osc(0.37);
        var sub = new Osc(0);
        var lp = new Svf();
        double detune = Math.Pow(2.0, detuneCents / 1200.0);
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            double f = freq(t);
            double x = a.Next(wave, f);
            if (detuneCents != 0) x = 0.5 * (x + b.Next(wave, f * detune));
            if (subOctave > 0) x += subOctave * sub.Next(Wave.Sine, f * 0.5);
            outp[i] = (float)(lp.Process(x, cutoff(t), q, FilterMode.Low) * env(t));
        }
        return Taper(outp);
    }

    /// <summary>Two-operator FM: bells, marimba, electric piano, zaps.</summary>
    public static float[] Fm(double seconds, Func<double, double> freq, double ratio, Func<double, double> index, Func<double, double> env)
    {
        var outp = new float[Audio.Samples(seconds)];
        double pc = 0, pm = 0;
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            double f = freq(t);
            double mod = Math.Sin(2.0 * Math.PI * pm) * index(t);
            outp[i] = (float)(Math.Sin(2.0 * Math.PI * pc + mod) * env(t));
            pc += f / Audio.Rate;
            pm += f * ratio / Audio.Rate;
            pc -= Math.Floor(pc);
            pm -= Math.Floor(pm);
        }
        return Taper(outp);
    }

    /// <summary>Filtered white noise with a moving cutoff.</summary>
    public static float[] Noise(double seconds, uint seed, FilterMode mode, Func<double, double> cutoff, double q, Func<double, double> env)
    {
        var outp = new float[Audio.Samples(seconds)];
        var rng = new Rng(seed);
        var f = new Svf();
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            outp[i] = (float)(f.Process(rng.Noise(), cutoff(t), q, mode) * env(t));
        }
        return Taper(outp);
    }

    /// <summary>A pitched body drop: the low "thump" under shots, kicks and impacts.</summary>
    public static float[] Thump(double seconds, double from, double to, double sweepTau, double tau, double attack = 0.001) =>
        Tone(seconds, Wave.Sine, Sweep.Exp(from, to, sweepTau), Env.Perc(attack, tau));

    /// <summary>Struck metal or glass: inharmonic partials, the higher ones dying faster.</summary>
    public static float[] Partials(double seconds, double baseFreq, (double Ratio, double Amp, double Tau)[] partials, double attack = 0.001)
    {
        var outp = new float[Audio.Samples(seconds)];
        for (int p = 0; p < partials.Length; p++)
        {
            var (ratio, amp, tau) = partials[p];
            double f = baseFreq * ratio;
            if (f >= Audio.Rate * 0.45) continue;
            double w = 2.0 * Math.PI * f / Audio.Rate;
            for (int i = 0; i < outp.Length; i++)
            {
                double t = Audio.Time(i);
                double e = t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
                outp[i] += (float)(amp * e * Math.Sin(w * i + p));
            }
        }
        return Taper(outp);
    }

    /// <summary>A bright bell ping used by chimes and sparkles.</summary>
    public static float[] Bell(double seconds, double freq, double tau) =>
        Partials(seconds, freq, [(1.0, 1.0, tau), (2.0, 0.45, tau * 0.6), (3.01, 0.25, tau * 0.4), (4.17, 0.14, tau * 0.3), (5.43, 0.08, tau * 0.2)]);

    /// <summary>Sparse random clicks through a band-pass: debris and crackle after blasts.</summary>
    public static float[] Crackle(double seconds, uint seed, double density, double bandHz, Func<double, double> env)
    {
        var outp = new float[Audio.Samples(seconds)];
        var rng = new Rng(seed);
        var f = new Svf();
        double p = density / Audio.Rate;
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            double impulse = rng.Unit() < p ? rng.Noise() * 4.0 : 0.0;
            outp[i] = (float)(f.Process(impulse, bandHz, 2.0, FilterMode.Band) * env(t));
        }
        return Taper(outp);
    }

    /// <summary>
    /// Fades the last few milliseconds of a layer to zero, so a layer cut off before its decay
    /// has died can never click, wherever it is mixed in.
    /// </summary>
    private static float[] Taper(float[] x)
    {
        int n = Math.Min(Audio.Samples(0.004), x.Length);
        for (int i = 0; i < n; i++) x[x.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return x;
    }
}
