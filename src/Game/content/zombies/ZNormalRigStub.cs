using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Content.Zombies;

// Stand-in rig for worlds whose asset folder has no zombie rig (tests on an empty folder): the art's
// animation, event and skin names with its lengths and event times, and no sprites.
public static class ZNormalRigStub
{
    public static RigData Build()
    {
        var file = new RigFile
        {
            name = "zombie_normal (stand-in)",
            bones = { new RigBoneFile { name = "root" } },
            skins = { new RigSkinFile { name = ZNormal.SKIN_NORMAL }, new RigSkinFile { name = ZNormal.SKIN_WOUNDED } },
            animations =
            {
                Anim(ZNormal.ANIM_IDLE, 1.4f, true),
                Anim(ZNormal.ANIM_WALK, 1.1f, true),
                Anim(ZNormal.ANIM_WALK_WOUNDED, 1.4f, true),
                Anim(ZNormal.ANIM_ATTACK, 0.8f, false, (0.42f, ZNormal.EVENT_NORMAL_ATK)),
                Anim(ZNormal.ANIM_DEAD, 1.2f, false, (1.2f, ZNormal.EVENT_DEAD)),
                Anim(ZNormal.ANIM_EXPLODE_DEAD, 0.7f, false, (0.7f, ZNormal.EVENT_DEAD)),
            },
        };
        return RigData.Compile(file, _ => null, file.name);
    }

    private static RigAnimationFile Anim(string name, float duration, bool loop, params (float Time, string Name)[] events)
    {
        var a = new RigAnimationFile { name = name, duration = duration, loop = loop };
        foreach (var (time, eventName) in events) a.events.Add(new RigEventFile { time = time, name = eventName });
        return a;
    }
}
