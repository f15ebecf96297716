/*
 * Assembles the gift popup inside a PopupFrame: GiftSuccessPopup goes on the frame's root, and the
 * panel is filled from the top down with icon, texts, item grid and button. Each part is stored in
 * a field of the popup, which is how the popup reaches it later. The three texts start empty and
 * the grid starts without cells.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Shop;

namespace YardSiege.Game.Content.Screens;

/// <summary>The "Success" popup: the gift's picture and name over the row of items received, and a button to take them.</summary>
public static class GiftSuccessPopupTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "GiftSuccessPopup", GiftSuccessPopup.SmallBackground * GiftSuccessPopup.Scale, "SUCCESS", offsetY: 0);
        var popup = frame.Root.AddComponent<GiftSuccessPopup>();
        popup.btnClose = frame.Close;
        popup.txtTitle = frame.Title;
        popup.imgBgPopup = frame.Panel;
        var panel = frame.Panel.Entity;
        popup.imgIcon = UiKit.Icon(panel, "Icon", "ui/gift_box", new Vector2(0.5f, 1), new Vector2(0, -170), 170);
        popup.txtname = UiKit.Title(UiKit.Top(panel, "Name", 300, new Vector2(800, 80)), "", 58, Color.White);
        popup.txtThank = UiKit.Plain(UiKit.Top(panel, "Thank", 370, new Vector2(800, 60)), "", 42, UiPalette.Brown);
        popup.txtValue = UiKit.Plain(UiKit.Top(panel, "Value", 420, new Vector2(800, 50)), "", 36, UiPalette.Brown);
        var items = UiKit.Rect(panel, "Items", new Vector2(0.5f, 1), new Vector2(0, -450), GiftSuccessPopup.SmallItems * GiftSuccessPopup.Scale, new Vector2(0.5f, 1));
        UiKit.Sliced(items, UiSprites.Well);
        var layout = items.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(150, 150);
        layout.Spacing = new Vector2(14, 16);
        // Five cells of 150, four gaps of 14 and a padding of 12 on both sides take 5 * 150 + 4 *
        // 14 + 24 = 830 across.
        layout.Columns = 5;
        layout.Align = LayoutAlign.Center;
        layout.SetPadding(12);
        popup.imgBgItem = items;
        popup.parrentCell = items.Entity;
        // The popup gets a factory rather than ready cells; its size repeats layout.CellSize, so
        // change the two together.
        popup.itemPrefab = parent => RewardItemTemplate.Create(parent, new Vector2(150, 150));
        var take = UiKit.Rect(panel, "BtnReceive", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(380, 130), new Vector2(0.5f, 0));
        UiKit.Button(take, UiKit.Style.Green, "OK", 60, clickSound: false).OnClick.Add(popup.OnClose);
        return frame.Root;
    }
}
