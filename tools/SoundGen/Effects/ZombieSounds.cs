/*
 * Synthesises zombie and wagon boss clips as float sample buffers. Vocal parts come from
 * Voice.Render, driven by pitch, vowel and loudness curves over time, while impacts, swishes and
 * tones come from Layers and Gunshot. Clips with several parts place each one in a Mixer at a
 * start time in seconds and a gain. Chomp and WoodKnock return short finished buffers that are
 * mixed in like any other layer. The methods share no state, and their noise seeds are fixed
 * numbers, so changing a seed changes the texture of that sound.
 */
using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>Groans and attacks of the walking zombies and the wagon boss.</summary>
public static class ZombieSounds
{
    /// <summary>"z_idle_2": a long, low "uuuhhrrr" falling away.</summary>
    public static float[] IdleGroanLow() =>
        Voice.Render(1.5, 201, Sweep.Points((0, 82), (0.35, 98), (1.0, 86), (1.5, 62)),
            Formant.Path((0, Formant.U), (0.45, Formant.O), (1.0, Formant.Uh), (1.5, Formant.R)),
            Env.Hold(0.12, 1.0, 0.35), growl: 0.45, breath: 0.12);

    /// <summary>"z_idle_3": a higher, two-part "aahh... ugh".</summary>
    public static float[] IdleGroanHigh()
    {
        var mix = Mixer.OneShot();
        mix.Add(Voice.Render(0.9, 211, Sweep.Points((0, 118), (0.25, 132), (0.9, 96)),
            Formant.Path((0, Formant.Uh), (0.2, Formant.A), (0.9, Formant.O)),
            Env.Hold(0.07, 0.55, 0.25), growl: 0.35, breath: 0.1), 0);
        // Starts at 1.0 s although the first voice's buffer ends at 0.9 s, which leaves a 0.1 s
        // pause between the two groans.
        mix.Add(Voice.Render(0.35, 212, Sweep.Glide(108, 72, 0.3),
            Formant.Path((0, Formant.Uh), (0.35, Formant.R)),
            Env.Hold(0.03, 0.14, 0.16), growl: 0.6, breath: 0.15), 1.0, 0.9);
        return mix.ToArray();
    }

    /// <summary>"z1_NA": the common zombie attack, a snarl and a chomp.</summary>
    public static float[] SnarlBite()
    {
        var mix = Mixer.OneShot();
        mix.Add(Voice.Render(0.3, 221, Sweep.Points((0, 150), (0.08, 170), (0.3, 95)),
            Formant.Path((0, Formant.Uh), (0.08, Formant.A), (0.3, Formant.R)),
            Env.Hold(0.015, 0.14, 0.13), growl: 0.75, breath: 0.2), 0, 0.9);
        // The bite lands at 0.15 s, halfway through the 0.3 s snarl, so the two overlap and read
        // as one attack.
        mix.Add(Chomp(222), 0.15, 0.9);
        return mix.ToArray();
    }

    /// <summary>"z3_SA": the cowboy zombie fires twice, darker and dirtier than the heroes' guns, then a ricochet.</summary>
    public static float[] CowboyDoubleShot()
    {
        // Rendered once and mixed twice, so both shots have identical noise and differ only in
        // start time and gain.
        var shot = new Gunshot(231, CrackHz: 1400, CrackTau: 0.016, BodyHz: 480, BodyTau: 0.07,
            ThumpFrom: 115, ThumpTo: 40, ThumpTau: 0.04, TailTau: 0.17, Drive: 3.0).Render();
        var mix = Mixer.OneShot();
        mix.Add(shot, 0, 1.0);
        mix.Add(shot, 0.17, 0.85);
        mix.Add(Layers.Tone(0.3, Wave.Sine, Sweep.Glide(3400, 1500, 0.26), Env.Hold(0.01, 0.12, 0.15)), 0.2, 0.14);
        return mix.ToArray();
    }

