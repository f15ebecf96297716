/*
 * Builds two sprite books in code: Splash makes a small one that holds only the logo, Build the
 * large one with the interface pictures. Each drawn picture is registered with a name, a size and
 * a callback that paints it through an Ink; stretchable ones also pass border widths. Private
 * drawers such as Button, GiftBox and SkillIcon keep repeated artwork in one place, and hero and
 * zombie busts come from Faces. In Build a portrait has to be drawn before its silhouette, which
 * is made from the finished pixels. ItemIcon stands apart: it paints one icon onto the Ink it is
 * given and adds nothing to a book.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Ui;

/// <summary>
/// The interface kit: nine-slice panels and buttons, hero cards by rarity, icons, bars, badges.
/// Names follow the game's picture lookups (portrait_hero_N, rarity_bg_C, star_yellow, …);
/// the kit's own pieces are under "ui/".
/// </summary>
public static class UiKit
{
    /// <summary>
    /// Runs parallel to RarityColor, entry for entry, and Build walks both with one index. The
    /// strings also go into the picture names, and the length of each one sets the number of stars
    /// on its badge, so changing a code changes both.
    /// </summary>
    public static readonly string[] Rarities = ["C", "R", "SR", "SSR", "UR"];
    private static readonly SKColor[] RarityColor = [Palette.Hex("#A9B0BC"), Palette.Hex("#5BC24A"), Palette.Hex("#3E8EE8"), Palette.Hex("#A25BE0"), Palette.Hex("#FFC12E")];
    /// <summary>
    /// The first five ids have drawings of their own in ItemIcon; 175 to 179 fall to its default
    /// case, which takes 174 away to get hero 1 to 5.
    /// </summary>
    public static readonly int[] ItemIds = [1, 2, 3, 19, 169, 175, 176, 177, 178, 179];

    private static void Button(SpriteBook b, string name, SKColor col)
    {
        b.Picture(name, 120, 120, ink =>
        {
            // A darker plate goes down first and the face covers all but its lowest part: the
            // plate ends at y 114 and the face at 104, which leaves a 10 pixel lip under the
            // button.
            ink.Shape(Round(6, 14, 108, 100, 28), Palette.Darker(col, 0.62f), 0, 0, 5);
            ink.Shape(Round(6, 6, 108, 98, 28), col, 0.6f, 1f, 5);
            ink.Flat(Round(18, 14, 84, 26, 13), SKColors.White.WithAlpha(80));
        }, 100, [40, 44, 40, 40]);
    }

    /// <summary>The splash's logo on its own small page, so the first frame does not wait for the whole kit to decode.</summary>
    public static SpriteBook Splash()
    {
        var b = new SpriteBook("splash");
        b.Picture("splash/logo", 900, 420, Logo);
        return b;
    }

    public static SpriteBook Build()
    {
        var b = new SpriteBook("ui");
        var ink0 = Palette.Hex("#2A1A1E");
        // Panels (nine-slice).
        b.Picture("ui/panel", 120, 120, ink =>
        {
            ink.Shape(Round(4, 4, 112, 112, 26), Palette.Hex("#FFF3DC"), 0.3f, 0.6f, 5);
            ink.Stroke(Round(12, 12, 96, 96, 20), 3, Palette.Hex("#F2D9B0"));
        }, 100, [40, 40, 40, 40]);
        b.Picture("ui/panel_dark", 120, 120, ink => ink.Shape(Round(4, 4, 112, 112, 26), Palette.Hex("#3A3456"), 0.3f, 0.4f, 5), 100, [40, 40, 40, 40]);
        b.Picture("ui/panel_title", 160, 80, ink =>
        {
            ink.Shape(Round(4, 8, 152, 64, 22), Palette.Hex("#FF8A2A"), 0.7f, 1, 5);
            ink.Flat(Round(16, 14, 128, 16, 8), SKColors.White.WithAlpha(70));
        }, 100, [50, 30, 50, 30]);
        b.Picture("ui/panel_inner", 80, 80, ink => ink.Shape(Round(3, 3, 74, 74, 16), Palette.Hex("#F2D9B0"), 0, 0, 3), 100, [24, 24, 24, 24]);
        Button(b, "ui/btn_green", Palette.Hex("#5BC24A"));
        Button(b, "ui/btn_blue", Palette.Hex("#3E8EE8"));
        Button(b, "ui/btn_orange", Palette.Hex("#FF9A2E"));
        Button(b, "ui/btn_grey", Palette.Hex("#A9B0BC"));
        b.Picture("ui/btn_close", 96, 96, ink =>
        {
            ink.Shape(Circle(48, 50, 40), Palette.Hex("#E8403A"), 0.6f, 1f, 5);
            ink.Stroke(Line(33, 35, 63, 65), 10, SKColors.White);
            ink.Stroke(Line(63, 35, 33, 65), 10, SKColors.White);
        });
        // Rarity backgrounds, frames, short frames and badges.
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one i for all its passes, so a callback that captured it would see
            // whatever value it holds when it runs. The copies belong to one pass and stay right
            // whenever the callback is called.
            var col = RarityColor[i]; var code = Rarities[i]; var ii = i;
            b.Picture($"rarity_bg_{code}", 180, 220, ink =>
            {
                ink.Custom(new SKRect(0, 0, 180, 220), cv =>
                {
                    using var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 220), [Palette.Light(col), Palette.Darker(col, 0.8f)], SKShaderTileMode.Clamp);
                    using var p = new SKPaint { Shader = sh, IsAntialias = true };
                    // This rectangle, 8 to 172 by 8 to 212, is the line on which rarity_frame's
                    // wide strokes are centred, so the frame laid over it hides the card's edge.
                    // Move one and the other has to follow.
                    cv.DrawRoundRect(new SKRect(8, 8, 172, 212), 18, 18, p);
                    using var ray = new SKPaint { Color = SKColors.White.WithAlpha(36), IsAntialias = true };
                    // Eight wedges start 0.785 radians, about 45 degrees, apart and are 0.3 wide,
                    // about 17 degrees. Their length of 200 exceeds the 158 pixels from (90, 90)
                    // to the farthest corner, so no ray ends inside the picture.
                    for (var r = 0; r < 8; r++) cv.DrawPath(Poly(90, 90, 90 + 200 * MathF.Cos(r * 0.785f), 90 + 200 * MathF.Sin(r * 0.785f), 90 + 200 * MathF.Cos(r * 0.785f + 0.3f), 90 + 200 * MathF.Sin(r * 0.785f + 0.3f)), ray);
                });
            });
            b.Picture($"rarity_frame_{code}", 180, 220, ink =>
            {
                // Strokes are stacked from wide to narrow on one outline: 14 dark under 8 coloured
                // leaves 3 pixels of dark on either side, and the thin light line then sits along
                // the inner edge of the colour.
                ink.Stroke(Round(8, 8, 164, 204, 18), 14, ink0);
                ink.Stroke(Round(8, 8, 164, 204, 18), 8, col);
                ink.Stroke(Round(12, 12, 156, 196, 15), 2.5f, Palette.Light(col));
                if (ii >= 3) { ink.Shape(Star(90, 10, 14, 6), Palette.Gold, 0.4f, 0.5f, 3); }
            });
            b.Picture($"rarity_frame_short_{code}", 180, 180, ink =>
            {
                ink.Stroke(Round(8, 8, 164, 164, 18), 14, ink0);
                ink.Stroke(Round(8, 8, 164, 164, 18), 8, col);
                ink.Stroke(Round(12, 12, 156, 156, 15), 2.5f, Palette.Light(col));
            });
            b.Picture($"rarity_badge_{code}", 120, 64, ink =>
            {
                ink.Shape(Round(4, 6, 112, 52, 20), col, 0.6f, 1, 4);
                var n = code.Length;
                // The row is centred on x 60 with 28 pixels between stars. For SSR, n is 3 and the
                // centres fall at 32, 60 and 88; for SR and UR at 46 and 74; for a single letter
                // at 60.
                for (var s = 0; s < n; s++) ink.Shape(Star(60 - (n - 1) * 14 + s * 28, 32, 13, 6), SKColors.White, 0.3f, 0, 3);
            });
        }
        // Class icons: attack, defence, support.
        b.Picture("class_atk", 96, 96, ink =>
        {
            // Crossed swords: two blades, unlike a single bar through a ring, read as attack even at 24 px.
            ink.Shape(Circle(48, 48, 42), Palette.Hex("#E8403A"), 0.5f, 1, 4);
            // One sword is drawn twice, turned 45 degrees to each side of upright, and the second
            // pass covers the first where they cross.
            foreach (var turn in new[] { 45f, -45f }) Sword(ink, turn);
        });
        b.Picture("class_def", 96, 96, ink =>
        {
            ink.Shape(Circle(48, 48, 42), Palette.Hex("#3E8EE8"), 0.5f, 1, 4);
            ink.Shape(Blob(26, 24, 48, 16, 70, 24, 68, 50, 48, 78, 28, 50), Palette.Hex("#E8ECF4"), 0.4f, 0.4f, 3.5f);
        });
        b.Picture("class_sup", 96, 96, ink =>
        {
            ink.Shape(Circle(48, 48, 42), Palette.Hex("#5BC24A"), 0.5f, 1, 4);
            // Joining the two bars into one shape lets the outline run round the whole cross;
            // drawn apart, the upper bar's outline would cut across the lower one.
            ink.Shape(Union(RoundC(48, 48, 16, 50, 4), RoundC(48, 48, 50, 16, 4)), Palette.Hex("#E8ECF4"), 0.4f, 0.4f, 3.5f);
        });
        // Currencies.
        b.Picture("ui/icon_cash", 96, 96, ink => Cash(ink));
        b.Picture("ui/icon_diamond", 96, 96, ink => Diamond(ink));
        b.Picture("ui/icon_food", 96, 96, ink => Fuel(ink));
        // Stars.
        b.Picture("star_gray", 96, 96, ink => ink.Shape(Star(48, 52, 42, 19), Palette.Hex("#8A8F9C"), 0.6f, 0.8f, 5));
        b.Picture("star_yellow", 96, 96, ink => ink.Shape(Star(48, 52, 42, 19), Palette.Hex("#FFC12E"), 0.6f, 1f, 5));
        b.Picture("star_purple", 96, 96, ink => ink.Shape(Star(48, 52, 42, 19), Palette.Hex("#B86BFF"), 0.6f, 1f, 5));
        // Item frames.
        (string, SKColor)[] frames = [("gray", Palette.Hex("#A9B0BC")), ("green", Palette.Hex("#5BC24A")), ("blue", Palette.Hex("#3E8EE8")), ("purple", Palette.Hex("#A25BE0"))];
        foreach (var (n, col) in frames)
            b.Picture($"item_frame_{n}", 128, 128, ink =>
            {
                ink.Shape(Round(6, 6, 116, 116, 20), Palette.Light(col), 0, 0, 0);
                ink.Stroke(Round(6, 6, 116, 116, 20), 10, ink0);
                ink.Stroke(Round(6, 6, 116, 116, 20), 5, col);
            });
        b.Picture("ui/lock", 96, 96, ink =>
        {
            // The shackle reaches down to y 62 and the body starts at 40, so the body has to be
            // drawn later to hide the closed lower end.
            ink.Stroke(Round(28, 12, 40, 50, 20), 9, ink0);
            ink.Stroke(Round(28, 12, 40, 50, 20), 4.5f, Palette.Metal);
            ink.Shape(Round(18, 40, 60, 46, 10), Palette.Gold, 0.6f, 0.9f, 4.5f);
            ink.Flat(Circle(48, 58, 6), ink0); ink.Flat(Rect(45, 58, 6, 14), ink0);
        });
        // Battle HUD bars.
        b.Picture("ui/energy_bg", 120, 56, ink => ink.Shape(Round(4, 4, 112, 48, 22), Palette.Hex("#2A2A40"), 0, 0.3f, 4), 100, [28, 24, 28, 24]);
        SKColor[] tiers = [Palette.Hex("#3EB4FF"), Palette.Hex("#5BC24A"), Palette.Hex("#FFC12E")];
        for (var t = 0; t < 3; t++) { var tt = t; b.Picture($"ui/energy_fill_{t}", 80, 40, ink => { ink.Shape(Round(2, 2, 76, 36, 17), tiers[tt], 0.5f, 1, 0); ink.Flat(Round(10, 6, 60, 9, 4), SKColors.White.WithAlpha(110)); }, 100, [20, 18, 20, 18]); }
        b.Picture("ui/energy_icon", 96, 96, ink => ink.Shape(Poly(56, 6, 20, 54, 44, 54, 36, 90, 76, 38, 52, 38), Palette.Hex("#3EB4FF"), 0.6f, 1f, 5));
        // wave_fill and time_fill use the same size, rectangle and borders as this track, so that
        // they fit over it without an offset.
        b.Picture("ui/bar_bg", 80, 32, ink => ink.Shape(Round(2, 2, 76, 28, 13), Palette.Hex("#2A2A40"), 0, 0.2f, 3.5f), 100, [16, 14, 16, 14]);
        b.Picture("ui/wave_fill", 80, 32, ink => { ink.Shape(Round(2, 2, 76, 28, 13), Palette.Hex("#E8403A"), 0.5f, 1, 0); ink.Flat(Round(8, 5, 64, 7, 3), SKColors.White.WithAlpha(100)); }, 100, [16, 14, 16, 14]);
        b.Picture("ui/time_fill", 80, 32, ink => { ink.Shape(Round(2, 2, 76, 28, 13), Palette.Hex("#FFC12E"), 0.5f, 1, 0); ink.Flat(Round(8, 5, 64, 7, 3), SKColors.White.WithAlpha(100)); }, 100, [16, 14, 16, 14]);
        b.Picture("ui/icon_wave", 96, 96, ink => { ink.Shape(Circle(48, 48, 40), Palette.Hex("#7A8A5A"), 0.5f, 1, 4.5f); Faces.Zombie(new Ink(ink.Canvas), 0, 0); ink.Shape(Circle(38, 42, 9), Palette.Eye, 0, 0, 3); ink.Shape(Circle(60, 44, 6), Palette.Eye, 0, 0, 3); ink.Flat(Circle(39, 44, 4), ink0); ink.Flat(Circle(60, 46, 3), ink0); });
        b.Picture("ui/icon_time", 96, 96, ink =>
        {
            ink.Shape(Circle(48, 52, 38), Palette.White, 0.5f, 0.6f, 5);
            ink.Stroke(Line(48, 52, 48, 28), 6); ink.Stroke(Line(48, 52, 64, 60), 6);
            ink.Shape(Round(40, 6, 16, 10, 3), Palette.Red, 0.3f, 0.3f, 4);
        });
        // Health bars: hero, zombie (frame, cover, highlight, fill), boss and rage.
        b.Picture("ui/hp_frame", 64, 20, ink => ink.Shape(Round(2, 2, 60, 16, 7), Palette.Hex("#2A2A40"), 0, 0, 3), 100, [10, 8, 10, 8]);
        // The fills from here to rage_fill, with the cover and the highlight, share one 56 by 12
        // rectangle, 2 pixels inside hp_frame's on all sides, so they stay aligned when stacked.
        b.Picture("ui/hp_fill_hero", 64, 20, ink => ink.Flat(Round(4, 4, 56, 12, 5), Palette.Hex("#5BC24A")), 100, [8, 8, 8, 8]);
        b.Picture("ui/hp_fill_zombie", 64, 20, ink => ink.Flat(Round(4, 4, 56, 12, 5), Palette.Hex("#E8403A")), 100, [8, 8, 8, 8]);
        b.Picture("ui/hp_cover", 64, 20, ink => ink.Flat(Round(4, 4, 56, 12, 5), Palette.Hex("#5A2A30")), 100, [8, 8, 8, 8]);
        b.Picture("ui/hp_highlight", 64, 20, ink => ink.Flat(Round(4, 4, 56, 12, 5), Palette.Hex("#FFF4B0")), 100, [8, 8, 8, 8]);
        b.Picture("ui/rage_fill", 64, 20, ink => ink.Flat(Round(4, 4, 56, 12, 5), Palette.Hex("#FF9A2E")), 100, [8, 8, 8, 8]);
        b.Picture("ui/boss_frame", 200, 48, ink =>
        {
            // The badge spans x 4 to 44 at the left end and fits inside the 50 pixel border, so
            // stretching the bar lengthens only the part beside it.
            ink.Shape(Round(4, 4, 192, 40, 16), Palette.Hex("#2A2A40"), 0, 0.3f, 4);
            ink.Shape(Circle(24, 24, 20), Palette.Hex("#8A5228"), 0.5f, 0.6f, 4);
            ink.Flat(Star(24, 24, 11, 5), Palette.Gold);
        }, 100, [50, 20, 20, 20]);
        // Hero card in the battle bar, with the cost bubble.
        b.Picture("ui/card_battle", 160, 200, ink =>
        {
            ink.Shape(Round(6, 6, 148, 188, 18), Palette.Hex("#FFF3DC"), 0.4f, 0.6f, 5);
            ink.Shape(Round(14, 14, 132, 132, 12), Palette.Hex("#8ED25A"), 0.2f, 0.4f, 3);
        });
        b.Picture("ui/cost_bubble", 72, 72, ink => { ink.Shape(Circle(36, 36, 30), Palette.Hex("#3EB4FF"), 0.6f, 1, 4.5f); ink.Flat(Poly(40, 14, 24, 38, 36, 38, 32, 58, 50, 32, 38, 32), SKColors.White.WithAlpha(90)); });
        // The rectangle and corner radius are those of card_battle's outer plate, so the
        // half-transparent shade covers that card exactly.
        b.Picture("ui/card_shade", 160, 200, ink => ink.Flat(Round(6, 6, 148, 188, 18), new SKColor(0x10, 0x10, 0x20, 150)));
        // Battle buttons.
        b.Picture("ui/btn_pause", 96, 96, ink => { ink.Shape(Circle(48, 48, 40), Palette.Hex("#3E8EE8"), 0.6f, 1, 5); ink.Flat(Round(32, 28, 11, 40, 4), SKColors.White); ink.Flat(Round(53, 28, 11, 40, 4), SKColors.White); });
        b.Picture("ui/btn_speed", 96, 96, ink => { ink.Shape(Circle(48, 48, 40), Palette.Hex("#FF9A2E"), 0.6f, 1, 5); ink.Flat(Poly(26, 30, 48, 48, 26, 66), SKColors.White); ink.Flat(Poly(48, 30, 70, 48, 48, 66), SKColors.White); });
        b.Picture("ui/btn_next_wave", 200, 96, ink =>
        {
            ink.Shape(Round(6, 8, 188, 80, 34), Palette.Hex("#E8403A"), 0.6f, 1, 5);
            ink.Flat(Poly(120, 26, 150, 48, 120, 70), SKColors.White);
            ink.Flat(Poly(146, 26, 176, 48, 146, 70), SKColors.White);
            ink.Shape(Circle(52, 48, 24), Palette.ZombieSkin, 0.4f, 0.5f, 4);
            ink.Flat(Circle(44, 44, 6), Palette.Eye); ink.Flat(Circle(60, 46, 4), Palette.Eye);
        });
        // Buff (sprite 0) and debuff (sprite 1) marks used inline in rich text.
        b.Picture("ui/buff_up", 64, 64, ink => ink.Shape(Poly(32, 6, 58, 34, 42, 34, 42, 58, 22, 58, 22, 34, 6, 34), SKColors.White, 0.4f, 0.3f, 4));
        // This is buff_up turned upside down: each y is 64 minus the one above, so the tip moves
        // from 6 to 58.
        b.Picture("ui/buff_down", 64, 64, ink => ink.Shape(Poly(32, 58, 58, 30, 42, 30, 42, 6, 22, 6, 22, 30, 6, 30), SKColors.White, 0.4f, 0.3f, 4));
        (string, SKColor, bool)[] buffs = [("atk_up", Palette.Hex("#4891FF"), true), ("spd_up", Palette.Hex("#4891FF"), true), ("atk_down", Palette.Hex("#E82424"), false), ("spd_down", Palette.Hex("#E82424"), false), ("energy_up", Palette.Hex("#3EB4FF"), true)];
        foreach (var (n, col, up) in buffs)
            b.Picture($"ui/buff_{n}", 80, 80, ink =>
            {
                // The first letters of the name choose the mark: a tilted sword for atk, a double
                // arrowhead for spd and a bolt for anything else, which here is energy_up. A new
                // entry with another prefix would also get the bolt.
                ink.Shape(Round(4, 4, 72, 72, 16), col, 0.5f, 1, 4);
                if (n.StartsWith("atk")) ink.Shape(Rotated(Union(Round(37, 14, 7, 40, 3), Round(27, 48, 26, 6, 3)), 45, 40, 40), SKColors.White, 0.3f, 0.3f, 3);
                else if (n.StartsWith("spd")) { ink.Flat(Poly(16, 24, 36, 40, 16, 56), SKColors.White); ink.Flat(Poly(36, 24, 56, 40, 36, 56), SKColors.White); }
                else ink.Flat(Poly(46, 12, 22, 44, 38, 44, 32, 68, 58, 34, 42, 34), SKColors.White);
                ink.Shape(up ? Poly(64, 46, 76, 60, 68, 60, 68, 74, 60, 74, 60, 60, 52, 60) : Poly(64, 76, 76, 62, 68, 62, 68, 48, 60, 48, 60, 62, 52, 62), up ? Palette.Green : Palette.Red, 0.3f, 0.3f, 3);
            });
        // Bottom menu.
        b.Picture("ui/tab_bar", 120, 140, ink => ink.Shape(Round(0, 10, 120, 140, 24), Palette.Hex("#3A3456"), 0.2f, 0.4f, 5), 100, [40, 10, 40, 40]);
        b.Picture("ui/tab_active", 160, 150, ink => ink.Shape(Round(6, 6, 148, 150, 30), Palette.Hex("#FFC12E"), 0.5f, 1, 5), 100, [40, 20, 40, 40]);
        b.Picture("ui/tab_shop", 128, 128, ink =>
        {
            ink.Shape(Round(18, 44, 92, 70, 10), Palette.Hex("#E8403A"), 0.6f, 1, 5);
            ink.Shape(Blob(12, 46, 24, 18, 64, 10, 104, 18, 116, 46, 64, 52), Palette.Hex("#FFF3DC"), 0.5f, 0.6f, 5);
            for (var i = 0; i < 4; i++) ink.Flat(Rect(24 + i * 22, 20 + (i % 2) * 2, 11, 28), Palette.Hex("#E8403A"));
            ink.Shape(Round(48, 70, 32, 44, 6), Palette.Hex("#8A5228"), 0.4f, 0.4f, 4);
        });
        // Faces.Hero takes the game's id, so 4 gives the soldier with the helmet.
        b.Picture("ui/tab_heroes", 128, 128, ink => { Faces.Hero(ink, 4, 128); });
        b.Picture("ui/tab_home", 128, 128, ink =>
        {
            ink.Shape(Round(24, 56, 80, 58, 8), Palette.Hex("#FFF3DC"), 0.6f, 0.6f, 5);
            ink.Shape(Poly(12, 62, 64, 14, 116, 62), Palette.Hex("#E8403A"), 0.6f, 1, 5);
            ink.Shape(Round(52, 76, 24, 38, 5), Palette.Hex("#3E8EE8"), 0.4f, 0.6f, 4);
        });
        b.Picture("ui/tab_bag", 128, 128, ink =>
        {
            ink.Stroke(Round(42, 14, 44, 40, 18), 8, ink0);
            ink.Shape(Round(18, 36, 92, 80, 20), Palette.Hex("#B8733A"), 0.6f, 1, 5);
            ink.Shape(Round(36, 58, 56, 28, 8), Palette.Hex("#8A5228"), 0.4f, 0.5f, 4);
            ink.Flat(Circle(64, 72, 5), Palette.Gold);
        });
        b.Picture("ui/tab_events", 128, 128, ink =>
        {
            ink.Shape(Round(18, 52, 92, 64, 8), Palette.Hex("#A25BE0"), 0.6f, 1, 5);
            ink.Shape(Round(12, 36, 104, 24, 6), Palette.Hex("#B86BFF"), 0.6f, 1, 5);
            ink.Flat(Rect(56, 36, 16, 80), Palette.Gold);
            ink.Shape(Blob(64, 36, 40, 14, 34, 30, 52, 36), Palette.Gold, 0.4f, 0.4f, 4);
            ink.Shape(Blob(64, 36, 88, 14, 94, 30, 76, 36), Palette.Gold, 0.4f, 0.4f, 4);
        });
        b.Picture("ui/badge_red", 48, 48, ink => { ink.Shape(Circle(24, 24, 18), Palette.Hex("#FF3C32"), 0.4f, 1, 4); ink.Flat(Circle(24, 24, 5), SKColors.White.WithAlpha(0)); });
        b.Picture("ui/toast", 160, 80, ink => ink.Shape(Round(4, 4, 152, 72, 30), new SKColor(0x2A, 0x1A, 0x1E, 215), 0, 0, 0), 100, [40, 30, 40, 30]);
        b.Picture("ui/loading_overlay", 32, 32, ink => ink.Flat(Rect(0, 0, 32, 32), new SKColor(0x1A, 0x12, 0x24, 235)), 100, [8, 8, 8, 8]);
        b.Picture("ui/loading_spinner", 128, 128, ink =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Eight dots sit 45 degrees apart on a circle of radius 44. From first to last the
                // dot radius grows from 7 to 13.3 and the alpha from 80 to 234, which still fits a
                // byte. As y points down, the growth runs clockwise.
                var a = i * MathF.Tau / 8;
                ink.Shape(Circle(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 7 + i * 0.9f), Palette.Hex("#FFC12E").WithAlpha((byte)(80 + i * 22)), 0, 0, 3);
            }
        });
        b.Picture("ui/arrow_down", 64, 40, ink => ink.Shape(Poly(4, 4, 60, 4, 32, 36), Palette.Hex("#FFF3DC"), 0.3f, 0.3f, 4));
        b.Picture("ui/arrow_up", 64, 40, ink => ink.Shape(Poly(4, 36, 60, 36, 32, 4), Palette.Hex("#FFF3DC"), 0.3f, 0.3f, 4));
        b.Picture("ui/tick", 96, 96, ink => { ink.Shape(Circle(48, 48, 40), Palette.Hex("#5BC24A"), 0.5f, 1, 5); ink.Stroke(Poly(28, 48, 42, 62, 68, 34, 68, 34), 10, SKColors.White); });
        b.Picture("ui/gift_box", 128, 128, ink => GiftBox(ink, Palette.Hex("#A25BE0")));
        b.Picture("ui/daily_box", 128, 128, ink => GiftBox(ink, Palette.Hex("#E8403A")));
        // The disc, x 18 to 86, stays inside the 90 pixel border, so it keeps its round shape when
        // the cell is stretched.
        b.Picture("ui/level_cell", 200, 112, ink => { ink.Shape(Round(4, 4, 192, 104, 26), Palette.Hex("#FFF3DC"), 0.4f, 0.7f, 5); ink.Shape(Circle(52, 56, 34), Palette.Hex("#FF8A2A"), 0.5f, 1, 4); }, 100, [90, 40, 40, 40]);
        b.Picture("ui/chapter_1", 480, 280, ink => ChapterPictures.Draw(ink, 1));
        b.Picture("ui/chapter_2", 480, 280, ink => ChapterPictures.Draw(ink, 2));
        b.Picture("ui/logo", 900, 420, Logo);
        SettingsIcons.Add(b);
        // Hero portraits, silhouettes and skill icons.
        for (var id = 1; id <= 5; id++)
        {
            var i2 = id;
            // Silhouette reads the portrait's pixels on the next line, so the bitmap has to be
            // painted by the time Picture returns.
            var portrait = b.Picture($"portrait_hero_{id}", 256, 256, ink => Faces.Hero(ink, i2, 256));
            // It enters the book through Add because it is already a bitmap and has no drawing
            // callback.
            b.Add(new SpriteImage { Name = $"silhouette_hero_{id}", Bitmap = Silhouette(portrait.Bitmap), Ppu = 100 });
            for (var s = 0; s < 4; s++)
            {
                var ss = s;
                b.Picture($"skill_hero_{id}_{s}", 128, 128, ink => SkillIcon(ink, i2, ss));
            }
        }
        return b;
    }

    /// <summary>
    /// Returns a new bitmap in one flat colour that keeps only the alpha of the source, which is
    /// left unchanged. The caller owns the result.
    /// </summary>
    public static SKBitmap Silhouette(SKBitmap src)
    {
        // Unpremul stores the colour apart from the alpha, so a half-covered edge pixel keeps the
        // full 2E2A3E tone with alpha 128 and the outline stays smooth.
        var dst = new SKBitmap(new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < src.Height; y++)
            for (var x = 0; x < src.Width; x++)
                dst.SetPixel(x, y, new SKColor(0x2E, 0x2A, 0x3E, src.GetPixel(x, y).Alpha));
        return dst;
    }

    public static void Cash(Ink ink)
    {
        // The notes go from back to front: tops at y 50, 40, then 30, so the highest one is drawn
        // last and lies on top.
        for (var i = 2; i >= 0; i--)
        {
            var y = 30 + i * 10;
            // The turn is about each note's own centre, (48, y + 20), which keeps the three
            // parallel; the front one's centre, (48, 50), is where the light disc is put.
            ink.Shape(Rotated(Round(12, y, 72, 40, 6), -8, 48, y + 20), Palette.Hex("#5BC24A"), 0.4f, 0.7f, 4);
        }
        ink.Shape(Rotated(Circle(48, 50, 12), -8, 48, 50), Palette.Hex("#8EE07A"), 0.3f, 0.3f, 3);
        ink.Stroke(Curve(52, 42, 44, 44, 48, 50, 52, 56, 44, 58), 3.5f, Palette.Hex("#2E7A24"));
    }

    public static void Diamond(Ink ink)
    {
        ink.Shape(Poly(48, 88, 8, 38, 24, 14, 72, 14, 88, 38), Palette.Hex("#4FC3F7"), 0.6f, 1, 5);
        ink.Flat(Poly(24, 14, 36, 38, 48, 14), Palette.Hex("#B3E9FF"));
        ink.Flat(Poly(48, 14, 60, 38, 72, 14), Palette.Hex("#B3E9FF"));
        ink.Stroke(Poly(8, 38, 88, 38, 88, 38), 3, Palette.Hex("#1E88C8"));
        ink.Stroke(Poly(36, 38, 48, 88, 60, 38, 60, 38), 3, Palette.Hex("#1E88C8"));
    }

    public static void Fuel(Ink ink)
    {
        ink.Shape(Round(16, 22, 60, 68, 10), Palette.Hex("#E8403A"), 0.6f, 1, 5);
        ink.Shape(Round(56, 8, 22, 18, 5), Palette.Hex("#FFC12E"), 0.4f, 0.6f, 4);
        ink.Stroke(Round(24, 10, 26, 18, 8), 6, Palette.Hex("#2A1A1E"));
        ink.Stroke(Line(26, 38, 66, 78), 6, Palette.Hex("#FF8A8A"));
        ink.Stroke(Line(66, 38, 26, 78), 6, Palette.Hex("#FF8A8A"));
    }

    private static void GiftBox(Ink ink, SKColor col)
    {
        ink.Shape(Round(20, 56, 88, 62, 8), col, 0.6f, 1, 5);
        ink.Shape(Round(14, 40, 100, 24, 6), Palette.Light(col), 0.6f, 1, 5);
        // The ribbon runs from the lid's top at y 40 to the foot of the box at 118 and is drawn
        // after both, or the lid would hide its upper part.
        ink.Flat(Rect(56, 40, 16, 78), Palette.Gold);
        ink.Shape(Blob(64, 40, 38, 14, 30, 32, 52, 40), Palette.Gold, 0.4f, 0.4f, 4);
        ink.Shape(Blob(64, 40, 90, 14, 98, 32, 76, 40), Palette.Gold, 0.4f, 0.4f, 4);
    }

    /// <summary>A short broad sword pointing up, turned about the icon's centre; hilt low.</summary>
    private static void Sword(Ink ink, float turn)
    {
        // Blade, guard and grip are turned about (48, 48) rather than their own centres, which
        // keeps them joined at any angle. The guard is drawn later and covers the foot of the
        // blade, which reaches 2 pixels below the guard's top edge.
        ink.Shape(Rotated(Poly(41, 66, 41, 24, 48, 12, 55, 24, 55, 66), turn, 48, 48), Palette.Hex("#EEF2F8"), 0.5f, 0.4f, 3.5f);
        ink.Shape(Rotated(Round(30, 64, 36, 9, 4), turn, 48, 48), Palette.Gold, 0.4f, 0.4f, 3.5f);
        ink.Shape(Rotated(Round(43.5f, 72, 9, 13, 3), turn, 48, 48), Palette.Hex("#7A4526"), 0.3f, 0.3f, 3.5f);
    }

    private static void Logo(Ink ink)
    {
        var c = ink.Canvas;
        ink.Shape(Round(40, 60, 820, 300, 90), Palette.Hex("#5BC24A"), 0.6f, 1, 10);
        ink.Shape(Round(70, 40, 760, 120, 50), Palette.Hex("#FFC12E"), 0.6f, 1, 9);
        // The family is looked up among the fonts installed on the machine, so the lettering can
        // differ between machines. The size given here is replaced by Word before any text is
        // measured.
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 150);
        void Word(string text, float y, SKColor fill, float size)
        {
            font.Size = size;
            using var path = font.GetTextPath(text, new SKPoint(0, 0));
            var bnd = path.Bounds;
            // Moves the middle of the letters' actual bounds to (450, y), half the 900 pixel
            // width, so the baseline and side bearings play no part in the centring.
            path.Transform(SKMatrix.CreateTranslation(450 - bnd.MidX, y - bnd.MidY));
            // The stroke is centred on the letter edge and the fill painted afterwards covers its
            // inner half. For size 110 the width is 17.6, so about 8.8 pixels show outside.
            using var o = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, Color = Ink.OutlineColor, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, o);
            using var f = new SKPaint { IsAntialias = true, Color = fill };
            c.DrawPath(path, f);
        }
        Word("YARD", 100, SKColors.White, 110);
        Word("SIEGE", 265, Palette.Hex("#FFF3DC"), 170);
        c.Save(); c.Translate(780, 300); c.Scale(1.6f);
        Faces.Zombie(new Ink(c) { Line = 3 }, 0, 120);
        c.Restore();
    }

    private static void SkillIcon(Ink ink, int hero, int skill)
    {
        // Indexed by skill, so the skill must be 0 to 3; any other value throws here before the
        // switch is reached.
        SKColor[] bg = [Palette.Hex("#E8403A"), Palette.Hex("#FF9A2E"), Palette.Hex("#3E8EE8"), Palette.Hex("#A25BE0")];
        ink.Shape(Round(6, 6, 116, 116, 24), bg[skill], 0.5f, 1, 5);
        var c = ink.Canvas;
        c.Save(); c.Translate(64, 64);
        var k = new Ink(c) { Line = 4 };
        switch (skill)
        {
            case 0: k.Shape(RoundC(0, 0, 18, 60, 9), Palette.Yellow, 0.5f, 0.8f); k.Flat(RoundC(0, -6, 7, 34, 3), SKColors.White); break;
            case 1: k.Shape(Burst(0, 0, 40, 18, 8), Palette.Yellow, 0.5f, 0.8f); break;
            case 2: k.Shape(hero == 5 ? Union(RoundC(0, 0, 20, 60, 5), RoundC(0, 0, 60, 20, 5)) : Blob(-28, -24, 0, -34, 28, -24, 26, 6, 0, 34, -26, 6), SKColors.White, 0.5f, 0.6f); break;
            default: k.Shape(Star(0, 2, 40, 17), Palette.Gold, 0.5f, 0.9f); break;
        }
        c.Restore();
        ink.Shape(Circle(100, 100, 20), SKColors.White, 0.3f, 0.3f, 3.5f);
        // The 40 pixel bust box starts at (80, 80) and so covers exactly the square round the
        // white disc, which is centred on (100, 100) with radius 20.
        c.Save(); c.Translate(80, 80); Faces.Hero(new Ink(c), hero, 40); c.Restore();
    }

    /// <summary>Item icons, one PNG per identifier in the "Items" folder.</summary>
    public static void ItemIcon(Ink ink, int id)
    {
        switch (id)
        {
            // Fuel, Cash and Diamond are drawn for a 96 pixel square, so the canvas is scaled by
            // 128 / 96, about 1.33, to fill an icon of 128.
            case 1: ink.Canvas.Save(); ink.Canvas.Scale(128 / 96f); Fuel(new Ink(ink.Canvas) { Line = 4 }); ink.Canvas.Restore(); break;
            case 2: ink.Canvas.Save(); ink.Canvas.Scale(128 / 96f); Cash(new Ink(ink.Canvas) { Line = 4 }); ink.Canvas.Restore(); break;
            case 3: ink.Canvas.Save(); ink.Canvas.Scale(128 / 96f); Diamond(new Ink(ink.Canvas) { Line = 4 }); ink.Canvas.Restore(); break;
            case 19:
                // Scrap bolts: a hex nut and two bolts.
                ink.Shape(Rotated(Union(RoundC(44, 70, 16, 70, 4), RoundC(44, 36, 34, 14, 4)), -30, 44, 64), Palette.Metal, 0.5f, 0.7f, 4);
                ink.Shape(Rotated(Union(RoundC(86, 66, 14, 56, 4), RoundC(86, 38, 30, 12, 4)), 25, 86, 62), Palette.Hex("#B6BCC8"), 0.5f, 0.7f, 4);
                ink.Shape(Poly(64, 72, 88, 86, 88, 112, 64, 126, 40, 112, 40, 86), Palette.MetalDark, 0.5f, 0.8f, 4);
                ink.Shape(Circle(64, 99, 9), Palette.Hex("#3A3F48"), 0, 0, 3);
                break;
            case 169:
                // Gold nugget.
                ink.Shape(Blob(20, 80, 30, 44, 58, 28, 92, 36, 112, 66, 100, 102, 62, 112, 30, 104), Palette.Gold, 0.7f, 1, 5);
                ink.Flat(Blob(44, 56, 58, 46, 70, 52, 60, 62), Palette.Hex("#FFF0A0"));
                ink.Flat(Star(88, 50, 9, 3, 4), SKColors.White);
                break;
            default:
                // Ids 175 to 179 give heroes 1 to 5. Any other id without a case also lands here,
                // and Faces.Hero then falls back to its cowgirl look.
                var hero = id - 174;
                ink.Shape(Rotated(Round(26, 12, 80, 106, 12), 8, 64, 64), Palette.Hex("#FFF3DC"), 0.4f, 0.6f, 5);
                ink.Shape(Round(20, 10, 80, 106, 12), Palette.Hex("#FFC12E"), 0.5f, 1, 5);
                ink.Canvas.Save(); ink.Canvas.Translate(22, 18); Faces.Hero(new Ink(ink.Canvas), hero, 76); ink.Canvas.Restore();
                ink.Flat(Round(28, 92, 64, 16, 6), Palette.Hex("#2A1A1E").WithAlpha(170));
                break;
        }
    }
}
