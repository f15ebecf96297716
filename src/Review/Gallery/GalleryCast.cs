using YardSiege.Game.Zombies;

namespace YardSiege.Review.Gallery;

/// <summary>
/// Every character the game spawns, with the animation and skin names it plays. These are the
/// names the game asks the rigs for, so a rig that lacks one shows up as an error in the gallery.
/// </summary>
public static class GalleryCast
{
    private static readonly GalleryStep[] Zom1 = ["Zom1/Idle", "Zom1/Walk", "Zom1/Walk_2", "Zom1/NormalAtk", "Zom1/Dead", "Zom1/Dead_2"];
    private static readonly GalleryStep[] Zom3 = ["Zom3/Idle", "Zom3/Walk", "Zom3/NormalAtk", "Zom3/SpecialAtk", "Zom3/Dead", "Zom3/Dead_2"];

    public static readonly GalleryCharacter[] Heroes =
    [
        Single("Soldier", "soldier", "Idle", "Ready", "NormalAtk", "Get_hit", "Dead", "SpecialAtk"),
        Single("Cowgirl", "cowgirl", "Idle", "Ready", "NormalAtk", "Get_hit", "Dead", "SpecialAtk"),
        // The hands play on track 1 over the body: idle hands, then aimed while the body shoots.
        Single("Police officer", "police", new GalleryStep("Idle", "Hand_Idle"), new GalleryStep("Idle", "Hand_Aimed"),
            new GalleryStep("NormalAtk", "Hand_Aimed"), "Gethit", "Dead", "SpecialAtk"),
        Single("Protector", "protector", "idle", "Ready", "NormalAtk", "Dead", "SpecialAtk"),
        Single("Doctor", "doctor", "Idle1", "Idle2", "NormalAtk", "Gethit", "Dead", "SpecialAtk"),
        Single("Leader", "leader", "Appear", "Ready", "NormalAtk", "Vic", "Dead"),
    ];

    /// <summary>The front views the screens show; each idles under its battle rig's idle name.</summary>
    public static readonly GalleryCharacter[] HeroesFront =
    [
        Single("Soldier", "soldier_front", "Idle"),
        Single("Cowgirl", "cowgirl_front", "Idle"),
        Single("Police officer", "police_front", "Idle"),
        Single("Protector", "protector_front", "idle"),
        Single("Doctor", "doctor_front", "Idle1"),
    ];

    public static readonly GalleryCharacter Bus = Single("Bus", "bus", "Stop", "Idle", "Hit");

    public static readonly GalleryCharacter[] ZombiesFirst =
    [
        Kind("Zombie", "zombie_normal", Skins(Zom1, "Z1_E1", "Z1_E2")),
        Kind("Barrel zombie", "zombie_barrel", Skins(["Zom2/Idle", "Zom2/Walk", "Zom2/NormalAtk"], "Z2_E1", "Z2_E2"), Skins(Zom1, "Z1_E1", "Z1_E2")),
        Kind("Tumbleweed zombie", "zombie_tumble", Skins(["Zom4/Walk", "Zom4/NormalAtk"], "Z4_E1", "Z4_E2"), Skins(Zom1, "Z1_E1", "Z1_E2")),
        Kind("Pole zombie", "zombie_pole",
            Skins(["Zom6/Idle", "Zom6/Walk", "Zom6/Run", "Zom6/Pole_UniqueSkill", "Zom6/Pole_NormalAtk"], "Z6_E1", "Z6_E2"), Skins(Zom1, "Z1_E1", "Z1_E2")),
        Kind("Javelin zombie", "zombie_javelin", Skins(["Zom8/Idle", "Zom8/Walk", "Zom8/Javelin_NormalAtk"], "Z8_E1", "Z8_E2"), Skins(Zom1, "Z1_E1", "Z1_E2")),
        Kind("Roller zombie", "zombie_roller", Skins(["Zom10/Idle", "Zom10/Walk", "Zom10/NormalAtk"], "Z10_E1", "Z10_E2"), Skins(Zom1, "Z1_E1", "Z1_E2")),
    ];

    private static readonly GalleryStep[] Band = ["Walk", "NormalAtk", "SpecialAtk", "Dead", "Dead_2"];

    public static readonly GalleryCharacter[] ZombiesSecond =
    [
        Kind("Cowboy zombie", "zombie_cowboy", Skins(Zom3, "Z3/Z3_E1", "Z3/Z3_E2", "Z3/Z3_E3")),
        Kind("Guitar zombie", "zombie_guitar", Skins(Band, "E1", "E2", "E3")),
        Kind("Accordion zombie", "zombie_accordion", Skins(["Walk", "Attack_Normal", "Attack_Skill", "Dead", "Dead_2"], "E1", "E2", "E3")),
        Kind("Advert zombie", "zombie_ads", Skins(["Idle", "Walk", "NormalAtk", "SpecialAtk", "Dead"], "default")),
    ];

    /// <summary>The cart rolls on track 0 while the driver idles on track 1; off the cart the driver plays the cowboy's set.</summary>
    public static readonly GalleryCharacter Wagon = Kind("Wagon boss", "zombie_wagon",
        Skins([new GalleryStep("Zom5/Walk", "Zom5/Idle"), "Zom5/Idle", "Zom5/NormalAtk", "Zom5/UniqueSkill"], "Z5/Z5_E1", "Z5/Z5_E2", "Z5/Z5_E3", "Z5/Z5_E4"),
        Skins(Zom3, "Z3/Z3_E1", "Z3/Z3_E2", "Z3/Z3_E3"));

    /// <summary>One look per falling piece the zombies drop.</summary>
    public static readonly GalleryCharacter BodyParts = Kind("Body parts", "zbodypart", Skins(["Fall"], Enum.GetNames<StateZBodyPart>()));

    public static readonly GalleryCharacter BarrelBreak = Single("Barrel break", "barrel_break", "animation");

    /// <summary>Every character above, in page order.</summary>
    public static IEnumerable<GalleryCharacter> All()
    {
        foreach (var c in Heroes) yield return c;
        yield return Bus;
        foreach (var c in HeroesFront) yield return c;
        foreach (var c in ZombiesFirst) yield return c;
        foreach (var c in ZombiesSecond) yield return c;
        yield return Wagon;
        yield return BodyParts;
        yield return BarrelBreak;
    }

    private static GalleryCharacter Single(string title, string rig, params GalleryStep[] steps) => new(title, rig, [new GalleryLook(null, steps)]);

    private static GalleryCharacter Kind(string title, string rig, params GalleryLook[][] groups) => new(title, rig, groups.SelectMany(g => g).ToArray());

    private static GalleryLook[] Skins(GalleryStep[] steps, params string[] skins) => skins.Select(s => new GalleryLook(s, steps)).ToArray();
}
