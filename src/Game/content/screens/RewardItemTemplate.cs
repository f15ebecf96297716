/*
 * Builds a clickable reward item whose frame, picture and amount stay blank until its
 * LevelStartSpecialRewardItem component is given a reward. The one-argument Create uses the
 * standard size and serves as a plain factory.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Content.Screens;

/// <summary>An item in its quality frame with the amount in the lower right corner.</summary>
public static class RewardItemTemplate
{
    public static readonly Vector2 Size = new(168, 168);

    public static LevelStartSpecialRewardItem Create(Entity parent) => Create(parent, Size);

    public static LevelStartSpecialRewardItem Create(Entity parent, Vector2 size)
    {
        var rect = UiRect.Create(parent, "RewardItem");
        rect.SizeDelta = size;
        var frame = rect.AddComponent<UiImage>();
        frame.TakesHits = true;
        var button = rect.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.95f;

        // The inset and text follow the size: at 168 they are about 27 and 40, at the level cell's
        // 62 about 10 and 15.
        var iconRect = UiKit.Fill(rect.Entity, "Icon", size.X * 0.16f);
        // No picture yet: the item sets one through ImgRewardType.
        var icon = UiKit.Icon(iconRect, null);

        var amountRect = UiKit.Rect(rect.Entity, "Amount", new Vector2(1, 0), new Vector2(-10, 6), new Vector2(size.X - 16, size.Y * 0.34f));
        var amount = UiKit.Title(amountRect, "", size.Y * 0.24f, Color.White, align: TextAlign.Middle | TextAlign.Right);

        var item = rect.AddComponent<LevelStartSpecialRewardItem>();
        item.bgImage = frame;
        item.ImgRewardType = icon;
        item.txtAmount = amount;
        item.button = button;
        return item;
    }
}
