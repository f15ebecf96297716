/*
 * Builds simple panels that show a title, an icon and one line of text. DailyReward and Shop go
 * through Notice, which makes a framed popup with a plain PopupBase. ShopTab goes through
 * TabPanel, which makes a home tab and returns both its root and the panel inside it.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// Stand-ins for screens that come with later work: the shop tab, the daily reward and the shop
/// popups. Each shows only a frame, its title and what it is for.
/// </summary>
public static class StandInTemplates
{
    public static Entity DailyReward(World world) => Notice(world, "DailyRewardPopup", "DAILY REWARD", "ui/daily_box", "Come back every day for a gift!");

    public static Entity Shop(World world) => Notice(world, "ShopPopup", "SHOP", "ui/tab_shop", "Offers and videos for rewards.");

    public static TabBase ShopTab(World world, Entity parent)
    {
        var tab = TabPanel(parent, "ShopTab", "SHOP");
        UiKit.Icon(tab.Panel, "Icon", "ui/tab_shop", new Vector2(0.5f, 0.5f), new Vector2(0, 120), 300);
        UiKit.Plain(UiKit.Rect(tab.Panel, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(800, 100), new Vector2(0.5f, 0.5f)),
            "Offers and videos for rewards.", 50, UiPalette.Brown);
        // The component goes on the tab's root, not on the panel, so that hiding the tab hides
        // everything in it. The root is still inactive when it is returned, and the caller has to
        // show it.
        return tab.Entity.AddComponent<TabBase>();
    }

    private static (Entity Entity, Entity Panel) TabPanel(Entity parent, string name, string title)
    {
        var tab = UiKit.Fill(parent, name);
        tab.Entity.SetActive(false);
        var panel = UiKit.Rect(tab.Entity, "Panel", new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(960, 1380), new Vector2(0.5f, 1));
        UiKit.Sliced(panel, UiSprites.Panel);
        // The ribbon is 130 high and rises 60 above the panel's top edge, so 70 of it overlaps the
        // panel.
        var ribbon = UiKit.Rect(panel.Entity, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 60), new Vector2(560, 130), new Vector2(0.5f, 1));
        UiKit.Sliced(ribbon, UiSprites.Ribbon);
        UiKit.Title(UiKit.Fill(ribbon.Entity, "Title", 12), title, 64, Color.White).Rect.AnchoredPosition = new Vector2(0, 5);
        return (tab.Entity, panel.Entity);
    }

    private static Entity Notice(World world, string name, string title, string icon, string message)
    {
        var frame = PopupFrame.Create(world, name, new Vector2(860, 700), title);
        var popup = frame.Root.AddComponent<PopupBase>();
        // Gives the popup the frame's own close button; no other behaviour is wired here.
        popup.btnClose = frame.Close;
        UiKit.Icon(frame.Panel.Entity, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0, 60), 240);
        UiKit.Plain(UiKit.Rect(frame.Panel.Entity, "Text", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(760, 100), new Vector2(0.5f, 0)),
            message, 48, UiPalette.Brown);
        return frame.Root;
    }
}
