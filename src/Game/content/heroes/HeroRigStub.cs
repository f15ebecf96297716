/*
 * Compiles a picture-less rig in memory for a hero, leader or bus path, so code that plays
 * animations by name and waits for their events can run without the art. Build adds two bones,
 * takes the clips Animations lists for the path, and hands the result to RigData.Compile with a
 * sprite lookup that finds nothing.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

// Stand-in rigs until the art branch's files are in the assets: the animation and event names each kind
// plays, with the art's lengths and event times, and no sprites. Delete once the art is merged.
public static class HeroRigStub
{
    public static RigData Build(string path)
    {
        var file = new RigFile { name = Path.GetFileName(path) + " (stand-in)" };
        file.bones.Add(new RigBoneFile { name = "root" });
        // HeroTemplates looks this bone up by name to place the muzzle; a rig without it falls
        // back to a fixed offset.
        file.bones.Add(new RigBoneFile { name = HeroRigs.BONE_MUZZLE, parent = "root", x = 0.1f, y = 0.45f });
        foreach (var a in Animations(path)) file.animations.Add(a);
        return RigData.Compile(file, _ => null, file.name);
    }

    /// <summary>
    /// Matches the exact path constants, so any other path, the front views included, throws
    /// ArgumentException. Clip names differ between kinds on purpose of lookup by name: "Get_hit"
    /// for the soldier, "Gethit" for the police, lower-case "idle" for the protector. Making them
    /// uniform would break whatever plays them by those names.
    /// </summary>
    private static IEnumerable<RigAnimationFile> Animations(string path) => path switch
    {
        HeroRigs.SOLDIER or HeroRigs.COWGIRL =>
        [
            Anim("Idle", 1.6f, true), Anim("Ready", 1.0f, true), Shot("NormalAtk", 0.5f, 0.14f),
            Anim("Get_hit", 0.4f), Anim("Dead", 1.0f), Anim("SpecialAtk", 1.0f, false, (0.45f, "SpecialAtk")),
        ],
        HeroRigs.POLICE =>
        [
            Anim("Idle", 1.6f, true), Anim("Hand_Idle", 0.35f), Anim("Hand_Aimed", 0.3f), Shot("NormalAtk", 0.5f, 0.14f),
            Anim("Gethit", 0.4f), Anim("Dead", 1.0f), Anim("SpecialAtk", 1.1f, false, (0.5f, "SpecialAtk")),
        ],
        HeroRigs.PROTECTOR =>
        [
            Anim("idle", 1.8f, true), Anim("Ready", 1.0f, true), Shot("NormalAtk", 0.5f, 0.14f),
            Anim("Dead", 1.0f), Anim("SpecialAtk", 1.0f, false, (0.45f, "SpecialAtk")),
        ],
        HeroRigs.DOCTOR =>
        [
            Anim("Idle1", 1.6f, true), Anim("Idle2", 1.0f, true), Shot("NormalAtk", 0.5f, 0.14f),
            Anim("Gethit", 0.4f), Anim("Dead", 1.0f), Anim("SpecialAtk", 1.0f, false, (0.45f, "SpecialAtk")),
        ],
        HeroRigs.LEADER =>
        [
            Anim("Ready", 1.2f, true), Anim("NormalAtk", 0.75f, false, (0.25f, "NormalAtk"), (0.7f, "Atk_done")),
            Anim("Dead", 1.2f), Anim("Vic", 0.8f, true), Anim("Appear", 0.7f),
        ],
        HeroRigs.BUS => [Anim("Stop", 2.0f, false, (1.6f, "Leader")), Anim("Idle", 0.5f, true), Anim("Hit", 0.35f)],
        _ => throw new ArgumentException($"No stand-in rig for {path}.", nameof(path)),
    };

    /// <summary>
    /// The event is called "NormalAtk" whatever the clip's name. Shot("NormalAtk", 0.5f, 0.14f)
    /// gives a non-looping half-second clip that fires at 0.14.
    /// </summary>
    private static RigAnimationFile Shot(string name, float duration, float fire) => Anim(name, duration, false, (fire, "NormalAtk"));

    /// <summary>
    /// Events keep the order given and their times are not checked against the duration, so callers
    /// list them ascending and inside the clip, as the leader's attack does with 0.25 and 0.7 in
    /// 0.75.
    /// </summary>
    private static RigAnimationFile Anim(string name, float duration, bool loop = false, params (float Time, string Name)[] events)
    {
        var a = new RigAnimationFile { name = name, duration = duration, loop = loop };
        foreach (var (time, eventName) in events) a.events.Add(new RigEventFile { time = time, name = eventName });
        return a;
    }
}
