/*
 * Lays out a row of three currency pills and gives the CurrencyLine component the value text and
 * icon rectangle of each. Create places the row at the given height, and Pill builds one entry and
 * returns both parts as a pair.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Content.Screens;

/// <summary>Three dark pills along the top of a screen: cash, food and diamonds, each with its icon.</summary>
public static class CurrencyLineTemplate
{
    public static CurrencyLine Create(Entity parent, float y)
    {
        var bar = UiKit.Top(parent, "Currencies", y, new Vector2(1020, 96));
        var line = bar.AddComponent<CurrencyLine>();
        (line.txtCash, line.cashIcon) = Pill(bar.Entity, "Cash", -340, "ui/icon_cash");
        (line.txtFood, line.foodIcon) = Pill(bar.Entity, "Food", 0, "ui/icon_food");
        (line.txtDiamond, line.diamondIcon) = Pill(bar.Entity, "Diamond", 340, "ui/icon_diamond");
        return line;
    }

    private static (UiText, UiRect) Pill(Entity bar, string name, float x, string icon)
    {
        // Shifted 20 to the right because the icon sticks out 36 on the left. Cash at -340 covers
        // -460 to -180, with its icon starting at -496, still inside the 1020-wide row.
        var pill = UiKit.Rect(bar, name, new Vector2(0.5f, 0.5f), new Vector2(x + 20, 0), new Vector2(280, 72), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(pill, UiSprites.Pill, UiPalette.Ink);
        var i = UiKit.Rect(pill.Entity, "Icon", new Vector2(0, 0.5f), new Vector2(-36, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        UiKit.Icon(i, icon);
        // The icon ends at -36 + 96 = 60 inside the pill, so the value starts just after it at 66.
        var t = UiKit.Rect(pill.Entity, "Value", new Vector2(0, 0.5f), new Vector2(66, 2), new Vector2(196, 64), new Vector2(0, 0.5f));
        return (UiKit.Plain(t, "0", 44, Color.White, align: TextAlign.Middle | TextAlign.Center), i);
    }
}
