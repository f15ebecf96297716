/*
 * Builds one zombie card under a given parent and returns its LevelStartZombieCardItem, with the
 * avatar image, level text and button already assigned for the caller to fill in.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Content.Screens;

/// <summary>A zombie's face on a dark tile with its level on a ribbon below.</summary>
public static class ZombieCardTemplate
{
    public static readonly Vector2 Size = new(128, 150);

    public static LevelStartZombieCardItem Create(Entity parent)
    {
        var rect = UiRect.Create(parent, "ZombieCard");
        rect.SizeDelta = Size;
        // An invisible image over the whole card catches the taps, so the button responds across
        // its full 128 by 150.
        UiKit.Image(rect, Color.Clear, takesHits: true);
        var button = rect.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.95f;

        var tile = UiKit.Rect(rect.Entity, "Tile", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Size.X, Size.X), new Vector2(0.5f, 1));
        // Tinting goes to the tile, since a tint on the clear image would not show.
        button.TintTarget = UiKit.Sliced(tile, UiSprites.PanelDark, UiPalette.PanelFill, borderScale: 0.6f);
        var avatar = UiKit.Icon(UiKit.Fill(tile.Entity, "Avatar", 12), null);

        // The tile leaves 22 of the height free and the band is 46 high, so it overlaps the tile's
        // foot by 24.
        var band = UiKit.Rect(rect.Entity, "Level", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(Size.X - 10, 46), new Vector2(0.5f, 0));
        UiKit.Sliced(band, UiSprites.Ribbon, UiPalette.Orange, borderScale: 0.5f);
        var level = UiKit.Bold(UiKit.Fill(band.Entity, "Text", 2), "Lv.1", 32);

        var card = rect.AddComponent<LevelStartZombieCardItem>();
        card.ZombieAvatarImg = avatar;
        card.txtLevel = level;
        card.button = button;
        return card;
    }
}
