/*
 * Builds two debris kits from vector drawings. Pieces makes a rig with a single moving part, draws
 * the sprites and ties each state name to one as a skin, so a single fall animation serves
 * whichever piece is chosen. BarrelBreak makes a separate rig of five staves and a hoop with its
 * own burst animation. In both, bones and parts are created before the animation that names them,
 * and the fade ends together with the animation.
 */
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// Falling debris of <c>StateZBodyPart</c>: one rig whose skins are the states (the sprite of each)
/// and whose "Fall" pops the piece up, spins it down, lands ("ChangeLayer") and fades ("DeSpawnParts").
/// Also the breaking barrel (animation "animation").
/// </summary>
public static class BodyParts
{
    /// <summary>
    /// Skin names, and also the keys looked up in the sprite table of Pieces: a name added here
    /// without a sprite there throws KeyNotFoundException while the skins are built.
    /// </summary>
    public static readonly string[] States = ["Hand", "Javelin", "Pole", "Roller", "Wagon1", "Wagon2", "Wagon3", "Barrel", "BarrelDestroy", "TumbleWeed"];

    public static Kit Pieces()
    {
        var k = new Kit("zbodypart");
        k.Rig.Bone("root", null, 0, 0).Bone("piece", "root", 0, 0);
        var sprites = new Dictionary<string, string>
        {
            ["Hand"] = k.Sprite("Hand", ink => { ZombieBody.Arm(ink, ZombieLook.Plain); ink.Shape(Circle(0, 19, 5.5f), ZombieLook.Plain.Skin, 0.6f, 0.8f); }),
            ["Javelin"] = k.Sprite("Javelin", ink => Zombies.DrawJavelin(ink, false)),
            ["Pole"] = k.Sprite("Pole", ink => Zombies.DrawPole(ink, true)),
            ["Roller"] = k.Sprite("Roller", ink => Zombies.DrawRoller(ink, 0, true)),
            ["Wagon1"] = k.Sprite("Wagon1", ink => PlankBits(ink, 1)),
            ["Wagon2"] = k.Sprite("Wagon2", ink => PlankBits(ink, 2)),
            ["Wagon3"] = k.Sprite("Wagon3", ink => { PlankBits(ink, 3); Wagon.Wheel(ink, 3); }),
            ["Barrel"] = k.Sprite("Barrel", ink => BarrelHalf(ink)),
            ["TumbleWeed"] = k.Sprite("TumbleWeed", ink => Zombies.DrawTumble(ink, 14, 5)),
        };
        // Two states share one sprite, so a change to the barrel drawing shows in both skins.
        sprites["BarrelDestroy"] = sprites["Barrel"];
        k.Rig.Part("piece", "piece", sprites["Hand"], 0);
        k.Parts.Add("piece");
        foreach (var s in States) k.Rig.Skin(s, ("piece", sprites[s]));
        var fall = k.Rig.Anim("Fall", 1.1f, false);
        // Moves count y upward, unlike the drawings: the piece peaks at 36, first lands at time
        // 0.5 and bounces once. The squash and ChangeLayer are timed to that landing, so shift
        // them together.
        fall.Move("piece", Out, 0, 0, 10, 0.2f, 14, 36, 0.5f, 26, -4, 0.62f, 30, 4, 0.75f, 33, -4, 1.1f, 34, -4)
            .Rot("piece", Lin, 0, 0, 0.5f, -300, 0.62f, -330, 0.75f, -350, 1.1f, -350)
            .Scale("piece", Out, 0, 0.8f, 0.8f, 0.2f, 1, 1, 0.5f, 1, 1, 0.55f, 1.1f, 0.85f, 0.65f, 1, 1, 1.1f, 1, 1)
            .Event(0.5f, "ChangeLayer").Event(1.1f, "DeSpawnParts");
        FadeOut(fall, ["piece"], 0.8f, 1.1f);
        return k;
    }

    private static void PlankBits(Ink ink, int n)
    {
        // Planks step 12 down and turn 18 degrees more each time, about their own centres: n = 3
        // gives -12, 6 and 24 degrees at y 0, 12 and 24.
        for (var i = 0; i < n; i++)
            ink.Shape(Rotated(Round(-26, -5 + i * 12, 52, 10, 3), -12 + i * 18, 0, i * 12), Palette.Wood);
    }

    private static void BarrelHalf(Ink ink)
    {
        ink.Shape(Blob(-17, -14, 0, -17, 17, -14, 19, 0, 17, 4, 6, -1, -6, 6, -17, 2, -19, -5), Palette.Wood);
        ink.Shape(Round(-19, -9, 38, 5, 2), Palette.MetalDark, 0.3f, 0.5f, 2.4f);
    }

    /// <summary>The barrel that bursts when the carrier loses it: staves fly apart, hoops drop.</summary>
    public static Kit BarrelBreak()
    {
        var k = new Kit("barrel_break");
        k.Rig.Bone("root", null, 0, 0);
        var staves = 5;
        for (var i = 0; i < staves; i++)
        {
            var x = -16 + i * 8;
            k.Rig.Bone($"stave_{i}", "root", x, 20);
            // A for loop has one variable shared by its lambdas; the copy keeps this stave's
            // colour even if the drawing runs after the loop.
            var ii = i;
            k.Part($"stave_{i}", $"stave_{i}", 10 + i, ink =>
            {
                ink.Shape(Round(-4.5f, -19, 9, 38, 3), ii % 2 == 0 ? Palette.Wood : Palette.Hex("#A8693A"));
                ink.Flat(Rect(-4.5f, -12, 9, 3.5f), Palette.MetalDark);
                ink.Flat(Rect(-4.5f, 7, 9, 3.5f), Palette.MetalDark);
            });
        }
        k.Rig.Bone("hoop", "root", 0, 10);
        k.Part("hoop", "hoop", 20, ink => ink.Stroke(Oval(0, 0, 20, 5), 3.5f, Palette.MetalDark));
        var a = k.Rig.Anim("animation", 0.9f, false);
        for (var i = 0; i < staves; i++)
        {
            // Side of flight, -2 to 2 for five staves: the outer ones end 46 units out and the
            // middle one stays at 0. The 2 and the -16 above both assume five staves.
            var dir = i - 2;
            a.Move($"stave_{i}", Out, 0, 0, 0, 0.12f, dir * 3, 4, 0.45f, dir * 16, 10 - Math.Abs(dir) * 2, 0.7f, dir * 22, -14, 0.9f, dir * 23, -16)
             .Rot($"stave_{i}", Out, 0, 0, 0.7f, -dir * 50 - 10, 0.9f, -dir * 60 - 10);
        }
        a.Move("hoop", In, 0, 0, 0, 0.5f, 0, -10, 0.9f, 0, -10).Scale("hoop", Out, 0, 1, 1, 0.2f, 1.3f, 1.3f, 0.9f, 1.2f, 1);
        FadeOut(a, k.Parts, 0.6f, 0.9f);
        return k;
    }
}
