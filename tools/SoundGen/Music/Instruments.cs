using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Music;

/// <summary>The pitched instruments of the songs and jingles.</summary>
public static class Instruments
{
    /// <summary>Wooden mallet: short FM strike, rings briefly whatever the note length.</summary>
    public static float[] Marimba(double f, double gate, float vel) =>
        Fx.Gain(Layers.Fm(1.2, Sweep.Const(f), 4.0, t => 2.4 * Math.Exp(-t / 0.018), Env.Perc(0.002, 0.22)), vel);

    /// <summary>Glockenspiel-like bell for sparkle on top of melodies.</summary>
    public static float[] Glock(double f, double gate, float vel) => Fx.Gain(Layers.Bell(1.8, f, 0.3), vel * 0.6);

    /// <summary>Soft electric piano for held chords.</summary>
    public static float[] EPiano(double f, double gate, float vel) =>
        Fx.Gain(Layers.Fm(gate + 0.3, Sweep.Const(f), 1.0, t => 0.25 + 1.2 * Math.Exp(-t / 0.3), Env.Gated(0.004, 1.2, gate, 0.28)), vel);

    /// <summary>Round plucked bass for the home theme.</summary>
    public static float[] PluckBass(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.08, Wave.Square, Sweep.Const(f), Sweep.Exp(f * 9, f * 2.2, 0.07), 0.9,
            Env.Gated(0.003, 0.45, gate, 0.07), subOctave: 0), vel);

    /// <summary>Punchy saw bass with a sub octave for the battle loops.</summary>
    public static float[] DriveBass(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.05, Wave.Saw, Sweep.Const(f), Sweep.Exp(f * 14, f * 3, 0.05), 1.4,
            Env.Gated(0.002, 0.6, gate * 0.9, 0.05), detuneCents: 7, subOctave: 0.6), vel);

    /// <summary>Short square pluck for sixteenth arpeggios.</summary>
    public static float[] ArpPluck(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(0.3, Wave.Square, Sweep.Const(f), Sweep.Exp(6000, 900, 0.04), 1.2, Env.Perc(0.002, 0.05)), vel);

    /// <summary>Flute-ish soft lead: triangle with breathy vibrato, for the relaxed home melody.</summary>
    public static float[] SoftLead(double f, double gate, float vel)
    {
        var tone = Layers.Tone(gate + 0.12, Wave.Triangle, Sweep.Vibrato(Sweep.Const(f), 5.2, 0.18, 0.12), Env.Gated(0.02, 3.0, gate, 0.1), lowpass: 3500);
        var air = Layers.Noise(gate + 0.12, (uint)(f * 7), FilterMode.Band, Sweep.Const(f * 3), 4.0, Env.Gated(0.02, 0.08, gate, 0.1));
        var mix = Mixer.OneShot();
        mix.Add(tone, 0);
        mix.Add(air, 0, 0.15);
        return Fx.Gain(mix.ToArray(), vel);
    }

    /// <summary>Bright pulse lead with delayed vibrato for the battle melodies.</summary>
    public static float[] PulseLead(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.08, Wave.Pulse25, Sweep.Vibrato(Sweep.Const(f), 6.0, 0.22, 0.18),
            Sweep.Exp(f * 8, f * 4, 0.12), 1.0, Env.Gated(0.004, 2.0, gate, 0.07), detuneCents: 9), vel);

    /// <summary>Edgier saw lead for the last wave.</summary>
    public static float[] SawLead(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.08, Wave.Saw, Sweep.Vibrato(Sweep.Const(f), 6.5, 0.25, 0.15),
            Sweep.Exp(f * 10, f * 5, 0.1), 1.3, Env.Gated(0.003, 2.0, gate, 0.06), detuneCents: 12), vel);

    /// <summary>Warm detuned pad for held chords under the battle loops.</summary>
    public static float[] Pad(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.3, Wave.Saw, Sweep.Const(f), Sweep.Const(Math.Min(2200, f * 6)), 0.7,
            Env.Gated(0.06, 8.0, gate, 0.28), detuneCents: 14), vel);

    /// <summary>Fanfare brass: the filter opens after the attack like a blown note.</summary>
    public static float[] Brass(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.15, Wave.Saw, Sweep.Vibrato(Sweep.Const(f), 5.5, 0.2, 0.25),
            t => f * (1.5 + 5.0 * (1 - Math.Exp(-t / 0.04)) * Math.Exp(-t / 0.6) + 1.5), 1.1,
            Env.Gated(0.02, 4.0, gate, 0.14), detuneCents: 6), vel);

    /// <summary>Muted "wah" trombone for the losing jingle: the cutoff swells and closes on every note, with a wide wobble on long ones.</summary>
    public static float[] WahTrombone(double f, double gate, float vel)
    {
        double wobble = gate > 0.8 ? 0.55 : 0.1;
        return Fx.Gain(Layers.Subtractive(gate + 0.2, Wave.Saw, Sweep.Vibrato(Sweep.Const(f), 4.5, wobble, 0.35, 0.4),
            t => f * (1.2 + 4.5 * Math.Sin(Math.PI * Math.Clamp(t / (gate + 0.1), 0, 1))), 1.6,
            Env.Gated(0.03, 6.0, gate, 0.18)), vel);
    }

    /// <summary>Tuba-like low notes under the losing jingle.</summary>
    public static float[] Tuba(double f, double gate, float vel) =>
        Fx.Gain(Layers.Subtractive(gate + 0.15, Wave.Saw, Sweep.Const(f), Sweep.Const(f * 4), 0.8, Env.Gated(0.03, 1.5, gate, 0.12)), vel);
}
