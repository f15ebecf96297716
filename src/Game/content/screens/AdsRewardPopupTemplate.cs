/*
 * Builds the gift popup on top of PopupFrame and hands each part that is needed later to the
 * AdsRewardPopup component through its fields. Create works from the top of the panel down: hint
 * text, progress bar with its count, gift grid, receive button. The count starts empty, and the
 * root entity goes back to the caller.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Shop;

namespace YardSiege.Game.Content.Screens;

/// <summary>The forty-video gift: the progress towards 40 videos, the ten gifts, and the button that collects them.</summary>
public static class AdsRewardPopupTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "AdsRewardPopup", new Vector2(940, 1120), "VIDEO GIFT");
        var popup = frame.Root.AddComponent<AdsRewardPopup>();
        popup.btnClose = frame.Close;
        var panel = frame.Panel.Entity;
        UiKit.Plain(UiKit.Top(panel, "Text", 140, new Vector2(820, 70)), "Watch 40 videos for all these gifts!", 44, UiPalette.Brown);
        var bar = UiKit.Rect(panel, "Bar", new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(760, 60), new Vector2(0.5f, 1));
        UiKit.Sliced(bar, UiSprites.PanelDark);
        popup.imgFill = UiKit.Image(UiKit.Fill(bar.Entity, "Fill", 8), UiPalette.Green);
        popup.imgFill.Fill = FillDirection.Horizontal;
        popup.txtNumAds = UiKit.Title(UiKit.Fill(bar.Entity, "Count"), "", 42, Color.White);
        popup.txtNumAds.SpriteNames = ["ui/icon_time"];
        // Hangs from the panel's top edge: the bar above ends at 210 + 60 = 270, the grid starts
        // at 310 and ends at 870.
        var grid = UiKit.Rect(panel, "Gifts", new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(860, 560), new Vector2(0.5f, 1));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = RewardItemTemplate.Size;
        layout.Spacing = new Vector2(20, 24);
        layout.Columns = 4;
        layout.Align = LayoutAlign.Center;
        // The table sets how many cells exist, appended in its order; with four columns, ten
        // entries give rows of 4, 4 and 2.
        for (var i = 0; i < AdRewardTables.idRewards.Length; i++) popup.cells.Add(RewardItemTemplate.Create(grid.Entity));
        var receive = UiKit.Rect(panel, "BtnGift", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(440, 140), new Vector2(0.5f, 0));
        popup.btnGift = UiKit.Button(receive, UiKit.Style.Green, "RECEIVE", 60, clickSound: false);
        return frame.Root;
    }
}
