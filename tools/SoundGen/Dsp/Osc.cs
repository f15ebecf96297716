namespace YardSiege.SoundGen.Dsp;

/// <summary>
/// Phase-accumulating oscillator. Saw and pulse use polyBLEP edges so high lead notes and
/// fast sweeps do not alias into a harsh buzz.
/// </summary>
public struct Osc
{
    private double phase;

    public Osc(double startPhase) => phase = startPhase - Math.Floor(startPhase);

    public float Next(Wave wave, double freq)
    {
        double dt = Math.Clamp(freq / Audio.Rate, 0.0, 0.49);
        double p = phase;
        double value = wave switch
        {
            Wave.Sine => Math.Sin(2.0 * Math.PI * p),
            Wave.Triangle => 1.0 - 4.0 * Math.Abs(p - 0.5),
            Wave.Saw => 2.0 * p - 1.0 - Blep(p, dt),
            Wave.Square => Pulse(p, dt, 0.5),
            _ => Pulse(p, dt, 0.25),
        };
        phase += dt;
        if (phase >= 1.0) phase -= 1.0;
        return (float)value;
    }

    private static double Pulse(double p, double dt, double width)
    {
        double v = p < width ? 1.0 : -1.0;
        v += Blep(p, dt);
        double q = p - width;
        if (q < 0) q += 1.0;
        v -= Blep(q, dt);
        return v - (2.0 * width - 1.0); // remove the DC of a narrow pulse
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            double x = t / dt;
            return x + x - x * x - 1.0;
        }
        if (t > 1.0 - dt)
        {
            double x = (t - 1.0) / dt;
            return x * x + x + x + 1.0;
        }
        return 0;
    }
}
