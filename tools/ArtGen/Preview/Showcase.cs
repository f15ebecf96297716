/*
 * Looks a kit's Name up in one fixed table to get the animation and skin it is shown with, and
 * falls back to the rig's first animation and a null skin for a name that is not listed.
 */
using YardSiege.ArtGen.Characters;

namespace YardSiege.ArtGen.Preview;

/// <summary>The pose and skin that show each character as it first enters a battle.</summary>
public static class Showcase
{
    private static readonly Dictionary<string, (string Anim, string? Skin)> poses = new()
    {
        ["soldier"] = ("Ready", null), ["cowgirl"] = ("Ready", null), ["police"] = ("Idle", null), ["protector"] = ("Ready", null), ["doctor"] = ("Idle2", null),
        ["zombie_normal"] = ("Zom1/Walk", "Z1_E1"), ["zombie_barrel"] = ("Zom2/Walk", "Z2_E1"), ["zombie_tumble"] = ("Zom4/Walk", "Z4_E1"),
        ["zombie_pole"] = ("Zom6/Run", "Z6_E1"), ["zombie_javelin"] = ("Zom8/Walk", "Z8_E1"), ["zombie_roller"] = ("Zom10/Walk", "Z10_E1"),
        ["zombie_cowboy"] = ("Zom3/Walk", "Z3/Z3_E1"), ["zombie_guitar"] = ("Walk", "E1"), ["zombie_accordion"] = ("Walk", "E1"), ["zombie_ads"] = ("Walk", "default"),
        ["zombie_wagon"] = ("Zom5/Walk", "Z5/Z5_E1"), ["zbodypart"] = ("Fall", "Barrel"), ["barrel_break"] = ("animation", null),
        ["leader"] = ("Ready", null), ["bus"] = ("Idle", null),
    };

    /// <summary>
    /// Names match by exact case. An unlisted kit needs at least one animation in its rig, since
    /// element 0 is read.
    /// </summary>
    public static string? Anim(Kit k) => poses.TryGetValue(k.Name, out var p) ? p.Anim : k.Rig.File.animations[0].name;
    /// <summary>
    /// Null stands both for an unlisted kit and for a listed one without a skin, such as soldier.
    /// </summary>
    public static string? Skin(Kit k) => poses.TryGetValue(k.Name, out var p) ? p.Skin : null;
}
