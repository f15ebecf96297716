using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>
/// The common shape of every firearm: a noise crack, a band-passed body, a pitched low thump
/// and a short room tail. Each gun is this with its own tuning.
/// </summary>
public sealed record Gunshot(uint Seed, double CrackHz, double CrackTau, double BodyHz, double BodyTau,
    double ThumpFrom, double ThumpTo, double ThumpTau, double TailTau, double Drive)
{
    public float[] Render()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.05, Seed, FilterMode.High, Sweep.Const(CrackHz), 0.8, Env.Perc(0.0004, CrackTau)), 0, 1.0);
        mix.Add(Layers.Noise(0.4, Seed + 1, FilterMode.Band, Sweep.Exp(BodyHz * 1.6, BodyHz, 0.02), 1.3, Env.Perc(0.0008, BodyTau)), 0, 0.9);
        mix.Add(Layers.Thump(0.5, ThumpFrom, ThumpTo, ThumpTau, ThumpTau * 2.2), 0, 0.9);
        mix.Add(Layers.Noise(1.0, Seed + 2, FilterMode.Low, Sweep.Exp(2500, 700, 0.08), 0.7, Env.Perc(0.004, TailTau)), 0, 0.22);
        return Fx.Drive(mix.ToArray(), Drive);
    }
}
