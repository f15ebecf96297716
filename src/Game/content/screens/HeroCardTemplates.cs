/*
 * Builds two views of a hero: a large card with a level and a card-count bar, and a smaller team
 * cell with neither. Both methods follow the same order: make the rectangles and images, then add
 * the component (CardHeroUpgrade or HomeHeroCell) and store the parts in its fields. Later
 * siblings draw over earlier ones, so the order of creation is also the order of layers. StarRow
 * is shared by both and returns its star entities from left to right.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Content.Screens;

/// <summary>The cards of the hero tab and the places of the team panel.</summary>
public static class HeroCardTemplates
{
    /// <summary>
    /// HeroTabTemplate uses this as its grid's cell size too, so a change here also changes the
    /// spacing of the hero list.
    /// </summary>
    public static readonly Vector2 CardSize = new(300, 400);
    public static readonly Vector2 CellSize = new(164, 190);

    public static CardHeroUpgrade CreateCard(Entity parent)
    {
        var rect = UiRect.Create(parent, "HeroCard");
        rect.SizeDelta = CardSize;
        var button = rect.AddComponent<Button>();
        button.PressScale = 0.95f;

        // The art keeps a 180 to 220 shape: a width of 300 gives a height of about 366.7, hung
        // from the card's top. That leaves about 33 of the card's 400 below it, so the count bar,
        // which reaches up to 52, overlaps the foot of the art.
        var art = UiKit.Rect(rect.Entity, "Art", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(CardSize.X, CardSize.X * 220 / 180), new Vector2(0.5f, 1));
        var bg = art.AddComponent<UiImage>();
        // The button is on the card's root, which has no image of its own, so this background
        // takes the hits and also shows the press tint.
        bg.TakesHits = true;
        button.TintTarget = bg;
        var avatar = UiKit.Icon(UiKit.Rect(art.Entity, "Avatar", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(250, 250), new Vector2(0.5f, 0)), null);
        var frame = UiKit.Fill(art.Entity, "Frame").AddComponent<UiImage>();
        frame.TakesHits = false;
        var cls = UiKit.Icon(UiKit.Rect(art.Entity, "Class", new Vector2(0, 1), new Vector2(10, -10), new Vector2(74, 74)), null);
        var lv = UiKit.Rect(art.Entity, "Level", new Vector2(1, 1), new Vector2(-16, -12), new Vector2(170, 60));
        var level = UiKit.Bold(lv, "Lv.1", 46);
        level.Align = TextAlign.Middle | TextAlign.Right;

        var starRow = UiKit.Rect(art.Entity, "Stars", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(240, 48), new Vector2(0.5f, 0));
        // Five stars of 46 without gaps take 230 of the row's 240; a larger star or a sixth one
        // would no longer fit.
        var stars = StarRow(starRow.Entity, 5, 46, 0);

        var bar = UiKit.Rect(rect.Entity, "Cards", new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(CardSize.X - 20, 50), new Vector2(0.5f, 0));
        UiKit.Sliced(bar, "ui/bar_bg", UiPalette.Ink);
        // Inset by 5 so the dark bar shows as a rim around the fill; the horizontal fill direction
        // lets the card show progress by the filled share, without resizing the rectangle.
        var fillRect = UiKit.Fill(bar.Entity, "Fill", 5);
        var fill = UiKit.Sliced(fillRect, "ui/energy_fill_1", UiPalette.Green);
        fill.Fill = FillDirection.Horizontal;
        var cardIcon = UiKit.Icon(UiKit.Rect(bar.Entity, "Icon", new Vector2(0, 0.5f), new Vector2(-14, 0), new Vector2(64, 64), new Vector2(0, 0.5f)), SpriteNames.ItemIcon(175));
        var count = UiKit.Bold(UiKit.Fill(bar.Entity, "Count", 2), "0/1", 36);

        var card = rect.AddComponent<CardHeroUpgrade>();
        card.imgBg = bg;
        card.imgAvatar = avatar;
        card.imgBoder = frame;
        card.imgClass = cls;
        card.txtLevel = level;
        card.stars = stars;
        card.txtNumCard = count;
        card.imgCardFill = fill;
        card.imgCardIcon = cardIcon;
        card.button = button;
        // Made after the art's other children, so the veil darkens portrait, frame, badge, level
        // and stars alike. The count bar is a sibling of the art and stays outside the veil.
        card.fadeObj = Shade(art);
        // Placeholders keep the common look under a lock until a hero fills them.
        bg.Sprite = parent.World.Assets.Sprite(SpriteNames.RarityBackground("C"));
        frame.Sprite = parent.World.Assets.Sprite(SpriteNames.RarityFrame("C"));
        avatar.Sprite = parent.World.Assets.Sprite("ui/lock");
        return card;
    }

    /// <summary>A dark veil over the card's picture; hidden on every fill.</summary>
    private static Entity Shade(UiRect art)
    {
        var r = UiKit.Fill(art.Entity, "Fade", 6);
        UiKit.Image(r, new Color(0, 0, 0, 0.45f));
        return r.Entity;
    }

    /// <summary>Star marks in a row, centred; each is an entity with its star picture.</summary>
    public static List<Entity> StarRow(Entity row, int count, float size, float spacing)
    {
        // The row entity must not already carry a layout, since one is added here. A count of zero
        // gives an empty list.
        var list = new List<Entity>();
        var h = row.AddComponent<HorizontalLayout>();
        h.MainAlign = LayoutAlign.Center;
        h.CrossAlign = LayoutAlign.Center;
        // Negative spacing makes neighbours overlap: five stars of 32 at -2 take 5 * 32 - 4 * 2 =
        // 152, which fits the 164 width of a team cell.
        h.Spacing = spacing;
        for (var i = 0; i < count; i++)
        {
            var s = UiRect.Create(row, "Star" + i);
            s.SizeDelta = new Vector2(size);
            UiKit.Icon(s, SpriteNames.StarYellow);
            list.Add(s.Entity);
        }
        return list;
    }

    public static HomeHeroCell CreateCell(Entity parent)
    {
        var rect = UiRect.Create(parent, "HeroCell");
        rect.SizeDelta = CellSize;
        var slot = UiKit.Fill(rect.Entity, "Slot");
        // A square of 164 at the top of the 190 high cell, leaving 26 below. The star row is 34
        // high, so it rises 8 into the square.
        var empty = UiKit.Rect(slot.Entity, "Empty", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(CellSize.X, CellSize.X), new Vector2(0.5f, 1));
        UiKit.Sliced(empty, UiSprites.Well, UiPalette.PanelLight, takesHits: true, borderScale: 0.7f);
        var button = rect.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.95f;

        // Covers the same square as the empty well and is drawn over it. The cell receives it as
        // parrent, so background, portrait, frame and badge can be switched as one while the well
        // stays; the stars are outside it and have to be handled separately.
        var content = UiKit.Rect(rect.Entity, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(CellSize.X, CellSize.X), new Vector2(0.5f, 1));
        var bg = content.AddComponent<UiImage>();
        bg.TakesHits = true;
        var icon = UiKit.Icon(UiKit.Fill(content.Entity, "Icon", 8), null);
        var boder = UiKit.Fill(content.Entity, "Frame").AddComponent<UiImage>();
        boder.TakesHits = false;
        var cls = UiKit.Icon(UiKit.Rect(content.Entity, "Class", new Vector2(0, 1), new Vector2(4, -4), new Vector2(52, 52)), null);

        var starRow = UiKit.Rect(rect.Entity, "Stars", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(CellSize.X, 34), new Vector2(0.5f, 0));
        var stars = StarRow(starRow.Entity, 5, 32, -2);

        var cell = rect.AddComponent<HomeHeroCell>();
        cell.bg = bg;
        cell.icon = icon;
        cell.boder = boder;
        cell.imgClass = cls;
        cell.parrent = content.Entity;
        cell.stars = stars;
        cell.button = button;
        return cell;
    }
}
