using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>
/// Zombie rigs by asset path (docs/art-catalog.md). A rig the assets lack is an error, logged once per
/// path; the zombie then has an empty rig (no sprites, no animations) rather than stopping the battle.
/// Tests on a bare asset folder register stand-ins.
/// </summary>
public static class ZombieRigs
{
    public const string ZNORMAL = "art/characters/zombie_normal.rig.json";
    public const string ZBARREL = "art/characters/zombie_barrel.rig.json";
    public const string ZCOWBOY = "art/characters/zombie_cowboy.rig.json";
    public const string ZTUMBLE = "art/characters/zombie_tumble.rig.json";
    public const string ZWAGON = "art/characters/zombie_wagon.rig.json";
    public const string ZPOLE = "art/characters/zombie_pole.rig.json";
    public const string ZGUITAR = "art/characters/zombie_guitar.rig.json";
    public const string ZJAVELIN = "art/characters/zombie_javelin.rig.json";
    public const string ZACCORDION = "art/characters/zombie_accordion.rig.json";
    public const string ZROLLER = "art/characters/zombie_roller.rig.json";
    public const string ZADS = "art/characters/zombie_ads.rig.json";

    private static readonly Dictionary<string, RigData> standIns = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, RigData> missing = new(StringComparer.Ordinal);

    /// <summary>Tests: the rig to use for <paramref name="path"/> when the asset folder has none.</summary>
    public static void UseStandIn(string path, RigData rig) => standIns[path] = rig;

    public static RigData Load(World world, string path)
    {
        if (world.Assets.Exists(path)) return RigLibrary.Get(world.Assets, path);
        if (standIns.TryGetValue(path, out var rig)) return rig;
        // Once per asset folder and path: each run (or test world) says it once.
        var key = world.Assets.Root + "|" + path;
        if (!missing.TryGetValue(key, out rig))
        {
            world.Log.Error($"Zombie rig missing: {path}; its zombies are drawn with nothing.");
            var empty = new RigFile { name = path + " (missing)", bones = { new RigBoneFile { name = "root" } } };
            missing[key] = rig = RigData.Compile(empty, _ => null, empty.name);
        }
        return rig;
    }
}
