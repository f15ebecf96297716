/*
 * Builds the small square hero item of the result screens: image, button and LevelCompleteHeroItem
 * all sit on the one root rectangle, with portrait, frame, badge and level as children. The
 * portrait, badge, background and frame get no sprite here, so the item has to be filled after
 * Create returns it.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Screens;

/// <summary>A hero of the team: portrait on its rarity background in the short rarity frame, class badge, level.</summary>
public static class HeroItemTemplate
{
    public static readonly Vector2 Size = new(150, 150);

    public static LevelCompleteHeroItem Create(Entity parent)
    {
        var rect = UiRect.Create(parent, "HeroItem");
        rect.SizeDelta = Size;
        var bg = rect.AddComponent<UiImage>();
        // Only the background is set to take hits; the frame stretched over it is told not to, so
        // presses reach the root that holds the button.
        bg.TakesHits = true;
        var button = rect.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.95f;
        var avatar = UiKit.Icon(UiKit.Fill(rect.Entity, "Avatar", 8), null);
        var border = UiKit.Fill(rect.Entity, "Border").AddComponent<UiImage>();
        border.TakesHits = false;
        var cls = UiKit.Icon(UiKit.Rect(rect.Entity, "Class", new Vector2(0, 1), new Vector2(4, -4), new Vector2(50, 50)), null);
        // The strip is 150 - 12 = 138 wide, which leaves 6 free on both sides, and it is created
        // last so the level draws over the frame.
        var lv = UiKit.Rect(rect.Entity, "Level", new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(Size.X - 12, 40), new Vector2(0.5f, 0));
        var level = UiKit.Bold(lv, "Lv.1", 32);

        var item = rect.AddComponent<LevelCompleteHeroItem>();
        item.ImgBackground = bg;
        item.ImgAvatar = avatar;
        item.ImgBorder = border;
        item.ImgClass = cls;
        item.txtLevel = level;
        item.button = button;
        return item;
    }
}
