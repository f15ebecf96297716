using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Ui;

/// <summary>
/// The tutorials' pictures on their own page: the pointing hand (fingertip at the top, a little left of
/// centre), the pointer arrow (tip at the bottom), the cell marker, the speech panel and the glow around
/// the lifted spot.
/// </summary>
public static class TutorialKit
{
    public static SpriteBook Build()
    {
        var b = new SpriteBook("tutorial");
        var skin = Palette.Hex("#FFD9B8");
        var cuff = Palette.Hex("#3E8EE8");
        b.Picture("tutorial/hand", 160, 200, ink =>
        {
            // Index finger up, the others curled, a blue sleeve cuff at the wrist.
            ink.Shape(Round(44, 6, 34, 104, 17), skin, 0.6f, 1f, 5);
            ink.Shape(Round(74, 64, 30, 56, 15), skin, 0.6f, 0.8f, 5);
            ink.Shape(Round(98, 72, 28, 52, 14), skin, 0.6f, 0.8f, 5);
            ink.Shape(Round(120, 84, 26, 46, 13), skin, 0.6f, 0.8f, 5);
            ink.Shape(Blob(30, 100, 48, 86, 130, 100, 146, 130, 132, 168, 60, 170, 30, 140), skin, 0.8f, 1f, 5);
            ink.Shape(Rotated(Round(10, 84, 30, 62, 15), -35, 25, 115), skin, 0.6f, 0.8f, 5);
            ink.Shape(Round(46, 160, 96, 36, 10), cuff, 0.6f, 1f, 5);
            ink.Flat(Round(52, 14, 10, 30, 5), SKColors.White.WithAlpha(120));
        });
        b.Picture("tutorial/arrow", 120, 140, ink =>
        {
            ink.Shape(Poly(36, 6, 84, 6, 84, 70, 112, 70, 60, 134, 8, 70, 36, 70), Palette.Hex("#FFC12E"), 0.7f, 1f, 6);
            ink.Flat(Round(44, 14, 10, 48, 5), SKColors.White.WithAlpha(130));
        });
        b.Picture("tutorial/cell", 160, 160, ink =>
        {
            // A bright frame with corner brackets: reads on grass and on sand.
            ink.Flat(Round(14, 14, 132, 132, 22), Palette.Hex("#FFF3DC").WithAlpha(70));
            ink.Stroke(Round(14, 14, 132, 132, 22), 8, Palette.Hex("#FFF3DC"));
            foreach (var (x, y, dx, dy) in new[] { (6f, 6f, 1f, 1f), (154f, 6f, -1f, 1f), (6f, 154f, 1f, -1f), (154f, 154f, -1f, -1f) })
            {
                ink.Stroke(Line(x, y + dy * 40, x, y), 12, Ink.OutlineColor);
                ink.Stroke(Line(x, y, x + dx * 40, y), 12, Ink.OutlineColor);
                ink.Stroke(Line(x, y + dy * 38, x, y), 7, Palette.Hex("#FFC12E"));
                ink.Stroke(Line(x, y, x + dx * 38, y), 7, Palette.Hex("#FFC12E"));
            }
        });
        b.Picture("tutorial/bubble", 160, 140, ink =>
        {
            ink.Shape(Round(5, 5, 150, 130, 30), Palette.Hex("#FFF3DC"), 0.3f, 0.6f, 6);
            ink.Stroke(Round(16, 16, 128, 108, 22), 3, Palette.Hex("#F2D9B0"));
        }, 100, [54, 50, 54, 50]);
        b.Picture("tutorial/spot", 120, 120, ink =>
        {
            // The glow round the lifted spot: soft outside, a crisp bright edge inside.
            for (var i = 0; i < 6; i++)
                ink.Stroke(Round(8 + i * 2, 8 + i * 2, 104 - i * 4, 104 - i * 4, 26), 4, Palette.Hex("#FFE27A").WithAlpha((byte)(30 + i * 28)));
            ink.Stroke(Round(20, 20, 80, 80, 18), 4, Palette.Hex("#FFF8EE"));
        }, 100, [40, 40, 40, 40]);
        return b;
    }
}
