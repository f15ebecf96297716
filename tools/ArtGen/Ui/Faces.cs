/*
 * Draws head-and-shoulders pictures of heroes and zombies onto the canvas behind the caller's Ink.
 * Hero and Zombie follow one scheme: save the canvas, move the origin to the bottom centre of an s
 * by s box, scale so that 100 units span it, paint from back to front, restore. Later shapes cover
 * earlier ones, so the order of the calls is part of the picture. The id or code alone picks the
 * colours, headgear and extras, and values without a case fall to a default look.
 */
using SkiaSharp;
using YardSiege.ArtGen.Characters;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Ui;

/// <summary>Front-facing busts for portraits and avatars (the battle shows heroes from behind).</summary>
public static class Faces
{
    /// <summary>The game's hero ids: 1 police officer, 2 protector, 3 doctor, 4 soldier, 5 cowgirl.</summary>
    public static int KindOfHeroId(int id) => id switch { 1 => 3, 2 => 4, 3 => 5, 4 => 1, _ => 2 };

    /// <summary>Draws the bust of hero <paramref name="heroId"/> (the game's id) in a box of <paramref name="s"/> pixels.</summary>
    public static void Hero(Ink ink, int heroId, float s)
    {
        // From here on id is the look number, not the game's id, and both switches below go by it.
        // Game id 4, for example, becomes 1 and gets the helmet, while game id 3 becomes 5 and
        // lands in the default arms.
        var id = KindOfHeroId(heroId);
        var c = ink.Canvas;
        // With s = 256 the origin sits at (128, 250.88) and one unit is 2.56 pixels. Up is
        // negative y, so the eyes at y -58 land near pixel row 102, and the shirt's lowest points
        // at y 2 meet the bottom of the box.
        c.Save(); c.Translate(s / 2, s * 0.98f); c.Scale(s / 100f);
        var k = new Ink(c) { Line = 3.2f };
        var (skin, hair, shirt) = id switch
        {
            1 => (Palette.SkinTan, Palette.Hex("#5A3A22"), Palette.Hex("#7C9A3E")),
            2 => (Palette.SkinLight, Palette.Hex("#E0742C"), Palette.Hex("#D9453B")),
            3 => (Palette.SkinLight, Palette.Hex("#F2C648"), Palette.Hex("#3F6FD0")),
            4 => (Palette.SkinDark, Palette.Hex("#2A1A1E"), Palette.Hex("#4E5A6E")),
            _ => (Palette.SkinLight, Palette.Hex("#4A2A20"), Heroes.CoatWhite),
        };
        k.Shape(Blob(-40, 2, -36, -22, -16, -30, 16, -30, 36, -22, 40, 2), shirt);
        if (id == 3) k.Shape(Blob(-24, -40, -30, -70, -26, -20, -18, -25), hair);
        k.Shape(Oval(-27, -58, 6, 8), skin, 0.5f, 0.5f);
        k.Shape(Oval(27, -58, 6, 8), skin, 0.5f, 0.5f);
        k.Shape(BodyPainter.HeadShape(27, -58), skin);
        BodyPainter.Eye(k, -10, -58, 6.5f, 0, 0.1f);
        BodyPainter.Eye(k, 10, -58, 6.5f, 0, 0.1f);
        k.Stroke(Curve(-8, -45, 0, -40, 8, -45), 3);
        k.Flat(Oval(-17, -49, 5, 3), Palette.Hex("#FF8A8A").WithAlpha(150));
        k.Flat(Oval(17, -49, 5, 3), Palette.Hex("#FF8A8A").WithAlpha(150));
        // Headgear comes after the face, because fringes, brims and visors have to cover the top
        // of the head.
        switch (id)
        {
            case 1:
                k.Shape(Blob(-31, -62, -29, -80, -14, -92, 14, -92, 29, -80, 31, -62, 0, -68), Palette.Hex("#66823A"));
                k.Flat(Rect(-30, -66, 60, 4), Palette.Hex("#4E6630"));
                k.Stroke(Line(-14, -20, 14, -28), 5, Palette.Hex("#8A6A3A"));
                break;
            case 2:
                k.Shape(Blob(-26, -66, -25, -80, 0, -86, 25, -80, 26, -66, 0, -70), hair);
                k.Shape(Oval(0, -74, 48, 12), Palette.Hex("#A4622E"));
                k.Shape(Blob(-20, -76, -19, -96, -7, -103, 0, -97, 7, -103, 19, -96, 20, -76), Palette.Hex("#B87338"));
                k.Flat(Rect(-20, -82, 40, 4), Palette.Hex("#5A331A"));
                break;
            case 3:
                k.Shape(Blob(-27, -62, -24, -82, 0, -88, 24, -82, 27, -62, 10, -72, -10, -72), hair);
                k.Shape(Blob(-24, -76, -20, -98, 20, -98, 24, -76, 0, -72), Palette.Hex("#1F2F5A"));
                k.Shape(Blob(-28, -72, 28, -72, 24, -64, -24, -64), Palette.Hex("#27407A"));
                k.Shape(Star(0, -86, 6, 3, 5), Palette.Gold, 0.3f, 0.3f, 2);
                break;
            case 4:
                k.Shape(Blob(-30, -60, -29, -80, -14, -92, 14, -92, 29, -80, 30, -60, 0, -66), Palette.Hex("#3A4456"));
                k.Shape(Round(-24, -72, 48, 16, 6), Palette.Hex("#7FB4E8").WithAlpha(200), 0.3f, 0.8f, 2.6f);
                k.Flat(Rect(-28, -62, 56, 4), Palette.Hex("#FFD23F"));
                break;
            default:
                k.Shape(Blob(-27, -62, -26, -80, 0, -86, 26, -80, 27, -62, 12, -74, -12, -74), hair);
                k.Shape(Round(-18, -100, 36, 20, 7), Heroes.CoatWhite);
                k.Shape(Blob(-10, -30, 0, -12, 10, -30, 6, -30, 0, -20, -6, -30), Heroes.ScrubGreen, 0.3f, 0.3f, 2.4f);
                k.Shape(Union(RoundC(-22, -14, 5, 13, 1), RoundC(-22, -14, 13, 5, 1)), Palette.Red, 0.3f, 0.3f, 2);
                k.Flat(Rect(-2.5f, -96, 5, 13), Palette.Red); k.Flat(Rect(-6.5f, -92, 13, 5), Palette.Red);
                k.Shape(Circle(22, -84, 7), Palette.Hex("#C7CDD6"), 0.4f, 0.8f, 2.4f);
                break;
        }
        c.Restore();
    }

