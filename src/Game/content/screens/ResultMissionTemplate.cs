/*
 * Builds one mission row for the result screen and returns its LevelCompleteMissionInforItem with
 * the parts assigned. Create lays out the star, text and plate, and calls Badge twice for the
 * earned and offered diamonds. The tick and both badges share the plate, so the item must choose
 * which of them is seen.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// One mission line of the result screen: star, text, and on a plate at the right the tick, the
/// diamonds just earned (green) or the diamonds still on offer (grey).
/// </summary>
public static class ResultMissionTemplate
{
    public static readonly Vector2 Size = new(880, 108);

    public static LevelCompleteMissionInforItem Create(Entity parent, string name)
    {
        var world = parent.World;
        var row = UiRect.Create(parent, name);
        row.SizeDelta = Size;

        var starRect = UiKit.Rect(row.Entity, "Star", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(86, 86), new Vector2(0, 0.5f));
        var star = UiKit.Icon(starRect, SpriteNames.StarGray);
        // Ends at 116 + 520 = 636. In a row 880 wide the plate begins at 670, so long text has 34
        // units to spare before it.
        var text = UiKit.Rect(row.Entity, "Text", new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(520, 100), new Vector2(0, 0.5f));
        var content = UiKit.Plain(text, "", 38, UiPalette.Brown, TextAlign.Middle | TextAlign.Left, UiKit.Body);

        var plate = UiKit.Rect(row.Entity, "Sign", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(200, 86), new Vector2(1, 0.5f));
        var plateImg = UiKit.Sliced(plate, UiSprites.Well, UiPalette.PanelLight, borderScale: 0.7f);

        var tick = UiKit.Rect(plate.Entity, "Done", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74, 74), new Vector2(0.5f, 0.5f));
        UiKit.Icon(tick, "ui/tick");

        // The second colour is the fallback for a missing picture, which keeps earned and offered
        // apart even then.
        var earned = Badge(plate.Entity, "Earned", UiSprites.Green, UiPalette.Green, out var earnedText);
        var offered = Badge(plate.Entity, "Offered", UiSprites.Grey, new Color(0.6f, 0.6f, 0.6f), out var offeredText);

        var item = row.AddComponent<LevelCompleteMissionInforItem>();
        item.imgStar = star;
        item.txtContent = content;
        item.imgSignBg = plateImg;
        item.imgSignComplete = tick.Entity;
        item.imgCompleteFirstTime = earned;
        item.txtCompleteFirstTime = earnedText;
        item.diamondGroup = offered;
        item.txtDiamond = offeredText;
        item.sprStarYellow = world.Assets.Sprite(SpriteNames.StarYellow);
        item.sprStarGray = world.Assets.Sprite(SpriteNames.StarGray);
        item.sprStarPurple = world.Assets.Sprite(SpriteNames.StarPurple);
        item.starParticle = SparkleTemplate.Create(starRect.Entity, "StarBurst", SpriteNames.StarYellow, 7, 34, 90);
        // Attached to the plate and not to a badge, so hiding either badge does not hide the
        // burst.
        item.diamondParticle = SparkleTemplate.Create(plate.Entity, "DiamondBurst", "ui/icon_diamond", 6, 38, 100);
        return item;
    }

    /// <summary>
    /// Fills the plate with one coloured badge. It returns the entity, for showing and hiding, and
    /// hands out the text, for writing the amount.
    /// </summary>
    private static Entity Badge(Entity plate, string name, string sprite, Color fallback, out UiText text)
    {
        var r = UiKit.Fill(plate, name, 6);
        UiKit.Sliced(r, sprite, fallback, borderScale: 0.5f);
        // The amount stands beside the diamond, never over it: the icon at the right, the text ending a gap before it.
        var icon = UiKit.Rect(r.Entity, "Diamond", new Vector2(1, 0.5f), new Vector2(-12, 2), new Vector2(50, 50), new Vector2(1, 0.5f));
        UiKit.Icon(icon, "ui/icon_diamond");
        var t = UiKit.Rect(r.Entity, "Text", new Vector2(0, 0.5f), new Vector2(6, 4), new Vector2(100, 60), new Vector2(0, 0.5f));
        text = UiKit.Bold(t, "+0", 42);
        // Aligned right, so a longer amount grows to the left, away from the diamond.
        text.Align = TextAlign.Middle | TextAlign.Right;
        return r.Entity;
    }
}
