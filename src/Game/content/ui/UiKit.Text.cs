using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>Texts in the game's two fonts: the HUD's stroked labels, the screens' titles and plain text, section headers.</summary>
public static partial class UiKit
{
    public const int Display = 0;
    public const int Body = 1;

    /// <summary>A text that shrinks to fit down to 60 %, with an optional dark stroke (the HUD's ink unless told).</summary>
    public static UiText Text(UiRect rect, string text, float size, Color color, int font = Display, TextAlign align = TextAlign.MiddleCenter,
        bool outline = true, Color? outlineColor = null, float strokePerSize = 1f / 12)
    {
        var t = rect.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Font = font;
        t.Align = align;
        t.MinFontSize = size * 0.6f;
        if (outline) { t.OutlineColor = outlineColor ?? UiPalette.Ink; t.OutlineWidth = MathF.Max(3, size * strokePerSize); }
        return t;
    }

    /// <summary>A HUD text filling its parent.</summary>
    public static UiText Label(Entity parent, string name, string text, float size, Color color, int font = Display, TextAlign align = TextAlign.MiddleCenter, float inset = 0, bool outline = true) =>
        Text(Fill(parent, name, inset), text, size, color, font, align, outline);

    /// <summary>Display text with the dark brown stroke of the kit's titles, buttons and numbers over pictures.</summary>
    public static UiText Title(UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter) =>
        Text(rect, text, size, color, Display, align, outline: true, UiPalette.Outline, 1f / 11);

    /// <summary>White <see cref="Title"/> text: buttons, ribbons and counts.</summary>
    public static UiText Bold(UiRect rect, string text, float size) => Title(rect, text, size, Color.White);

    /// <summary>Text without a stroke, for brown text on cream and light text on dark wells.</summary>
    public static UiText Plain(UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter, int font = Display) =>
        Text(rect, text, size, color, font, align, outline: false);

    /// <summary>A section title on a cream panel: soft brown display text with thin rules on either side.</summary>
    public static UiText Header(Entity parent, string name, string text, float y, float width = 860)
    {
        var r = Top(parent, name, y, new Vector2(width, 60));
        var t = Plain(r, text, 44, UiPalette.BrownSoft);
        foreach (var side in new[] { -1f, 1f })
        {
            var rule = Rect(r.Entity, side < 0 ? "RuleL" : "RuleR", new Vector2(0.5f + side * 0.5f, 0.5f), new Vector2(-side * 20, 0),
                new Vector2(width * 0.25f, 6), new Vector2(side < 0 ? 0 : 1, 0.5f));
            Image(rule, UiPalette.BrownSoft with { A = 0.35f });
        }
        return t;
    }
}