    /// <summary>A zombie kind's head and shoulders, code 0..10.</summary>
    public static void Zombie(Ink ink, int code, float s)
    {
        var c = ink.Canvas;
        c.Save(); c.Translate(s / 2, s * 0.97f); c.Scale(s / 100f);
        var k = new Ink(c) { Line = 3.2f };
        // The with expressions copy Plain and change only the shirt, so Plain itself is not
        // altered. Codes 2 and 4 share one look and are told apart further down, where 4 also gets
        // a wheel.
        var look = code switch
        {
            2 or 4 => ZombiesFrontier.CowboyLook,
            6 => new ZombieLook(Palette.Hex("#9BC96A"), Palette.Hex("#3A3340"), Palette.Hex("#2F2A36"), Palette.Hex("#1E1A22"), Palette.Hex("#C03FD6")),
            8 => new ZombieLook(Palette.Hex("#86C272"), Palette.Hex("#F4F0E6"), Palette.Hex("#3A3340"), Palette.Hex("#2A1A1E"), Palette.Hex("#3E2A22")),
            10 => new ZombieLook(Palette.ZombieSkinPale, Palette.Hex("#6D5BD0"), Palette.Hex("#3A3340"), Palette.Hex("#2A1A1E"), Palette.Hex("#3E2A22")),
            1 => ZombieLook.Plain with { Shirt = Palette.Hex("#C84A3A") },
            3 => ZombieLook.Plain with { Shirt = Palette.Hex("#D9A55A") },
            5 => ZombieLook.Plain with { Shirt = Palette.Hex("#FFD23F") },
            7 => ZombieLook.Plain with { Shirt = Palette.Hex("#F4F0E6") },
            9 => ZombieLook.Plain with { Shirt = Palette.Hex("#FF9A2E") },
            _ => ZombieLook.Plain,
        };
        k.Shape(Blob(-38, 2, -34, -20, -16, -28, 16, -28, 34, -20, 38, 2), look.Shirt);
        // The head gets a frame of its own inside the bust's frame, 24 units up and 1.45 times
        // larger. A line of 2.3 drawn there comes out at about 3.3 bust units, close to the 3.2
        // used for the body.
        c.Save(); c.Translate(0, -24); c.Scale(1.45f);
        var h = new Ink(c) { Line = 2.3f };
        Action<Ink>? hair = code == 6 ? i => i.Shape(Blob(-5, -30, -6, -44, -2, -56, 3, -57, 6, -44, 5, -30), look.Hair) : null;
        ZombieBody.Head(h, look, 18, hair);
        // h draws on the same canvas, so this shift moves the headgear as well: its origin is now
        // 30 units above the head frame's, and the cowboy hat takes 16 of them back.
        c.Translate(0, -30);
        switch (code)
        {
            case 2: case 4: c.Translate(0, 16); ZombiesFrontier.DrawCowboyHat(h); break;
            case 5: h.Shape(Round(-18, 13, 36, 6, 3), Palette.Hex("#FF4D6A"), 0.3f, 0.5f, 2); break;
            // Two mirrored rows of green ovals run down towards the middle: the left one goes from
            // x -15, y 14 to x -1, y 18.8, and the right one from x 15 to 1.
            case 7: for (var i = 0; i < 5; i++) { h.Shape(Oval(-15 + i * 3.5f, 14 + i * 1.2f, 3.6f, 2.2f), Palette.Hex("#6CBF3A"), 0.3f, 0.3f, 1.6f); h.Shape(Oval(15 - i * 3.5f, 14 + i * 1.2f, 3.6f, 2.2f), Palette.Hex("#6CBF3A"), 0.3f, 0.3f, 1.6f); } break;
            case 8: h.Shape(Blob(-20, 12, -18, 4, 0, -1, 18, 4, 20, 12, 0, 16), Palette.Hex("#C0303A")); break;
        }
        c.Restore();
        // The kind's item peeks in at the corner, so the avatar tells the kind apart.
        c.Save(); c.Translate(26, -14); c.Scale(0.8f);
        var it = new Ink(c) { Line = 2.8f };
        // Codes 0 and 2 have no item here. Turns and scales in a case act on the canvas before the
        // draw call and end with the Restore after the switch; code 9, for instance, ends up at
        // 0.8 * 0.7 = 0.56 of bust size.
        switch (code)
        {
            case 1: Zombies.DrawBarrel(it, false); break;
            case 3: Zombies.DrawTumble(it, 18, 1); break;
            case 4: Wagon.Wheel(it, 0); break;
            case 5: c.RotateDegrees(-60); Zombies.DrawPole(it, false); break;
            case 6: c.RotateDegrees(20); ZombiesFrontier.DrawGuitar(it, false); break;
            case 7: c.RotateDegrees(20); Zombies.DrawJavelin(it, false); break;
            case 8: ZombiesFrontier.DrawAccordion(it, false); break;
            case 9: c.Scale(0.7f); Zombies.DrawRoller(it, 0, false); break;
            case 10: c.Scale(0.8f); ZombiesFrontier.DrawScreen(it, 0); break;
        }
        c.Restore();
        c.Restore();
    }
}
