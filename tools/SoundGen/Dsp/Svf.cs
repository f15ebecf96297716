namespace YardSiege.SoundGen.Dsp;

/// <summary>
/// Trapezoidal state-variable filter: stays stable when the cutoff moves every sample,
/// which the sweeps of whooshes and wah notes rely on. The band output has unity peak gain.
/// </summary>
public struct Svf
{
    private double ic1;
    private double ic2;

    public float Process(double input, double cutoff, double q, FilterMode mode)
    {
        double fc = Math.Clamp(cutoff, 10.0, Audio.Rate * 0.45);
        double g = Math.Tan(Math.PI * fc / Audio.Rate);
        double k = 1.0 / Math.Max(q, 0.05);
        double a1 = 1.0 / (1.0 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        return mode switch
        {
            FilterMode.Low => (float)v2,
            FilterMode.Band => (float)(k * v1),
            _ => (float)(input - k * v1 - v2),
        };
    }
}
