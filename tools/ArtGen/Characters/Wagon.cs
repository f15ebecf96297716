/*
 * Assembles the wagon boss by taking the cowboy kit from ZombiesFrontier and adding a cart with
 * its own bones, sprites and animations. Build first draws four damage levels of each cart piece,
 * then declares the cart parts with level 0, and finally registers skins that swap sprites per
 * part. The drawing methods take the same damage number from 0 to 3, so bed, board, cargo and
 * wheels wear down together. The cart hangs from the root beside the driver's body, which is why
 * animations that move both must key both. DrawBarSprites stands apart and fills a separate sprite
 * book.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;
using static YardSiege.ArtGen.Characters.Motion;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// The wagon boss: the cowboy driver standing at the front of a six-lane cart. The "Z5/..." skins
/// show the cart in four states of damage, the "Z3/..." skins hide it (the driver fights on alone).
/// </summary>
public static class Wagon
{
    /// <summary>
    /// Works out at 65 units per cell. The bed, front board and wheel positions all derive from it,
    /// while the cargo is placed with fixed numbers.
    /// </summary>
    public const float CartWidth = 390; // six cells
    /// <summary>
    /// These names must match the parts declared in Build, since the list both extends k.Parts and
    /// produces the entries that hide the cart.
    /// </summary>
    private static readonly string[] CartParts = ["cart_back", "cart_front", "wheel_l", "wheel_r", "cargo"];

    public static Kit Build()
    {
        var k = ZombiesFrontier.CowboyBase("zombie_wagon");
        // Wheels and cargo are children of the cart, so its lurch and tilt carry them along. The
        // wheels land at x -185 and 185.
        k.Rig.Bone("cart", "root", 0, 0).Bone("wheel_l", "cart", -CartWidth / 2 + 10, 6).Bone("wheel_r", "cart", CartWidth / 2 - 10, 6)
             .Bone("cargo", "cart", 0, 40);
        var backs = new string[4]; var fronts = new string[4]; var cargos = new string[4]; var wheels = new string[4];
        for (var d = 0; d < 4; d++)
        {
            // A for loop shares one variable across its passes, so the lambdas capture this copy;
            // a drawing run after the loop would otherwise see d as 4.
            var dmg = d;
            backs[d] = k.Sprite($"cart_back_{d}", ink => CartBack(ink, dmg));
            fronts[d] = k.Sprite($"cart_front_{d}", ink => CartFront(ink, dmg));
            cargos[d] = k.Sprite($"cargo_{d}", ink => Cargo(ink, dmg));
            wheels[d] = k.Sprite($"wheel_{d}", ink => Wheel(ink, dmg));
        }
        // Declared on the rig directly because the sprites carry a damage suffix that Kit.Part
        // wouldn't use. That also bypasses k.Parts, so the names are added by hand below. Orders 2
        // and 3 go behind the driver, 14 and 15 in front.
        k.Rig.Part("cart_back", "cart", backs[0], 2);
        k.Rig.Part("cargo", "cargo", cargos[0], 3);
        k.Rig.Part("cart_front", "cart", fronts[0], 14);
        k.Rig.Part("wheel_l", "wheel_l", wheels[0], 15);
        k.Rig.Part("wheel_r", "wheel_r", wheels[0], 15);
        k.Parts.AddRange(CartParts);
        // An empty sprite name makes a part show nothing, so these pairs remove the whole cart
        // when put into a skin.
        var hideCart = CartParts.Select(p => (p, "")).ToArray();
        // The cowboy skins were added by the base; re-declare them with the cart hidden.
        k.Rig.File.skins.Clear();
        // S only joins the kit's name to the sprite's and draws nothing; the stump picture has to
        // be in the book already.
        var stump = k.S("arm_stump");
        // Skins must be registered after the Clear above, or they would be lost. The three stages
        // build up: no cart, then an arm gone, then also the hat gone and the head hurt.
        k.Rig.Skin("Z3/Z3_E1", hideCart);
        k.Rig.Skin("Z3/Z3_E2", [.. hideCart, ("arm_l", stump), ("hand_l", "")]);
        k.Rig.Skin("Z3/Z3_E3", [.. hideCart, ("arm_l", stump), ("hand_l", ""), ("hat", ""), ("head", k.S("head_hurt"))]);
        // Damage 0 to 3 becomes E1 to E4. In the last state the right wheel gets an empty sprite,
        // so the cart stands on its left wheel alone.
        for (var d = 0; d < 4; d++)
            k.Rig.Skin($"Z5/Z5_E{d + 1}", ("cart_back", backs[d]), ("cart_front", fronts[d]), ("cargo", cargos[d]), ("wheel_l", wheels[d]), ("wheel_r", d == 3 ? "" : wheels[d]));

        // Track 1 while rolling: the driver alone (reins in hand, looking about).
        k.Rig.Anim("Zom5/Idle", 1.2f, true)
            .Rot("arm_l", Io, 0, -40, 0.6f, -30, 1.2f, -40)
            .Rot("arm_r", Io, 0, 40, 0.6f, 30, 1.2f, 40)
            .Rot("head", Io, 0, -8, 0.6f, 8, 1.2f, -8)
            .Scale("chest", Io, 0, 1, 1, 0.6f, 1.03f, 1.04f, 1.2f, 1, 1);
        // Track 0: the cart rolls, wheels turn, the load bounces.
        k.Rig.Anim("Zom5/Walk", 1.0f, true)
            .Rot("wheel_l", Lin, 0, 0, 1.0f, -360)
            .Rot("wheel_r", Lin, 0, 0, 1.0f, -360)
            .Move("cart", Io, 0, 0, 0, 0.25f, 0, 2, 0.5f, 0, 0, 0.75f, 0, 2, 1.0f, 0, 0)
            .Move("cargo", Io, 0, 0, 0, 0.3f, 0, 3, 0.55f, 0, 0, 0.8f, 0, 2, 1.0f, 0, 0)
            .Move("body", Io, 0, 0, 0, 0.25f, 0, 2, 0.5f, 0, 0, 0.75f, 0, 2, 1.0f, 0, 0);
        // The ram: rear back, lurch forward on the hit, settle.
        k.Rig.Anim("Zom5/NormalAtk", 1.0f, false)
            .Move("cart", Out, 0, 0, 0, 0.4f, 0, 10, 0.5f, 0, -16, 0.7f, 0, -8, 1.0f, 0, 0)
            .Rot("cart", Out, 0, 0, 0.4f, 2, 0.5f, -2, 1.0f, 0)
            .Move("body", Out, 0, 0, 0, 0.4f, 0, 10, 0.5f, 0, -16, 0.7f, 0, -8, 1.0f, 0, 0)
            .Rot("arm_r", Out, 0, 40, 0.4f, 165, 0.5f, 30, 1.0f, 40)
            .Rot("head", Out, 0, 0, 0.4f, 8, 0.5f, -6, 1.0f, 0)
            .Event(0.5f, "NormalAtk");
        // The summons: hat raised high and a yell; the new zombies come on "UniqueSkill".
        k.Rig.Anim("Zom5/UniqueSkill", 1.4f, false)
            .Rot("arm_r", Out, 0, 40, 0.4f, 175, 0.6f, 160, 1.1f, 165, 1.4f, 40)
            .Rot("arm_l", Out, 0, -40, 0.4f, -170, 0.6f, -150, 1.1f, -160, 1.4f, -40)
            .Move("body", Out, 0, 0, 0, 0.4f, 0, -4, 0.6f, 0, 6, 1.1f, 0, 4, 1.4f, 0, 0)
            .Scale("head", Out, 0, 1, 1, 0.6f, 1.15f, 1.15f, 1.4f, 1, 1)
            .Move("hat", Out, 0, 0, 0, 0.6f, 0, 12, 1.1f, 0, 10, 1.4f, 0, 0)
            .Move("cargo", Io, 0, 0, 0, 0.6f, 0, 6, 0.8f, 0, 0, 1.4f, 0, 0)
            .Event(0.6f, "UniqueSkill");
        return k;
    }

    /// <summary>
    /// The wood darkens with damage; the last arm serves level 3 and any other number.
    /// </summary>
    private static SKColor Plank(int dmg) => dmg switch { 0 => Palette.Wood, 1 => Palette.Hex("#A8693A"), 2 => Palette.Hex("#9A6034"), _ => Palette.Hex("#8A5530") };

    /// <summary>The wagon bed behind the driver: six cells wide, drawn from its front edge at y 0 upward.</summary>
    public static void CartBack(Ink ink, int dmg)
    {
        const float hw = CartWidth / 2;
        ink.Shape(Round(-hw, -64, CartWidth, 60, 8), Plank(dmg));
        for (var i = 1; i < 4; i++) ink.Stroke(Line(-hw + 6, -64 + i * 15, hw - 6, -64 + i * 15), 2, Palette.WoodDark);
        // Seams start at x -155, -85, -15, 55 and 125. From level 2 their lower ends shift by 6,
        // so the boards look skewed.
        for (var x = -hw + 40; x < hw - 20; x += 70) ink.Stroke(Line(x, -62, x + (dmg > 1 ? 6 : 0), -6), 2, Palette.WoodDark);
        // The tests use >=, so holes add up: level 3 shows all three, and a hole never closes as
        // damage rises.
        if (dmg >= 1) ink.Flat(Poly(-hw + 60, -64, -hw + 110, -64, -hw + 90, -49), Palette.Hex("#3A2418"));
        if (dmg >= 2) ink.Flat(Poly(hw - 120, -34, hw - 70, -34, hw - 90, -19, hw - 110, -19), Palette.Hex("#3A2418"));
        if (dmg >= 3) ink.Flat(Poly(-30, -64, 30, -64, 10, -40, -20, -44), Palette.Hex("#3A2418"));
    }

    /// <summary>The front board at the driver's knees, with the iron trim.</summary>
    public static void CartFront(Ink ink, int dmg)
    {
        const float hw = CartWidth / 2;
        ink.Shape(Round(-hw, -16, CartWidth, 20, 5), Plank(dmg));
        ink.Shape(Round(-hw, -4, CartWidth, 7, 3), Palette.MetalDark, 0.3f, 0.5f, 2.6f);
        // Nine rivets, from x -175 to 185 in steps of 45, centred on the iron strip.
        for (var x = -hw + 20; x < hw; x += 45) ink.Flat(Circle(x, 0, 2), Palette.Metal);
        if (dmg >= 2) ink.Stroke(Poly(-hw + 150, -16, -hw + 160, -8, -hw + 152, 0), 2.4f);
        if (dmg >= 3) ink.Flat(Rect(hw - 90, -16, 40, 12), Palette.Hex("#3A2418"));
    }

    /// <summary>
    /// The load shrinks step by step: level 1 loses the two small boxes, level 2 switches the
    /// barrel's flag to true, and level 3 drops the right crate. The left crate stays throughout.
    /// </summary>
    public static void Cargo(Ink ink, int dmg)
    {
        var crate = Palette.Hex("#C98A4A");
        ink.Shape(Round(-130, -34, 42, 34, 4), crate);
        ink.Stroke(Poly(-130, -34, -88, 0), 2, Palette.WoodDark);
        if (dmg < 3) { ink.Shape(Round(90, -38, 44, 38, 4), crate); ink.Stroke(Poly(90, -38, 134, 0), 2, Palette.WoodDark); }
        if (dmg < 2) Zombies.DrawBarrel(ink, false, 0.9f);
        else Zombies.DrawBarrel(ink, true, 0.9f);
        if (dmg < 1) { ink.Shape(Round(-60, -20, 30, 20, 3), Palette.Hex("#B8733A")); ink.Shape(Round(40, -22, 34, 22, 3), Palette.Hex("#A86A3A")); }
    }

    public static void Wheel(Ink ink, int dmg)
    {
        ink.Shape(Circle(0, 0, 24), Palette.Hex("#8A5228"));
        // The fill has zero alpha, so this adds a ring without covering the disc beneath.
        ink.Shape(Circle(0, 0, 17), Palette.Hex("#5A3A22").WithAlpha(0), 0, 0, 2.4f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            // From level 2 the spoke at 60 degrees is missing, leaving five.
            if (dmg >= 2 && i == 1) continue;
            ink.Stroke(Line(0, 0, MathF.Cos(a) * 18, MathF.Sin(a) * 18), 3.2f, Palette.WoodDark);
        }
        ink.Shape(Circle(0, 0, 5), Palette.Metal, 0.4f, 0.4f, 2.4f);
        ink.Stroke(Shapes.Circle(0, 0, 21), 3, Palette.MetalDark);
    }

    /// <summary>The draw bar across the pullers and its nails: sprites the boss lays out by lane count.</summary>
    public static void DrawBarSprites(SpriteBook ui)
    {
        // The plank runs from -2 to 66 on a picture 64 wide, so its end edges fall outside and the
        // wood meets both sides without a border.
        ui.Picture("wagon/bar", 64, 40, ink =>
        {
            ink.Shape(Shapes.Rect(-2, 8, 68, 24), Palette.Wood, 1, 1, 4);
            ink.Stroke(Shapes.Line(0, 20, 64, 20), 2, Palette.WoodDark);
        }, 100, [8, 0, 8, 0]);
        // Holds just a translucent strip at y 10 to 16, inside the bar's 8 to 32, so it reads as a
        // highlight only when laid over the bar at the same size.
        ui.Picture("wagon/bar_hover", 64, 40, ink => ink.Flat(Shapes.Rect(0, 10, 64, 6), SKColors.White.WithAlpha(110)), 100, [8, 0, 8, 0]);
        ui.Picture("wagon/nail", 40, 40, ink => ink.Shape(Shapes.Circle(20, 20, 12), Palette.Metal, 1, 1, 4));
        // The glint stays within the nail: its centre is 5.7 from the nail's, and with its radius
        // of 5 it reaches 10.7 of the 12.
        ui.Picture("wagon/nail_hover", 40, 40, ink => ink.Flat(Shapes.Circle(16, 16, 5), SKColors.White.WithAlpha(200)));
    }
}
