using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Hero, leader and bus rigs by asset path (the art kit's files, shared per asset store).</summary>
public static class HeroRigs
{
    public const string SOLDIER = "art/characters/soldier.rig.json";
    public const string COWGIRL = "art/characters/cowgirl.rig.json";
    public const string POLICE = "art/characters/police.rig.json";
    public const string PROTECTOR = "art/characters/protector.rig.json";
    public const string DOCTOR = "art/characters/doctor.rig.json";
    public const string LEADER = "art/characters/leader.rig.json";
    public const string BUS = "art/characters/bus.rig.json";

    // Front views for the screens that show a hero to the player; the battle shows heroes from behind.
    public const string SOLDIER_FRONT = "art/characters/soldier_front.rig.json";
    public const string COWGIRL_FRONT = "art/characters/cowgirl_front.rig.json";
    public const string POLICE_FRONT = "art/characters/police_front.rig.json";
    public const string PROTECTOR_FRONT = "art/characters/protector_front.rig.json";
    public const string DOCTOR_FRONT = "art/characters/doctor_front.rig.json";

    /// <summary>The bone shots leave from, in the set-up pose.</summary>
    public const string BONE_MUZZLE = "muzzle";

    public static RigData Load(World world, string path)
    {
        if (!world.Assets.Exists(path)) throw new FileNotFoundException($"The art kit has no rig {path} under {world.Assets.Root}.", path);
        return RigLibrary.Get(world.Assets, path);
    }
}
