/*
 * Checks the art files on disk against the names and limits the game relies on. FindAssets locates
 * the assets folder, Rigs and Atlases list its files as theory data, and the tests load them
 * through an AssetStore, directly or by way of RigLibrary. The theories fed by those lists pick up
 * a new file without any edit. The tables of animations, events and skins are kept by hand and
 * must change together with the names the game plays.
 */
namespace YardSiege.Engine.Tests.Rig;

/// <summary>The committed art: every atlas and rig under assets/art loads, and the rigs hold the names the game plays.</summary>
public class ArtAssetsTests
{
    /// <summary>
    /// Found once and shared by the static data methods and the tests. If the search fails, the
    /// exception comes out of the type's initialiser, so whatever uses this field fails with it.
    /// </summary>
    private static readonly string Root = FindAssets();

    private static string FindAssets()
    {
        // Climbs from the folder of the running tests towards the drive root and takes the nearest
        // folder that holds assets/art, so the depth of the build output does not matter. It
        // returns assets and not assets/art, which is why the paths below begin with "art/".
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "art"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("assets/art not found above the test folder");
    }

    /// <summary>
    /// A new store on each call keeps the textures loaded by one test out of the list that another
    /// test checks.
    /// </summary>
    private static AssetStore Store() => new(Root);

    /// <summary>
    /// The paths are relative to the assets folder, use forward slashes on every platform and are
    /// sorted by ordinal value, so the names and order of the cases do not depend on the machine or
    /// its file system.
    /// </summary>
    public static IEnumerable<object[]> Rigs() =>
        Directory.GetFiles(Path.Combine(Root, "art"), "*.rig.json", SearchOption.AllDirectories)
            .Select(f => new object[] { Path.GetRelativePath(Root, f).Replace('\\', '/') }).OrderBy(o => (string)o[0], StringComparer.Ordinal);

