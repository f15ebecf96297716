namespace YardSiege.SoundGen.Dsp;

/// <summary>The first three formant frequencies of a vowel, in Hz.</summary>
public readonly record struct Formant(double F1, double F2, double F3)
{
    // Adult vowels lowered a little: a bigger, hollower throat for zombies.
    public static readonly Formant U = new(280, 800, 2150);
    public static readonly Formant O = new(480, 780, 2300);
    public static readonly Formant A = new(680, 1050, 2350);
    public static readonly Formant Uh = new(560, 1100, 2300);
    public static readonly Formant R = new(450, 1200, 1600);

    public static Formant Lerp(Formant a, Formant b, double u) =>
        new(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);

    /// <summary>Vowel glide through (time, vowel) points, held flat outside them.</summary>
    public static Func<double, Formant> Path(params (double T, Formant V)[] points) => t =>
    {
        if (t <= points[0].T) return points[0].V;
        for (int i = 1; i < points.Length; i++)
        {
            if (t <= points[i].T)
            {
                double u = (t - points[i - 1].T) / (points[i].T - points[i - 1].T);
                return Lerp(points[i - 1].V, points[i].V, u);
            }
        }
        return points[^1].V;
    };
}
