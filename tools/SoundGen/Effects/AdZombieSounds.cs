using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>The advert zombie: everything sounds like a cheap TV screen.</summary>
public static class AdZombieSounds
{
    /// <summary>"z11_NA": a static slap and an electric zap.</summary>
    public static float[] StaticZap()
    {
        var mix = Mixer.OneShot();
        mix.Add(Fx.Crush(Layers.Noise(0.15, 291, FilterMode.Band, Sweep.Const(3000), 0.8, Env.Hold(0.002, 0.04, 0.08)), 4, 12), 0, 0.5);
        mix.Add(Layers.Subtractive(0.22, Wave.Square, Sweep.Glide(700, 160, 0.2), Sweep.Const(3000), 1.0, Env.Hold(0.003, 0.08, 0.12)), 0, 0.6);
        mix.Add(Layers.Thump(0.2, 200, 90, 0.02, 0.03), 0, 0.5);
        return mix.ToArray();
    }

    /// <summary>"z11_SA": the screen plays its advert: a "ding-dong-ding" jingle through static.</summary>
    public static float[] AdJingle()
    {
        var mix = Mixer.OneShot();
        double[] notes = [1318.5, 1046.5, 1568.0];
        for (int k = 0; k < notes.Length; k++)
        {
            var ding = Layers.Fm(1.0, Sweep.Const(notes[k]), 3.5, t => 2.0 * Math.Exp(-t / 0.08), Env.Perc(0.002, 0.18));
            mix.Add(Fx.Crush(ding, 2, 40), 0.05 + 0.16 * k, 0.7);
        }
        mix.Add(Fx.Crush(Layers.Noise(0.9, 301, FilterMode.High, Sweep.Const(1500), 0.7, Env.Hold(0.02, 0.6, 0.25)), 3, 16), 0, 0.12);
        return mix.ToArray();
    }

    /// <summary>"z11_Explode": the screen blows up: big boom, crackle and falling glass.</summary>
    public static float[] ScreenExplode()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(1.6, 80, 28, 0.08, 0.22), 0, 1.0);
        mix.Add(Layers.Noise(1.8, 311, FilterMode.Low, Sweep.Exp(5000, 250, 0.15), 0.8, Env.Perc(0.002, 0.28)), 0, 1.0);
        mix.Add(Layers.Crackle(1.2, 312, 260, 3000, Env.Perc(0.02, 0.25)), 0.03, 0.5);
        var rng = new Rng(313);
        for (int k = 0; k < 12; k++)
        {
            double at = 0.12 + 0.06 * k + 0.05 * rng.Unit();
            double f = 2800 + 3000 * rng.Unit();
            mix.Add(Layers.Partials(0.3, f, [(1.0, 1.0, 0.04), (1.73, 0.6, 0.03), (2.91, 0.3, 0.02)]), at, 0.15 * (1.0 - k / 16.0));
        }
        return Fx.Drive(mix.ToArray(), 2.0);
    }

    /// <summary>"z11_Dead": the screen switches off: a buzz, then the tone collapses to a dot.</summary>
    public static float[] ScreenOff()
    {
        var mix = Mixer.OneShot();
        var buzz = Layers.Subtractive(0.3, Wave.Saw, Sweep.Const(100), Sweep.Const(2500), 1.0, Env.Hold(0.005, 0.2, 0.08));
        mix.Add(Fx.Crush(buzz, 3, 10), 0, 0.45);
        mix.Add(Layers.Tone(0.55, Wave.Sine, Sweep.Glide(1600, 55, 0.45), Env.Hold(0.005, 0.3, 0.2)), 0.22, 0.9);
        mix.Add(Layers.Tone(0.55, Wave.Square, Sweep.Glide(800, 40, 0.45), Env.Hold(0.005, 0.25, 0.2), lowpass: 2000), 0.22, 0.2);
        mix.Add(Layers.Noise(0.1, 321, FilterMode.High, Sweep.Const(3000), 0.7, Env.Perc(0.0005, 0.015)), 0.22, 0.4);
        return mix.ToArray();
    }
}
