namespace YardSiege.SoundGen.Dsp;

/// <summary>Frequency (or cutoff) curves as functions of time in seconds.</summary>
public static class Sweep
{
    public static Func<double, double> Const(double value) => _ => value;

    /// <summary>Exponential approach from <paramref name="from"/> to <paramref name="to"/>: the drum-thump drop.</summary>
    public static Func<double, double> Exp(double from, double to, double tau) =>
        t => to + (from - to) * Math.Exp(-Math.Max(t, 0) / tau);

    /// <summary>Glide at a constant rate in octaves over <paramref name="seconds"/>, then hold.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    /// <summary>Log-frequency interpolation through (time, value) points; flat outside them.</summary>
    public static Func<double, double> Points(params (double T, double V)[] points) => t =>
    {
        if (t <= points[0].T) return points[0].V;
        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].T)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                double u = (t - t0) / (t1 - t0);
                return v0 * Math.Pow(v1 / v0, u);
            }
        }
        return points[^1].V;
    };

    /// <summary>Adds vibrato of <paramref name="depthSemis"/> that fades in after <paramref name="delay"/>.</summary>
    public static Func<double, double> Vibrato(Func<double, double> f, double rate, double depthSemis, double delay = 0, double fadeIn = 0.15) => t =>
    {
        double ramp = Math.Clamp((t - delay) / fadeIn, 0, 1);
        return f(t) * Math.Pow(2.0, depthSemis * ramp * Math.Sin(2.0 * Math.PI * rate * t) / 12.0);
    };

    public static Func<double, double> Scale(Func<double, double> f, double factor) => t => f(t) * factor;
}
