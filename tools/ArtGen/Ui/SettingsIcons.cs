/*
 * Adds the settings pictures to a sprite book handed in by the caller; it makes no book of its
 * own. Badge paints the disc, runs the mark it was given (Note or Speaker) and, for the off state,
 * lays the slash on top, so each mark is written once and used in both states.
 */
using SkiaSharp;
using YardSiege.ArtGen.Core;
using static YardSiege.ArtGen.Core.Shapes;

namespace YardSiege.ArtGen.Ui;

/// <summary>
/// The settings dialog's pieces: a music note and a speaker on round badges (lit when on, grey with a red
/// slash when off), and the switch in its two positions.
/// </summary>
public static class SettingsIcons
{
    private static readonly SKColor On = Palette.Hex("#3E8EE8");
    private static readonly SKColor OnSound = Palette.Hex("#FF9A2E");
    private static readonly SKColor Off = Palette.Hex("#A9B0BC");

    public static void Add(SpriteBook b)
    {
        b.Picture("ui/icon_music", 128, 128, ink => Badge(ink, On, Note, false));
        b.Picture("ui/icon_music_off", 128, 128, ink => Badge(ink, Off, Note, true));
        b.Picture("ui/icon_sound", 128, 128, ink => Badge(ink, OnSound, Speaker, false));
        b.Picture("ui/icon_sound_off", 128, 128, ink => Badge(ink, Off, Speaker, true));
        b.Picture("ui/switch_on", 200, 100, ink => Switch(ink, true));
        b.Picture("ui/switch_off", 200, 100, ink => Switch(ink, false));
    }

    private static void Badge(Ink ink, SKColor face, Action<Ink> mark, bool slashed)
    {
        ink.Shape(Circle(64, 66, 54), face, 0.6f, 1f, 5);
        mark(ink);
        if (!slashed) return;
        // The wide dark stroke goes first and the narrower red one over it, leaving (16 - 9) / 2 =
        // 3.5 pixels of outline on each side.
        ink.Stroke(Line(30, 30, 98, 102), 16, Ink.OutlineColor);
        ink.Stroke(Line(30, 30, 98, 102), 9, Palette.Hex("#E8403A"));
    }

    private static void Note(Ink ink)
    {
        var white = SKColors.White;
        ink.Shape(Rotated(Oval(48, 88, 15, 11), -20, 48, 88), white, 0.2f, 0, 4);
        ink.Shape(Rotated(Oval(84, 80, 15, 11), -20, 84, 80), white, 0.2f, 0, 4);
        ink.Stroke(Line(60, 86, 60, 36), 8, white, round: false);
        ink.Stroke(Line(96, 78, 96, 28), 8, white, round: false);
        // The beam runs from x 56 to 100, the outer edges of the two 8 pixel stems centred on 60
        // and 96, and is drawn last to cover their tops.
        ink.Shape(Poly(56, 30, 100, 20, 100, 38, 56, 48), white, 0.2f, 0, 4);
    }

    private static void Speaker(Ink ink)
    {
        var white = SKColors.White;
        ink.Shape(Poly(28, 52, 46, 52, 68, 32, 68, 100, 46, 80, 28, 80), white, 0.2f, 0, 4);
        ink.Stroke(Curve(78, 50, 86, 66, 78, 82), 7, white);
        ink.Stroke(Curve(88, 38, 102, 66, 88, 94), 7, white);
    }

    private static void Switch(Ink ink, bool on)
    {
        var track = on ? Palette.Hex("#5BC24A") : Palette.Hex("#8C93A0");
        ink.Shape(Round(6, 10, 188, 82, 41), Palette.Darker(track, 0.62f), 0, 0, 5);
        ink.Shape(Round(6, 8, 188, 78, 39), track, 0.5f, 0.8f, 5);
        // Both knob positions lie 48 pixels from the middle of the 200 pixel picture.
        var x = on ? 148f : 52f;
        ink.Shape(Circle(x, 47, 32), Palette.Hex("#FFF8EC"), 0.5f, 1f, 4);
    }
}
