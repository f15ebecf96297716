using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Screens;

/// <summary>The shop as a popup (outside the home screen): the shop's pages in a tall frame.</summary>
public static class ShopPopupTemplate
{
    public static Entity Create(World world, InforUI? info)
    {
        var frame = PopupFrame.Create(world, "ShopPopup", new Vector2(1040, 1600), "SHOP", offsetY: -40);
        var popup = frame.Root.AddComponent<ShopPopup>();
        popup.btnClose = frame.Close;
        var area = UiRect.Create(frame.Panel.Entity, "Area");
        area.Stretch(20, 30, 20, 110);
        ShopTemplate.Build(area.Entity, info);
        return frame.Root;
    }
}
