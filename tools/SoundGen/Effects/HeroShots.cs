using YardSiege.SoundGen.Dsp;

namespace YardSiege.SoundGen.Effects;

/// <summary>Attack sounds of the five heroes and the leader. They repeat constantly in battle, so each stays short.</summary>
public static class HeroShots
{
    /// <summary>hero4: the soldier's rifle, a bright tight crack.</summary>
    public static float[] SoldierRifle() =>
        new Gunshot(11, CrackHz: 3200, CrackTau: 0.010, BodyHz: 1100, BodyTau: 0.035,
            ThumpFrom: 190, ThumpTo: 70, ThumpTau: 0.025, TailTau: 0.09, Drive: 2.2).Render();

    /// <summary>hero5: the cowgirl's revolver, a rounder, bigger bang with a faint ricochet whistle.</summary>
    public static float[] CowgirlRevolver()
    {
        var mix = Mixer.OneShot();
        mix.Add(new Gunshot(21, CrackHz: 1900, CrackTau: 0.014, BodyHz: 650, BodyTau: 0.06,
            ThumpFrom: 140, ThumpTo: 48, ThumpTau: 0.035, TailTau: 0.16, Drive: 2.6).Render(), 0);
        mix.Add(Layers.Tone(0.2, Wave.Sine, Sweep.Glide(3900, 2100, 0.17), Env.Hold(0.01, 0.08, 0.09)), 0.035, 0.12);
        return mix.ToArray();
    }

    /// <summary>hero1: the police pistol, a light snap with an electric zap for her area shot.</summary>
    public static float[] PolicePistol()
    {
        var mix = Mixer.OneShot();
        mix.Add(new Gunshot(31, CrackHz: 2600, CrackTau: 0.008, BodyHz: 1500, BodyTau: 0.025,
            ThumpFrom: 240, ThumpTo: 100, ThumpTau: 0.02, TailTau: 0.06, Drive: 1.8).Render(), 0);
        var zap = Layers.Fm(0.16, Sweep.Glide(1800, 320, 0.13), 1.5, t => 3.0 * Math.Exp(-t / 0.06), Env.Hold(0.004, 0.05, 0.1));
        mix.Add(Fx.Crush(zap, 2, 24), 0.012, 0.38);
        return mix.ToArray();
    }

    /// <summary>hero2: the protector, a heavy, low shield-cannon thump.</summary>
    public static float[] ProtectorThump()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.8, 125, 38, 0.045, 0.11), 0, 1.0);
        mix.Add(Layers.Noise(0.5, 41, FilterMode.Low, Sweep.Exp(1600, 300, 0.04), 0.9, Env.Perc(0.001, 0.07)), 0, 0.65);
        mix.Add(Layers.Noise(0.02, 42, FilterMode.High, Sweep.Const(3000), 0.7, Env.Perc(0.0004, 0.004)), 0, 0.35);
        mix.Add(Layers.Partials(0.5, 180, [(1.0, 0.5, 0.08), (2.7, 0.3, 0.05), (4.1, 0.2, 0.03)]), 0.002, 0.2);
        return Fx.Drive(mix.ToArray(), 2.4);
    }

    /// <summary>hero3: the doctor's healing shot, a soft rising "bloop" with a little chime.</summary>
    public static float[] DoctorBloop()
    {
        var mix = Mixer.OneShot();
        var bloop = Sweep.Vibrato(Sweep.Glide(330, 880, 0.11), 18, 0.6);
        mix.Add(Layers.Tone(0.22, Wave.Sine, bloop, Env.Hold(0.006, 0.07, 0.13)), 0, 1.0);
        mix.Add(Layers.Tone(0.22, Wave.Triangle, Sweep.Scale(bloop, 2), Env.Hold(0.006, 0.05, 0.1)), 0, 0.12);
        mix.Add(Layers.Bell(0.35, 1760, 0.12), 0.07, 0.22);
        return mix.ToArray();
    }

    /// <summary>The leader's homing shell: a mortar "thoomp" and a rising whoosh as it climbs away.</summary>
    public static float[] LeaderLaunch()
    {
        var mix = Mixer.OneShot();
        mix.Add(Layers.Thump(0.6, 110, 45, 0.04, 0.09), 0, 1.0);
        mix.Add(Layers.Noise(0.2, 51, FilterMode.Low, Sweep.Exp(1800, 400, 0.03), 0.8, Env.Perc(0.001, 0.04)), 0, 0.6);
        mix.Add(Layers.Noise(0.45, 52, FilterMode.Band, Sweep.Glide(500, 3200, 0.38), 2.5, Env.Hold(0.06, 0.12, 0.22)), 0.02, 0.5);
        return Fx.Drive(mix.ToArray(), 1.8);
    }
}
