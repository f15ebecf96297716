using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>The popup offered when food runs short (its video offer comes with the shop).</summary>
public static class FoodPopupTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "WatchVideoGetFoodPopup", new Vector2(820, 620), "FUEL", offsetY: -20);
        var popup = frame.Root.AddComponent<WatchVideoGetFoodPopup>();
        popup.btnClose = frame.Close;
        var text = UiKit.Text(UiKit.Rect(frame.Panel.Entity, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(700, 240), new Vector2(0.5f, 0.5f)),
            "Not enough fuel to play.\nFuel refills over time.", 48, UiPalette.Ink, UiKit.Body, outline: false);
        text.Wrap = true;
        return frame.Root;
    }
}
