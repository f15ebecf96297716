/*
 * Builds one row of a mission list, used by both the pause popup and the end-of-battle popup.
 * Create lays out the star, the text and two alternative right-hand badges, then stores them in a
 * LevelCompleteMissionInforItem. The root stays inactive until that component has its fields, and
 * is switched on as the last step.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Ui;

/// <summary>One mission line: star, text, and a tick or the diamonds on offer.</summary>
public static class MissionLineTemplate
{
    /// <summary>
    /// Both popups work out their list height from Y, but write the list width of 800 as a number
    /// of their own, so a new X has to be carried over there.
    /// </summary>
    public static readonly Vector2 Size = new(800, 112);

    public static LevelCompleteMissionInforItem Create(Entity parent, string name)
    {
        var world = parent.World;
        var root = UiRect.Create(parent, name);
        root.Entity.SetActive(false);
        root.SizeDelta = Size;
        UiKit.Image(root, new Color(0.16f, 0.2f, 0.36f, 0.14f));

        var starRect = UiKit.Rect(root.Entity, "Star", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(76, 76));
        var star = UiKit.Image(starRect, UiPalette.Gold);
        star.PreserveAspect = true;

        var text = UiKit.Text(UiKit.Rect(root.Entity, "Text", new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(520, 100)),
            "", 40, UiPalette.Ink, UiKit.Body, TextAlign.Middle | TextAlign.Left, outline: false);

        var tick = UiKit.Rect(root.Entity, "Done", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(120, 76));
        UiKit.Image(tick, UiPalette.Green);
        UiKit.Label(tick.Entity, "Text", "DONE", 36, Color.White);

        // The diamonds on offer: the amount, then the diamond beside it.
        var dia = UiKit.Rect(root.Entity, "Diamonds", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(170, 76));
        UiKit.Image(dia, UiPalette.Blue);
        var icon = UiKit.Image(UiKit.Rect(dia.Entity, "Diamond", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(56, 56), new Vector2(1, 0.5f)), Color.White);
        icon.Sprite = UiKit.Sprite(world, "ui/icon_diamond");
        icon.PreserveAspect = true;
        // Without its sprite the icon would be a white square, so it is made invisible and the
        // amount stands alone.
        if (icon.Sprite == null) icon.Color = Color.Clear;
        var diaText = UiKit.Label(UiKit.Rect(dia.Entity, "Amount", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(92, 70), new Vector2(0, 0.5f)).Entity,
            "Text", "0", 44, Color.White, align: TextAlign.Middle | TextAlign.Right);

        var item = root.AddComponent<LevelCompleteMissionInforItem>();
        item.txtContent = text;
        item.imgStar = star;
        item.imgSignComplete = tick.Entity;
        item.diamondGroup = dia.Entity;
        item.txtDiamond = diaText;
        // Both star sprites are looked up while building, so the item can swap the image without
        // going back to the assets.
        item.sprStarYellow = UiKit.Sprite(world, SpriteNames.StarYellow);
        item.sprStarGray = UiKit.Sprite(world, SpriteNames.StarGray);
        root.Entity.SetActive(true);
        return item;
    }
}
