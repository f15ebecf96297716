using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>Button clicks, card selection and the toast blip.</summary>
public static class UiSounds
{
    /// <summary>"click": the default button sound, a crisp high tick.</summary>
    public static float[] Click()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Tone(0.1, Wave.Sine, Sweep.Exp(2100, 1350, 0.008), Env.Perc(0.0006, 0.014)), 0, 1.0);
        mix.Add(Layers.Noise(0.01, 111, FilterMode.High, Sweep.Const(4500), 0.7, Env.Perc(0.0003, 0.003)), 0, 0.35);
        return mix.ToArray();
    }

    /// <summary>"button_2": the home bottom bar, a rounder rising wooden pop so tabs feel different from buttons.</summary>
    public static float[] TabPop()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Tone(0.11, Wave.Sine, Sweep.Glide(380, 900, 0.045), Env.Hold(0.003, 0.03, 0.06)), 0, 1.0);
        mix.Add(Layers.Tone(0.08, Wave.Triangle, Sweep.Glide(190, 450, 0.045), Env.Perc(0.002, 0.03)), 0, 0.3);
        mix.Add(Layers.Partials(0.1, 1200, [(1.0, 0.5, 0.02), (2.4, 0.3, 0.012)]), 0, 0.25);
        return mix.ToArray();
    }

    /// <summary>"select_card": picking up a card, a paper flick plus a soft tick.</summary>
    public static float[] SelectCard()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.07, 121, FilterMode.Band, Sweep.Glide(2500, 6500, 0.04), 1.6, Env.Hold(0.004, 0.012, 0.03)), 0, 0.8);
        mix.Add(Layers.Tone(0.1, Wave.Sine, Sweep.Exp(1500, 1100, 0.01), Env.Perc(0.001, 0.016)), 0.006, 0.55);
        mix.Add(Layers.Thump(0.05, 500, 300, 0.01, 0.012), 0.006, 0.3);
        return mix.ToArray();
    }

    /// <summary>"toast": two quick rising notes, E6 then A6.</summary>
    public static float[] ToastBlip()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Tone(0.2, Wave.Triangle, Sweep.Const(1318.5), Env.Perc(0.003, 0.035), lowpass: 5000), 0, 0.9);
        mix.Add(Layers.Tone(0.4, Wave.Triangle, Sweep.Const(1760), Env.Perc(0.003, 0.06), lowpass: 5000), 0.07, 1.0);
        mix.Add(Layers.Tone(0.2, Wave.Sine, Sweep.Const(3520), Env.Perc(0.003, 0.04)), 0.07, 0.15);
        return mix.ToArray();
    }
}
