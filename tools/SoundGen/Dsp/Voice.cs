namespace YardSiege.SoundGen.Dsp;

/// <summary>
/// Source-filter voice for groans and snarls: a jittery buzz with rough amplitude flutter
/// (the rasp) and breath noise, shaped by three formant band-passes that glide between vowels.
/// </summary>
public static class Voice
{
    public static float[] Render(double seconds, uint seed, Func<double, double> pitch, Func<double, Formant> vowel,
        Func<double, double> env, double growl, double breath)
    {
        var outp = new float[Audio.Samples(seconds)];
        var rng = new Rng(seed);
        var glottis = new Osc(0);
        var sub = new Osc(0.25);
        Svf f1 = new(), f2 = new(), f3 = new(), flutter = new(), drift = new(), tone = new();
        for (int i = 0; i < outp.Length; i++)
        {
            double t = Audio.Time(i);
            // Slow pitch wander and a fast, irregular amplitude flutter: what makes it sound alive and rotten.
            double wander = drift.Process(rng.Noise(), 4.0, 0.5, FilterMode.Low) * 6.0;
            double f0 = pitch(t) * (1.0 + 0.04 * wander);
            double rough = flutter.Process(rng.Noise(), 55.0, 0.9, FilterMode.Low) * 9.0;
            double amp = Math.Max(0.0, 1.0 + growl * rough);
            double src = glottis.Next(Wave.Saw, f0) + growl * 0.6 * sub.Next(Wave.Square, f0 * 0.5);
            double x = src * amp + breath * rng.Noise();
            var v = vowel(t);
            double y = f1.Process(x, v.F1, 5.0, FilterMode.Band)
                + 0.7 * f2.Process(x, v.F2, 7.0, FilterMode.Band)
                + 0.35 * f3.Process(x, v.F3, 9.0, FilterMode.Band);
            y = tone.Process(y, 3200, 0.707, FilterMode.Low);
            outp[i] = (float)(y * env(t));
        }
        return outp;
    }
}
