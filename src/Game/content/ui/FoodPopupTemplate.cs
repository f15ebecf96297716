/*
 * Builds the low-fuel popup on a shared PopupFrame and hands back its root, still inactive. The
 * WatchVideoGetFoodPopup component sits on that root and receives the close and watch buttons as
 * fields; no click handler is attached here. Whoever calls Create has to activate the returned
 * entity to show the popup.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>The popup offered when food runs short: 10 fuel for a short video, or wait for it to refill.</summary>
public static class FoodPopupTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "WatchVideoGetFoodPopup", new Vector2(820, 760), "FUEL", offsetY: -20);
        var popup = frame.Root.AddComponent<WatchVideoGetFoodPopup>();
        popup.btnClose = frame.Close;
        var panel = frame.Panel.Entity;
        // With pivot and anchor both at the top centre, the well hangs by its top edge and covers
        // 130 to 370 below the panel's top.
        var well = UiKit.Rect(panel, "Well", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(360, 240), new Vector2(0.5f, 1));
        UiKit.Sliced(well, UiSprites.Well);
        UiKit.Icon(well.Entity, "Icon", "ui/icon_food", new Vector2(0.5f, 0.5f), new Vector2(0, 20), 150);
        // The amount and the sentence below both read FoodReward, so a change to that value
        // reaches both texts.
        UiKit.Title(UiKit.Rect(well.Entity, "Amount", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(300, 70), new Vector2(0.5f, 0)),
            "x" + WatchVideoGetFoodPopup.FoodReward, 56, Color.White);
        var text = UiKit.Text(UiKit.Rect(panel, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(720, 130), new Vector2(0.5f, 0.5f)),
            "Watch a short video for " + WatchVideoGetFoodPopup.FoodReward + " fuel.\nFuel also refills over time.", 44, UiPalette.Ink, UiKit.Body, outline: false);
        text.Wrap = true;
        var watch = UiKit.Rect(panel, "BtnWatch", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(440, 140), new Vector2(0.5f, 0));
        popup.btnWatch = UiKit.Button(watch, UiKit.Style.Green, "WATCH", 60);
        return frame.Root;
    }
}