    /// <summary>"z5_NA": the wagon boss rams: a heavy wooden crash with rattling planks.</summary>
    public static float[] WagonSmash()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.9, 100, 36, 0.05, 0.12), 0, 1.0);
        mix.Add(Layers.Noise(0.6, 241, FilterMode.Low, Sweep.Exp(2500, 350, 0.06), 0.8, Env.Perc(0.001, 0.09)), 0, 0.7);
        var rng = new Rng(242);
        for (int k = 0; k < 6; k++)
        {
            // Knocks start 0.045 s apart plus up to 0.02 s of jitter, so they sound uneven but
            // stay in order. For k = 5 the start falls between 0.235 and 0.255 s. The time is
            // drawn from rng before the frequency below, so an extra draw or a swap would change
            // the later knocks too.
            double at = 0.01 + 0.045 * k + 0.02 * rng.Unit();
            // Each knock gets its own noise seed, 243 to 248, and the gain falls from 0.5 at k = 0
            // to about 0.19 at k = 5.
            mix.Add(WoodKnock(300 + 250 * rng.Unit(), 243u + (uint)k), at, 0.5 * (1.0 - k / 8.0));
        }
        // Drive runs on the finished mix, so thump, noise and knocks are shaped together; changing
        // one layer's gain also changes how hard the others are driven.
        return Fx.Drive(mix.ToArray(), 2.0);
    }

    /// <summary>"z5_US": the wagon boss's skill: a whip crack and a huge roar calling more zombies.</summary>
    public static float[] WagonRoar()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.08, 251, FilterMode.High, Sweep.Const(2500), 0.9, Env.Perc(0.0003, 0.008)), 0, 0.9);
        mix.Add(Layers.Tone(0.05, Wave.Sine, Sweep.Glide(1800, 900, 0.03), Env.Perc(0.0005, 0.01)), 0, 0.3);
        mix.Add(Voice.Render(1.25, 252, Sweep.Points((0, 70), (0.2, 92), (0.8, 80), (1.25, 52)),
            Formant.Path((0, Formant.O), (0.2, Formant.A), (0.9, Formant.O), (1.25, Formant.U)),
            Env.Hold(0.08, 0.75, 0.4), growl: 0.85, breath: 0.25), 0.08, 1.0);
        // This second voice follows the same vowels and envelope at about 1.5 times the pitch (138
        // against 92 Hz at 0.2 s). Its 0.02 s delay, own seed and lower gain thicken the roar
        // without sounding like a second creature.
        mix.Add(Voice.Render(1.25, 253, Sweep.Points((0, 104), (0.2, 138), (0.8, 120), (1.25, 78)),
            Formant.Path((0, Formant.O), (0.2, Formant.A), (0.9, Formant.O), (1.25, Formant.U)),
            Env.Hold(0.08, 0.75, 0.4), growl: 0.6, breath: 0.2), 0.1, 0.45);
        mix.Add(Layers.Thump(1.4, 70, 40, 0.1, 0.25), 0.08, 0.5);
        return Fx.Drive(mix.ToArray(), 1.6);
    }

    /// <summary>"z6_NA": the pole zombie swings its pole: a swish and a wooden bonk.</summary>
    public static float[] PoleWhack()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.14, 261, FilterMode.Band, Sweep.Glide(2200, 800, 0.12), 2.5, Env.Hold(0.04, 0.03, 0.06)), 0, 0.5);
        // The knock and thump share the 0.1 s start so they fuse into one hit, just before the
        // 0.14 s swish runs out.
        mix.Add(WoodKnock(430, 262), 0.1, 1.0);
        mix.Add(Layers.Thump(0.25, 160, 80, 0.02, 0.04), 0.1, 0.5);
        return mix.ToArray();
    }

    /// <summary>"z6_US": the pole vault: a springy boing at take-off and a long whoosh over the heroes.</summary>
    public static float[] PoleVault()
    {
        var mix = Mixer.OneShot();
        // The pitch swings 11 times a second around a base that climbs 120 Hz per second, and the
        // swing dies away with a 0.18 s time constant. It starts at 190 Hz, peaks near 272 Hz at
        // about 0.023 s and is close to 298 Hz by 0.9 s.
        mix.Add(Layers.Tone(0.9, Wave.Sine, t => 190 + 90 * Math.Sin(2 * Math.PI * 11 * t) * Math.Exp(-t / 0.18) + 120 * t, Env.Perc(0.003, 0.16)), 0, 0.7);
        // Starts an octave above the sine (380 against 190 Hz) and wobbles in step with it, but
        // has no steady climb.
        mix.Add(Layers.Tone(0.45, Wave.Triangle, t => 380 + 150 * Math.Sin(2 * Math.PI * 11 * t) * Math.Exp(-t / 0.18), Env.Perc(0.003, 0.1)), 0, 0.15);
        mix.Add(Layers.Noise(0.7, 271, FilterMode.Band, Sweep.Points((0, 450), (0.3, 2600), (0.7, 700)), 2.0, Env.Hold(0.15, 0.2, 0.3)), 0.05, 0.8);
        return mix.ToArray();
    }

    /// <summary>"z8_NA": the javelin throw: a grunt and a whistling whoosh away.</summary>
    public static float[] JavelinThrow()
    {
        var mix = Mixer.OneShot();
        mix.Add(Voice.Render(0.16, 281, Sweep.Glide(150, 115, 0.14), Formant.Path((0, Formant.Uh), (0.16, Formant.A)),
            Env.Hold(0.01, 0.08, 0.07), growl: 0.5, breath: 0.25), 0, 0.55);
        // Begins halfway through the 0.16 s grunt, together with the whistle below, so effort and
        // release overlap.
        mix.Add(Layers.Noise(0.45, 282, FilterMode.Band, Sweep.Glide(2800, 700, 0.4), 3.0, Env.Hold(0.03, 0.14, 0.25)), 0.08, 0.8);
        mix.Add(Layers.Tone(0.4, Wave.Sine, Sweep.Glide(1500, 850, 0.35), Env.Hold(0.03, 0.12, 0.22)), 0.08, 0.1);
        return mix.ToArray();
    }

    /// <summary>
    /// Two noise clicks 0.05 s apart, with a thump under the first, suggest teeth closing. It uses
    /// both seed and seed + 1, so a caller wanting unrelated noise elsewhere should skip both.
    /// </summary>
    private static float[] Chomp(uint seed)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.03, seed, FilterMode.Band, Sweep.Const(2600), 2.0, Env.Perc(0.0004, 0.006)), 0, 0.8);
        mix.Add(Layers.Thump(0.15, 220, 110, 0.01, 0.02), 0, 0.7);
        mix.Add(Layers.Noise(0.03, seed + 1, FilterMode.Band, Sweep.Const(2000), 2.0, Env.Perc(0.0004, 0.005)), 0.05, 0.5);
        return mix.ToArray();
    }

    /// <summary>
    /// The overtones sit at 2.58 and 4.3 times freq rather than at whole multiples, and the higher
    /// ones fade sooner, which gives a dull knock instead of a musical note. With freq 430 they
    /// fall near 1109 and 1849 Hz, and the contact noise is centred on 1720 Hz.
    /// </summary>
    private static float[] WoodKnock(double freq, uint seed)
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Partials(0.25, freq, [(1.0, 1.0, 0.035), (2.58, 0.5, 0.02), (4.3, 0.25, 0.012)]), 0, 1.0);
        mix.Add(Layers.Noise(0.03, seed, FilterMode.Band, Sweep.Const(freq * 4), 1.5, Env.Perc(0.0004, 0.006)), 0, 0.4);
        return mix.ToArray();
    }
}
