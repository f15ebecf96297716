namespace YardSiege.SoundGen.Dsp;

/// <summary>Amplitude envelopes as functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Linear attack, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static Func<double, double> Perc(double attack, double tau) =>
        t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Attack, flat hold, then a raised-cosine release to exactly zero.</summary>
    public static Func<double, double> Hold(double attack, double hold, double release) => t =>
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        double r = t - attack - hold;
        if (r < 0) return 1;
        if (r >= release) return 0;
        return 0.5 + 0.5 * Math.Cos(Math.PI * r / release);
    };

    /// <summary>Percussive decay that is also cut smoothly to zero after the gate closes.</summary>
    public static Func<double, double> Gated(double attack, double tau, double gate, double release)
    {
        var perc = Perc(attack, tau);
        return t =>
        {
            double v = perc(t);
            if (t <= gate) return v;
            double r = (t - gate) / release;
            return r >= 1 ? 0 : v * (0.5 + 0.5 * Math.Cos(Math.PI * r));
        };
    }

    /// <summary>Shifts an envelope so it starts at <paramref name="start"/> seconds.</summary>
    public static Func<double, double> Delay(Func<double, double> env, double start) => t => env(t - start);

    public static Func<double, double> Times(Func<double, double> a, Func<double, double> b) => t => a(t) * b(t);
}
