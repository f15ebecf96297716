using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The currency bar along the top edge: cash, food and diamond pills, each with a plus button, and
/// the settings button. Drawn above the popups so it stays usable over them.
/// </summary>
public static class TopCashTemplate
{
    public const int LayerOrder = 500;
    public const float Height = 150;

    /// <summary>The bar on its own layer (the home scene).</summary>
    public static TopCash BuildLayer(World world)
    {
        var canvas = UiKit.Layer(world, "TopCash", order: LayerOrder);
        return Build(world, canvas.Entity);
    }

    /// <summary>The bar along the top of <paramref name="parent"/>.</summary>
    public static TopCash Build(World world, Entity parent)
    {
        var bar = UiKit.Rect(parent, "TopCashBar", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, Height), new Vector2(0.5f, 1));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Entity.SetActive(false);
        var shade = UiKit.Fill(bar.Entity, "Shade");
        UiKit.Image(shade, UiPalette.BarShade);

        var top = bar.AddComponent<TopCash>();
        (top.txtCash, top.cashIcon) = Pill(bar.Entity, "Cash", "ui/icon_cash", 40, 310, top.OnClickBtnCash);
        (top.txtFood, top.foodIcon) = Pill(bar.Entity, "Food", "ui/icon_food", 380, 250, top.OnClickBtnFood);
        (top.txtGold, top.diamondIcon) = Pill(bar.Entity, "Diamond", "ui/icon_diamond", 660, 250, top.OnClickBtnDiamond);
        SettingsButton(bar.Entity, top.OnClickBtnSetting);
        bar.Entity.SetActive(true);
        return top;
    }

    /// <summary>A dark pill with the currency icon over its left end, the amount, and a plus at its right end.</summary>
    private static (UiText, UiRect) Pill(Entity parent, string name, string icon, float x, float width, Action onClick)
    {
        var pill = UiKit.Rect(parent, name, new Vector2(0, 0.5f), new Vector2(x + 30, 0), new Vector2(width, 80), new Vector2(0, 0.5f));
        UiKit.Sliced(pill, "ui/bar_bg", takesHits: true, borderScale: 2.5f);
        var button = pill.AddComponent<Button>();
        button.ClickSound = false;
        button.OnClick.Add(onClick);

        var iconRect = UiKit.Icon(pill.Entity, "Icon", icon, new Vector2(0, 0.5f), new Vector2(4, 2), 104).Rect;
        var value = UiKit.Title(UiKit.Rect(pill.Entity, "Value", new Vector2(0, 0.5f), new Vector2(56, 2), new Vector2(width - 124, 70), new Vector2(0, 0.5f)),
            "0", 50, Color.White, TextAlign.Middle | TextAlign.Center);

        var plus = UiKit.Rect(pill.Entity, "Plus", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(64, 64), new Vector2(1, 0.5f));
        UiKit.Sliced(plus, UiSprites.Green, borderScale: 0.5f);
        UiKit.Title(UiKit.Fill(plus.Entity, "Sign"), "+", 56, Color.White).Rect.AnchoredPosition = new Vector2(0, 4);
        return (value, iconRect);
    }

    /// <summary>A blue square button with a three-bar menu mark.</summary>
    private static void SettingsButton(Entity parent, Action onClick)
    {
        var r = UiKit.Rect(parent, "Settings", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(104, 104), new Vector2(1, 0.5f));
        UiKit.Button(r, UiKit.Style.Blue, "", 0, onClick, clickSound: false);
        for (var i = 0; i < 3; i++)
        {
            var line = UiKit.Rect(r.Entity, "Bar" + i, new Vector2(0.5f, 0.5f), new Vector2(0, 22 - 20 * i), new Vector2(56, 11), new Vector2(0.5f, 0.5f));
            UiKit.Image(line, Color.White);
        }
    }
}
