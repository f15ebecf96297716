using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>Impacts on zombies and on the bus, and the bus arriving.</summary>
public static class HitSounds
{
    /// <summary>A hero bullet landing: short squishy thud. Plays many times a second, so it is brief and soft-edged.</summary>
    public static float[] BulletImpact()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.2, 280, 90, 0.02, 0.035), 0, 0.8);
        mix.Add(Layers.Noise(0.1, 61, FilterMode.Band, Sweep.Const(750), 2.0, Env.Perc(0.001, 0.025)), 0, 0.7);
        mix.Add(Layers.Noise(0.12, 62, FilterMode.Band, Sweep.Glide(1600, 420, 0.07), 3.0, Env.Perc(0.003, 0.03)), 0.004, 0.5);
        return Fx.Drive(mix.ToArray(), 1.5);
    }

    /// <summary>The leader's shell landing: a small blast with crackle.</summary>
    public static float[] LeaderImpact()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.9, 95, 34, 0.06, 0.14), 0, 1.0);
        mix.Add(Layers.Noise(1.0, 71, FilterMode.Low, Sweep.Exp(4000, 300, 0.09), 0.8, Env.Perc(0.002, 0.14)), 0, 0.9);
        mix.Add(Layers.Crackle(0.45, 72, 180, 2500, Env.Perc(0.01, 0.12)), 0.02, 0.35);
        return Fx.Drive(mix.ToArray(), 1.9);
    }

    /// <summary>The bus being hit: a metallic clang over a dull thud.</summary>
    public static float[] BusHit()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Partials(1.5, 210, [(1.0, 1.0, 0.3), (2.83, 0.7, 0.2), (5.37, 0.45, 0.14), (8.19, 0.3, 0.09), (11.9, 0.2, 0.06)]), 0, 0.55);
        mix.Add(Layers.Thump(0.5, 140, 60, 0.03, 0.07), 0, 0.9);
        mix.Add(Layers.Noise(0.06, 81, FilterMode.Band, Sweep.Const(2200), 1.0, Env.Perc(0.0005, 0.012)), 0, 0.5);
        return Fx.Drive(mix.ToArray(), 1.4);
    }

    /// <summary>The leader's bus pulling up: engine winding down, a brake squeal, a clunk and the air-brake hiss.</summary>
    public static float[] BusStop()
    {
        var mix = Mixer.OneShot();
        var putter = new Func<double, double>(t => 0.75 + 0.25 * Math.Sin(2 * Math.PI * (14 - 6 * Math.Min(t, 1)) * t));
        var engine = Layers.Subtractive(1.3, Wave.Saw, Sweep.Glide(78, 40, 1.0), Sweep.Const(420), 1.2,
            Env.Times(Env.Hold(0.05, 0.7, 0.45), putter), detuneCents: 20, subOctave: 0.4);
        mix.Add(engine, 0, 0.7);
        var squeal = Sweep.Vibrato(Sweep.Glide(2350, 2050, 0.5), 8, 0.35);
        mix.Add(Layers.Tone(0.6, Wave.Triangle, squeal, Env.Hold(0.08, 0.3, 0.2), lowpass: 6000), 0.3, 0.16);
        mix.Add(Layers.Tone(0.6, Wave.Sine, Sweep.Scale(squeal, 1.5), Env.Hold(0.08, 0.25, 0.2)), 0.3, 0.06);
        mix.Add(Layers.Thump(0.5, 130, 55, 0.03, 0.08), 0.88, 0.8);
        mix.Add(Layers.Partials(0.3, 330, [(1.0, 0.5, 0.07), (2.6, 0.3, 0.05)]), 0.88, 0.25);
        mix.Add(Layers.Noise(0.65, 91, FilterMode.Band, Sweep.Exp(7000, 4200, 0.15), 0.9, Env.Hold(0.008, 0.12, 0.45)), 0.95, 0.5);
        return Fx.Drive(mix.ToArray(), 1.3);
    }
}
