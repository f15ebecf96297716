using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>Merge, gift and level-cell sounds: bright, bell-like, rising.</summary>
public static class RewardSounds
{
    /// <summary>
    /// "merge": a whoosh up into a rising four-bell arpeggio. Written for rank 3 (pitch 1.0);
    /// the game raises or lowers the pitch per rank.
    /// </summary>
    public static float[] Merge()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Noise(0.3, 131, FilterMode.Band, Sweep.Glide(700, 5200, 0.22), 2.2, Env.Hold(0.12, 0.05, 0.12)), 0, 0.35);
        double[] notes = [784.0, 1046.5, 1318.5, 1568.0];
        for (int k = 0; k < notes.Length; k++)
        {
            mix.Add(Layers.Bell(1.3, notes[k], 0.18 + 0.05 * k), 0.05 + 0.055 * k, 0.55 + 0.1 * k);
        }
        mix.Add(Layers.Fm(1.0, Sweep.Const(2093), 2.0, t => 1.5 * Math.Exp(-t / 0.1), Env.Perc(0.003, 0.2)), 0.27, 0.25);
        return mix.ToArray();
    }

    /// <summary>"giftSuccess": a rising arpeggio over a shimmering major chord, sprinkled with high pings.</summary>
    public static float[] GiftSparkle()
    {
        var mix = Mixer.OneShot();
        double[] arp = [1046.5, 1318.5, 1568.0, 2093.0, 2637.0];
        for (int k = 0; k < arp.Length; k++) mix.Add(Layers.Bell(1.3, arp[k], 0.28), 0.065 * k, 0.5);
        foreach (double f in new[] { 523.25, 659.25, 783.99 })
        {
            mix.Add(Layers.Fm(1.3, Sweep.Vibrato(Sweep.Const(f), 5, 0.1), 1.0, t => 0.6 * Math.Exp(-t / 0.4), Env.Hold(0.05, 0.5, 0.7)), 0.3, 0.16);
        }
        var rng = new Rng(141);
        double[] pings = [2093.0, 2349.3, 2637.0, 3136.0, 3520.0, 4186.0];
        for (int k = 0; k < 10; k++)
        {
            double at = 0.3 + 0.09 * k + 0.04 * rng.Unit();
            double f = pings[(int)(rng.Unit() * pings.Length)];
            mix.Add(Layers.Bell(0.4, f, 0.09), at, 0.22 * (1.0 - k / 14.0));
        }
        return mix.ToArray();
    }

    /// <summary>"instanceCellLevel": a level cell popping into place, a quick bubble pop.</summary>
    public static float[] CellPop()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Tone(0.2, Wave.Sine, Sweep.Glide(260, 950, 0.035), Env.Perc(0.002, 0.035)), 0, 1.0);
        mix.Add(Layers.Noise(0.02, 151, FilterMode.Band, Sweep.Const(2200), 1.5, Env.Perc(0.0004, 0.004)), 0, 0.3);
        mix.Add(Layers.Bell(0.35, 1318.5, 0.05), 0.03, 0.22);
        return mix.ToArray();
    }
}
