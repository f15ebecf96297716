/*
 * Renders each drum hit from scratch as a float buffer, by layering thumps, filtered noise and
 * partials. The pitch and gate arguments are ignored, so a hit's length and tone are fixed here,
 * and vel only scales the finished buffer. Noise seeds are constants, so repeated hits of one drum
 * use the same noise.
 */
using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Music;

/// <summary>Synth drum kit. Each hit is an <see cref="Instrument"/> that ignores the pitch.</summary>
public static class Drums
{
    public static float[] Kick(double f, double gate, float vel)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.7, 150, 48, 0.03, 0.13), 0);
        mix.Add(Layers.Noise(0.01, 101, FilterMode.High, Sweep.Const(3000), 0.7, Env.Perc(0.0005, 0.002)), 0, 0.3);
        // Gain comes after Drive so that velocity changes loudness only; the other way round, hard
        // hits would also distort more.
        return Fx.Gain(Fx.Drive(mix.ToArray(), 1.6), vel);
    }

    public static float[] Snare(double f, double gate, float vel)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.25, 260, 180, 0.02, 0.045), 0, 0.7);
        mix.Add(Layers.Noise(0.4, 202, FilterMode.High, Sweep.Const(1800), 0.6, Env.Perc(0.001, 0.07)), 0, 0.8);
        return Fx.Gain(mix.ToArray(), vel);
    }

    /// <summary>Light hand clap: three quick bursts and a short tail.</summary>
    public static float[] Clap(double f, double gate, float vel)
    {
        var mix = Mixer.OneShot();
        // Bursts start at 0, 0.009 and 0.018 s, each with its own seed, and the tail follows at
        // 0.027 s, the next step of the same spacing.
        for (int k = 0; k < 3; k++)
            mix.Add(Layers.Noise(0.02, (uint)(303 + k), FilterMode.Band, Sweep.Const(1300), 1.5, Env.Perc(0.0005, 0.004)), k * 0.009);
        mix.Add(Layers.Noise(0.2, 306, FilterMode.Band, Sweep.Const(1200), 1.2, Env.Perc(0.001, 0.05)), 0.027, 0.8);
        return Fx.Gain(mix.ToArray(), vel);
    }

    public static float[] HatClosed(double f, double gate, float vel) =>
        Fx.Gain(Layers.Noise(0.06, 404, FilterMode.High, Sweep.Const(7500), 0.8, Env.Perc(0.0005, 0.015)), vel);

    /// <summary>
    /// Close to the closed hat in filtering, but its decay constant is 0.12 s instead of 0.015 s,
    /// which is what makes it ring open.
    /// </summary>
    public static float[] HatOpen(double f, double gate, float vel) =>
        Fx.Gain(Layers.Noise(0.6, 405, FilterMode.High, Sweep.Const(7000), 0.8, Env.Perc(0.001, 0.12)), vel);

    public static float[] Shaker(double f, double gate, float vel) =>
        Fx.Gain(Layers.Noise(0.09, 505, FilterMode.Band, Sweep.Const(6500), 1.2, Env.Hold(0.012, 0.0, 0.06)), vel);

    public static float[] Crash(double f, double gate, float vel)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(2.6, 606, FilterMode.High, Sweep.Const(4500), 0.6, Env.Perc(0.002, 0.55)), 0);
        // Partials at uneven ratios of 520 Hz add a metallic ring beneath the noise without giving
        // the crash a clear note.
        mix.Add(Layers.Partials(2.4, 520, [(1.0, 0.3, 0.5), (1.47, 0.25, 0.45), (2.13, 0.2, 0.4), (3.37, 0.15, 0.3)]), 0, 0.3);
        return Fx.Gain(mix.ToArray(), vel);
    }

    public static float[] TomHigh(double f, double gate, float vel) => Fx.Gain(Layers.Thump(0.6, 260, 170, 0.04, 0.11), vel);

    public static float[] TomLow(double f, double gate, float vel) => Fx.Gain(Layers.Thump(0.75, 170, 105, 0.05, 0.14), vel);

    /// <summary>Orchestral-style timpani hit for jingle endings.</summary>
    public static float[] Timpani(double f, double gate, float vel)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(2.2, 120, 92, 0.05, 0.4), 0);
        mix.Add(Layers.Noise(0.2, 707, FilterMode.Low, Sweep.Const(500), 0.8, Env.Perc(0.001, 0.04)), 0, 0.5);
        return Fx.Gain(mix.ToArray(), vel);
    }
}