    /// <summary>
    /// xUnit fails a theory that gets no rows, so losing all the atlases does not pass unnoticed.
    /// </summary>
    public static IEnumerable<object[]> Atlases() =>
        Directory.GetFiles(Path.Combine(Root, "art"), "*.atlas.json", SearchOption.AllDirectories)
            .Select(f => new object[] { Path.GetRelativePath(Root, f).Replace('\\', '/') }).OrderBy(o => (string)o[0], StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Atlas_loads_with_its_texture_inside_the_size_limit(string atlas)
    {
        var store = Store();
        Assert.True(store.LoadAtlas(atlas) > 0);
        // The store is new, so these are the textures this one atlas brought in. The limit of 2048
        // holds for each side by itself, not for the area.
        foreach (var t in store.LoadedTextures)
        {
            Assert.InRange(t.Width, 1, 2048);
            Assert.InRange(t.Height, 1, 2048);
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_loads_and_every_sprite_it_names_exists(string rig)
    {
        var data = RigData.Load(Store(), rig);
        Assert.NotEmpty(data.Animations);
        // A part may come without a sprite of its own if at least one skin lists it. Skins refer
        // to parts by index, hence the search for p.Index and not for the name.
        foreach (var p in data.Parts) Assert.True(p.Sprite != null || data.Skins.Any(s => s.Parts.Contains(p.Index)), $"{rig}: part {p.Name} never shows");
    }

    /// <summary>
    /// Names must be spelled as the rig has them, and rigs differ: soldier has Get_hit and police
    /// Gethit, soldier Idle and protector idle. An animation with several events has one row for
    /// each, such as leader NormalAtk with NormalAtk and Atk_done. The prefix need not match the
    /// rig's main one: zombie_barrel walks with Zom2/Walk but dies with Zom1/Dead.
    /// </summary>
    [Theory]
    // rig, animation the game plays, event it must raise ("" for none)
    [InlineData("soldier", "Idle", ""), InlineData("soldier", "Ready", ""), InlineData("soldier", "NormalAtk", "NormalAtk"), InlineData("soldier", "Get_hit", ""), InlineData("soldier", "Dead", ""), InlineData("soldier", "SpecialAtk", "SpecialAtk")]
    [InlineData("cowgirl", "NormalAtk", "NormalAtk"), InlineData("cowgirl", "Get_hit", "")]
    [InlineData("police", "Idle", ""), InlineData("police", "Hand_Idle", ""), InlineData("police", "Hand_Aimed", ""), InlineData("police", "NormalAtk", "NormalAtk"), InlineData("police", "Gethit", ""), InlineData("police", "SpecialAtk", "SpecialAtk")]
    [InlineData("protector", "idle", ""), InlineData("protector", "Ready", ""), InlineData("protector", "NormalAtk", "NormalAtk"), InlineData("protector", "Dead", ""), InlineData("protector", "SpecialAtk", "SpecialAtk")]
    [InlineData("doctor", "Idle1", ""), InlineData("doctor", "Idle2", ""), InlineData("doctor", "NormalAtk", "NormalAtk"), InlineData("doctor", "Gethit", "")]
    // The front views the hero screens show idle under the battle rig's idle name.
    [InlineData("soldier_front", "Idle", ""), InlineData("cowgirl_front", "Idle", ""), InlineData("police_front", "Idle", ""), InlineData("protector_front", "idle", ""), InlineData("doctor_front", "Idle1", "")]
    [InlineData("leader", "Ready", ""), InlineData("leader", "NormalAtk", "NormalAtk"), InlineData("leader", "NormalAtk", "Atk_done"), InlineData("leader", "Dead", ""), InlineData("leader", "Vic", ""), InlineData("leader", "Appear", "")]
    [InlineData("bus", "Stop", "Leader")]
    [InlineData("zombie_normal", "Zom1/Idle", ""), InlineData("zombie_normal", "Zom1/Walk", ""), InlineData("zombie_normal", "Zom1/Walk_2", ""), InlineData("zombie_normal", "Zom1/NormalAtk", "NormalAtk"), InlineData("zombie_normal", "Zom1/Dead", "Dead"), InlineData("zombie_normal", "Zom1/Dead_2", "Dead")]
    [InlineData("zombie_barrel", "Zom2/Idle", ""), InlineData("zombie_barrel", "Zom2/Walk", ""), InlineData("zombie_barrel", "Zom2/NormalAtk", "NormalAtk"), InlineData("zombie_barrel", "Zom1/Dead", "Dead")]
    [InlineData("zombie_tumble", "Zom4/Walk", ""), InlineData("zombie_tumble", "Zom4/NormalAtk", "NormalAtk"), InlineData("zombie_tumble", "Zom1/Idle", "")]
    [InlineData("zombie_pole", "Zom6/Idle", ""), InlineData("zombie_pole", "Zom6/Walk", ""), InlineData("zombie_pole", "Zom6/Run", ""), InlineData("zombie_pole", "Zom6/Pole_NormalAtk", "Pole_NormalAtk")]
    [InlineData("zombie_pole", "Zom6/Pole_UniqueSkill", "Jump_Start"), InlineData("zombie_pole", "Zom6/Pole_UniqueSkill", "ChangeLayer"), InlineData("zombie_pole", "Zom6/Pole_UniqueSkill", "Jump_End")]
    [InlineData("zombie_javelin", "Zom8/Idle", ""), InlineData("zombie_javelin", "Zom8/Walk", ""), InlineData("zombie_javelin", "Zom8/Javelin_NormalAtk", "Javelin_NormalAtk")]
    [InlineData("zombie_roller", "Zom10/Idle", ""), InlineData("zombie_roller", "Zom10/Walk", ""), InlineData("zombie_roller", "Zom10/NormalAtk", "NormalAtk")]
    [InlineData("zombie_cowboy", "Zom3/Idle", ""), InlineData("zombie_cowboy", "Zom3/Walk", ""), InlineData("zombie_cowboy", "Zom3/NormalAtk", "NormalAtk"), InlineData("zombie_cowboy", "Zom3/SpecialAtk", "SpecialAtk"), InlineData("zombie_cowboy", "Zom3/Dead", "Dead"), InlineData("zombie_cowboy", "Zom3/Dead_2", "Dead")]
    [InlineData("zombie_guitar", "Walk", ""), InlineData("zombie_guitar", "NormalAtk", "NormalAtk"), InlineData("zombie_guitar", "SpecialAtk", "SpecialAtk"), InlineData("zombie_guitar", "Dead", "Dead"), InlineData("zombie_guitar", "Dead_2", "Dead")]
    [InlineData("zombie_accordion", "Walk", ""), InlineData("zombie_accordion", "Attack_Normal", "Attack_Normal"), InlineData("zombie_accordion", "Attack_Skill", "Attack_Skill"), InlineData("zombie_accordion", "Dead_2", "Dead")]
    [InlineData("zombie_ads", "Idle", ""), InlineData("zombie_ads", "Walk", ""), InlineData("zombie_ads", "NormalAtk", "NormalAtk"), InlineData("zombie_ads", "SpecialAtk", "SpecialAtk"), InlineData("zombie_ads", "Dead", "Explode"), InlineData("zombie_ads", "Dead", "Dead")]
    [InlineData("zombie_wagon", "Zom5/Idle", ""), InlineData("zombie_wagon", "Zom5/Walk", ""), InlineData("zombie_wagon", "Zom5/NormalAtk", "NormalAtk"), InlineData("zombie_wagon", "Zom5/UniqueSkill", "UniqueSkill")]
    [InlineData("zombie_wagon", "Zom3/Walk", ""), InlineData("zombie_wagon", "Zom3/SpecialAtk", "SpecialAtk"), InlineData("zombie_wagon", "Zom3/Dead", "Dead")]
    [InlineData("zbodypart", "Fall", "ChangeLayer"), InlineData("zbodypart", "Fall", "DeSpawnParts"), InlineData("barrel_break", "animation", "")]
    public void Rig_holds_the_animation_and_event_the_game_asks_for(string rig, string animation, string evt)
    {
        var data = RigLibrary.Get(Store(), $"art/characters/{rig}.rig.json");
        // The result is null for an unknown name, so this must be checked before the event is
        // looked up.
        var anim = data.FindAnimation(animation);
        Assert.NotNull(anim);
        // The event has to sit on this very animation; finding it elsewhere in the rig is not
        // enough.
        if (evt != "") Assert.True(anim!.HasEvent(evt), $"{rig} \"{animation}\" has no event \"{evt}\"");
    }

    /// <summary>
    /// Only the comma parts the names, and a slash belongs to the name, as in Z3/Z3_E1. Blanks are
    /// not trimmed, so none may follow a comma. The wagon rig needs two sets, Z5 and Z3, just as it
    /// has rows for both Zom5 and Zom3 animations above.
    /// </summary>
    [Theory]
    [InlineData("zombie_normal", "Z1_E1,Z1_E2")]
    [InlineData("zombie_barrel", "Z1_E1,Z1_E2,Z2_E1,Z2_E2")]
    [InlineData("zombie_tumble", "Z1_E1,Z1_E2,Z4_E1,Z4_E2")]
    [InlineData("zombie_pole", "Z1_E1,Z1_E2,Z6_E1,Z6_E2")]
    [InlineData("zombie_javelin", "Z1_E1,Z1_E2,Z8_E1,Z8_E2")]
    [InlineData("zombie_roller", "Z1_E1,Z1_E2,Z10_E1,Z10_E2")]
    [InlineData("zombie_cowboy", "Z3/Z3_E1,Z3/Z3_E2,Z3/Z3_E3")]
    [InlineData("zombie_guitar", "E1,E2,E3")]
    [InlineData("zombie_accordion", "E1,E2,E3")]
    [InlineData("zombie_wagon", "Z5/Z5_E1,Z5/Z5_E2,Z5/Z5_E3,Z5/Z5_E4,Z3/Z3_E1,Z3/Z3_E2,Z3/Z3_E3")]
    [InlineData("zbodypart", "Hand,Javelin,Pole,Roller,Wagon1,Wagon2,Wagon3,Barrel,BarrelDestroy,TumbleWeed")]
    public void Rig_holds_the_skins_the_kind_switches_to(string rig, string skins)
    {
        var data = RigLibrary.Get(Store(), $"art/characters/{rig}.rig.json");
        // Skins are checked one at a time so that the message can name the first one missing.
        foreach (var s in skins.Split(',')) Assert.True(data.FindSkin(s) != null, $"{rig} has no skin \"{s}\"");
    }

    [Fact]
    public void Picture_files_of_the_numbered_folders_are_pngs_named_by_number()
    {
        // Only the folder itself is searched, not its subfolders. A missing folder makes GetFiles
        // throw and an empty one fails NotEmpty, so the loop below cannot pass by having nothing
        // to check.
        foreach (var folder in new[] { "ZombiesAvatar", "Items" })
        {
            var files = Directory.GetFiles(Path.Combine(Root, "art", folder), "*.png");
            Assert.NotEmpty(files);
            foreach (var f in files)
            {
                // The whole name must read as an integer: 12.png passes and 12a.png fails, with
                // the path as the message.
                Assert.True(int.TryParse(Path.GetFileNameWithoutExtension(f), out _), f);
                var (w, h) = AssetStore.PngSize(f);
                Assert.True(w > 0 && h > 0, f);
            }
        }
    }
}
