using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>
/// The seamless loops zombies play while they walk with their load: every layer is built on the loop's own
/// length (noise filtered around the circle, knocks and swells at whole divisions of the loop, tails wrapped
/// onto the start), so the last sample runs straight into the first.
/// </summary>
public static class WalkingLoops
{
    /// <summary>"walk_barrel": a wooden barrel rolling on pavement: a hollow rumble and a stave knock every half second.</summary>
    public static float[] BarrelRoll()
    {
        const double seconds = 2.0;
        int n = Audio.Samples(seconds);
        var mix = Mixer.Looping(n);
        var rumble = Fx.Filter(Fx.Filter(WhiteNoise(n, 301), FilterMode.Low, 180, 0.9, circular: true), FilterMode.High, 45, 0.7, circular: true);
        mix.Add(Swell(rumble, 4, 0.35), 0, 2.2);
        mix.Add(Drone(n, Periodic(62, seconds)), 0, 0.08);
        var rng = new Rng(302);
        for (int k = 0; k < 4; k++)
        {
            double at = k * seconds / 4 + 0.012 * rng.Unit();
            mix.Add(Knock(210 + 40 * rng.Unit(), 303u + (uint)k, 0.08), at, 0.55);
            mix.Add(Layers.Thump(0.2, 120, 70, 0.02, 0.05), at, 0.35);
        }
        return mix.ToArray();
    }

    /// <summary>"walk_tumble": a tumbleweed bouncing along: dry twig rustle swelling with each of three bounces.</summary>
    public static float[] TumbleRustle()
    {
        const double seconds = 2.1;
        int n = Audio.Samples(seconds);
        var mix = Mixer.Looping(n);
        var hiss = Fx.Filter(Fx.Filter(WhiteNoise(n, 311), FilterMode.High, 2400, 0.8, circular: true), FilterMode.Low, 7000, 0.7, circular: true);
        mix.Add(Swell(hiss, 3, 0.8), 0, 0.5);
        var twigs = Fx.Filter(Crackle(n, 312, 260), FilterMode.Band, 3200, 1.5, circular: true);
        mix.Add(Swell(twigs, 3, 0.9), 0, 1.0);
        for (int k = 0; k < 3; k++) mix.Add(Layers.Noise(0.12, 313u + (uint)k, FilterMode.Band, Sweep.Glide(900, 500, 0.1), 1.2, Env.Perc(0.003, 0.035)), k * seconds / 3, 0.5);
        return mix.ToArray();
    }

    /// <summary>"roll_wagon": the wagon's cart on a dirt road: a low rumble, rattling planks and a wheel's creak every turn.</summary>
    public static float[] WagonRoll()
    {
        const double seconds = 2.4;
        int n = Audio.Samples(seconds);
        var mix = Mixer.Looping(n);
        var road = Fx.Filter(WhiteNoise(n, 321), FilterMode.Low, 140, 0.8, circular: true);
        mix.Add(Swell(road, 8, 0.25), 0, 2.6);
        var rng = new Rng(322);
        for (int k = 0; k < 12; k++)
        {
            double at = k * seconds / 12 + 0.03 * rng.Unit();
            mix.Add(Knock(320 + 220 * rng.Unit(), 323u + (uint)k, 0.05), at, 0.18 + 0.12 * rng.Unit());
        }
        for (int k = 0; k < 2; k++)
        {
            double at = 0.3 + k * seconds / 2;
            mix.Add(Layers.Tone(0.45, Wave.Saw, Sweep.Vibrato(Sweep.Points((0, 520), (0.2, 610), (0.45, 480)), 14, 0.6), Env.Hold(0.06, 0.22, 0.16), lowpass: 2200), at, 0.1);
        }
        return mix.ToArray();
    }

    private static float[] WhiteNoise(int n, uint seed)
    {
        var rng = new Rng(seed);
        var x = new float[n];
        for (int i = 0; i < n; i++) x[i] = rng.Noise();
        return x;
    }

    private static float[] Crackle(int n, uint seed, double perSecond)
    {
        var rng = new Rng(seed);
        var x = new float[n];
        double p = perSecond / Audio.Rate;
        for (int i = 0; i < n; i++) x[i] = rng.Unit() < p ? rng.Noise() * 4f : 0f;
        return x;
    }

    /// <summary>Loudness rising and falling <paramref name="cycles"/> times over the buffer (a whole number, so it wraps).</summary>
    private static float[] Swell(float[] x, int cycles, double depth)
    {
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
            y[i] = (float)(x[i] * (1 - depth * 0.5 * (1 + Math.Cos(2 * Math.PI * cycles * i / x.Length))));
        return y;
    }

    private static float[] Drone(int n, double hz)
    {
        var x = new float[n];
        for (int i = 0; i < n; i++) x[i] = (float)Math.Sin(2 * Math.PI * hz * i / Audio.Rate);
        return x;
    }

    /// <summary>The nearest frequency that fits a whole number of periods into the loop.</summary>
    private static double Periodic(double hz, double seconds) => Math.Round(hz * seconds) / seconds;

    private static float[] Knock(double freq, uint seed, double tau)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Partials(0.3, freq, [(1.0, 1.0, tau), (2.41, 0.45, tau * 0.5), (3.9, 0.2, tau * 0.3)]), 0, 1.0);
        mix.Add(Layers.Noise(0.03, seed, FilterMode.Band, Sweep.Const(freq * 5), 1.5, Env.Perc(0.0004, 0.005)), 0, 0.3);
        return mix.ToArray();
    }
}
