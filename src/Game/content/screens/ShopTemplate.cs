/*
 * Builds the shop's two page buttons and two pages into the given area and wires them to a
 * ShopTabs component, which is returned. Build adds that component first because AdsPage passes it
 * on to the ScrollTabAds it creates. Both pages are left inactive, and nothing here opens one. The
 * video page holds five offer cards made by Offer and the preview made by LookPanel, while the bag
 * page is an empty grid with a factory for its cells.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Shop;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The shop's pages inside a given area: the page buttons (videos, bag), the scrolling video offers with
/// their preview panel, and the inventory grid. Built into the home's shop tab and into the shop popup.
/// </summary>
public static class ShopTemplate
{
    public const float OfferHeight = 270;

    public static ShopTabs Build(Entity area, InforUI? info)
    {
        var tabs = area.AddComponent<ShopTabs>();
        // Buttons 420 wide centred at -230 and 230 cover -440 to -20 and 20 to 440, which leaves a
        // gap of 40 between them.
        var (ads, markAds) = PageButton(area, "BtnVideos", "VIDEOS", -230);
        var (items, markItems) = PageButton(area, "BtnBag", "BAG", 230);
        tabs.btnAds = ads;
        tabs.btnItems = items;
        tabs.markAds = markAds;
        tabs.markItems = markItems;
        var page = UiRect.Create(area, "Page");
        page.Stretch(0, 0, 0, 150);
        tabs.adsTab = AdsPage(page.Entity, info, tabs);
        tabs.itemTab = ItemPage(page.Entity, info);
        return tabs;
    }

    /// <summary>
    /// Returns the button with its gold underline, so that ShopTabs can mark the open page. The
    /// underline is a child of the button's rect and sits 4 to 14 pixels below its bottom edge.
    /// </summary>
    private static (Button, UiImage) PageButton(Entity area, string name, string label, float x)
    {
        var r = UiKit.Rect(area, name, new Vector2(0.5f, 1), new Vector2(x, -20), new Vector2(420, 110), new Vector2(0.5f, 1));
        var mark = UiKit.Image(UiKit.Rect(r.Entity, "Mark", new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(300, 10), new Vector2(0.5f, 0)), UiPalette.Gold);
        return (UiKit.Button(r, UiKit.Style.Blue, label, 52, clickSound: false), mark);
    }

    private static AdsTab AdsPage(Entity page, InforUI? info, ShopTabs tabs)
    {
        var root = UiKit.Fill(page, "AdsTab");
        root.Entity.SetActive(false);
        var viewport = UiKit.Fill(root.Entity, "Offers");
        // An invisible image that takes hits, so a drag that starts in the gaps between cards
        // still lands on the scroll area.
        UiKit.Image(viewport, Color.Clear, takesHits: true);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = UiRect.Create(viewport.Entity, "Content");
        // The content hangs from the viewport's top edge and spans its width, so it grows
        // downwards while FitContent sets the height. With five cards that is 5 * 270 + 4 * 34 +
        // 10 + 60 = 1556.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 34;
        layout.PaddingTop = 10;
        layout.PaddingBottom = 60;
        layout.CrossAlign = LayoutAlign.Center;
        layout.FitContent = true;
        scroll.Content = content;

        // Added before the offers, because their look callbacks capture it and their counter texts
        // are written straight into its fields.
        var tab = root.AddComponent<AdsTab>();
        tab.inforUI = info;
        // The cards take the icons in reverse, from index 3 down to 0, so AdsTab.icons needs at
        // least four entries and reordering it changes the cards' pictures. A null look callback
        // means no "?" button on this card.
        tab.btnCash = Offer(content.Entity, "OfferCash", AdsTab.icons[3], "Cash", "100 to 490 cash for one video", null, null, out _);
        // The number passed to InitLookPopup is the count of videos the offer asks for: 1 here,
        // then 5 and 40.
        tab.btnRandom = Offer(content.Entity, "OfferRandom", AdsTab.icons[2], "Random Gift", "One random item for one video", () => tab.InitLookPopup(1), null, out _);
        tab.btnPack5 = Offer(content.Entity, "OfferPack5", AdsTab.icons[1], "Package Normal", "Diamonds, cash and fuel after 5 videos", () => tab.InitLookPopup(5), "0/5", out tab.txtNumPack5);
        tab.btnPack40 = Offer(content.Entity, "OfferPack40", AdsTab.icons[0], "Package Special", "All ten gifts after 40 videos", () => tab.InitLookPopup(40), "0/40", out tab.txtNumPack40);
        tab.btnVideoGift = Offer(content.Entity, "OfferVideoGift", "ui/tab_events", "Video Gift", "Ten gifts once 40 videos were watched in all", null, "0/40", out tab.txtVideoGift);
        // Offer labels each button "WATCH", so this one is renamed after it is built.
        SetLabel(tab.btnVideoGift, "OPEN");
        var scroller = root.AddComponent<ScrollTabAds>();
        scroller.parrent = scroll;
        scroller.tabs = tabs;
        // Parented to the page root and not to the scrolling content, so the preview stays in
        // place while the offers move.
        LookPanel(root.Entity, tab, info);
        return tab;
    }

    /// <summary>
    /// Builds one offer card and returns its watch button; the caller attaches no action to it
    /// here. counterText is null exactly when counter is null, and a null look leaves out the "?"
    /// button.
    /// </summary>
    private static Button Offer(Entity list, string name, string icon, string title, string description, Action? look, string? counter, out UiText? counterText)
    {
        var card = UiRect.Create(list, name);
        // Only the size is set, because the list's vertical layout places the card.
        card.SizeDelta = new Vector2(960, OfferHeight);
        UiKit.Sliced(card, UiSprites.PanelLight, UiPalette.PanelLight);
        var well = UiKit.Rect(card.Entity, "Well", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(210, 210), new Vector2(0, 0.5f));
        UiKit.Sliced(well, UiSprites.Well);
        UiKit.Icon(well.Entity, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, 160);
        UiKit.Title(UiKit.Rect(card.Entity, "Title", new Vector2(0, 1), new Vector2(270, -30), new Vector2(420, 80), new Vector2(0, 1)), title, 54, Color.White, TextAlign.Middle | TextAlign.Left);
        var text = UiKit.Text(UiKit.Rect(card.Entity, "Text", new Vector2(0, 1), new Vector2(270, -115), new Vector2(400, 120), new Vector2(0, 1)),
            description, 36, UiPalette.Brown, UiKit.Body, TextAlign.Top | TextAlign.Left, outline: false);
        text.Wrap = true;
        counterText = counter == null ? null
            : UiKit.Title(UiKit.Rect(card.Entity, "Count", new Vector2(1, 1), new Vector2(-40, -24), new Vector2(260, 70), new Vector2(1, 1)), counter, 50, UiPalette.Gold, TextAlign.Middle | TextAlign.Right);
        if (look != null)
        {
            // Centred on a point near the card's top left corner, so the 80 pixel button sticks
            // out 20 to the left and 24 above.
            var info = UiKit.Rect(card.Entity, "BtnLook", new Vector2(0, 1), new Vector2(20, -16), new Vector2(80, 80), new Vector2(0.5f, 0.5f));
            UiKit.Button(info, UiKit.Style.Blue, "?", 50, look, clickSound: false);
        }
        var watch = UiKit.Rect(card.Entity, "BtnWatch", new Vector2(1, 0), new Vector2(-34, 30), new Vector2(270, 120), new Vector2(1, 0));
        return UiKit.Button(watch, UiKit.Style.Green, "WATCH", 52);
    }

    /// <summary>
    /// Changes the first text found below the button, and does nothing if there is none.
    /// </summary>
    private static void SetLabel(Button button, string text)
    {
        var label = button.Entity.GetComponentInChildren<UiText>();
        if (label != null) label.Text = text;
    }

    private static void LookPanel(Entity root, AdsTab tab, InforUI? info)
    {
        var look = UiKit.Fill(root, "LookPopup");
        look.Entity.SetActive(false);
        // The dimmed backdrop takes hits, so presses beside the panel do not reach the offers
        // under it.
        UiKit.Image(look, UiPalette.Dim, takesHits: true);
        var panel = UiKit.Rect(look.Entity, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 820), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(panel, UiSprites.Panel, takesHits: true);
        tab.txtDesLook = UiKit.Text(UiKit.Top(panel.Entity, "Text", 90, new Vector2(800, 80)), "", 46, UiPalette.Ink, UiKit.Body, outline: false);
        var grid = UiKit.Rect(panel.Entity, "Cells", new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(840, 600), new Vector2(0.5f, 1));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = RewardItemTemplate.Size;
        layout.Spacing = new Vector2(20, 24);
        layout.Columns = 4;
        layout.Align = LayoutAlign.Center;
        // The ten cells are made once and kept in listCell for the tab to fill. Four columns lay
        // them out as rows of 4, 4 and 2.
        for (var i = 0; i < 10; i++) tab.listCell.Add(RewardItemTemplate.Create(grid.Entity));
        UiKit.CloseButton(panel.Entity, new Vector2(-30, -30), 110, clickSound: false).OnClick.Add(tab.OnCloseLookPopup);
        // Set last, when the text, the cells and the close button are already in place.
        tab.lookPopup = look.Entity;
    }

    private static ItemTab ItemPage(Entity page, InforUI? info)
    {
        var root = UiKit.Fill(page, "ItemTab");
        root.Entity.SetActive(false);
        var panel = UiKit.Rect(root.Entity, "Panel", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(960, 1260), new Vector2(0.5f, 1));
        UiKit.Sliced(panel, UiSprites.PanelLight, UiPalette.PanelLight);
        var grid = UiKit.Rect(panel.Entity, "Items", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(900, 1200), new Vector2(0.5f, 1));
        var layout = grid.AddComponent<GridLayout>();
        // Five columns take 5 * 150 + 4 * 20 = 830 of the 900 width, and seven rows take 7 * 150 +
        // 6 * 22 = 1182 of the 1200 height.
        layout.CellSize = new Vector2(150, 150);
        layout.Spacing = new Vector2(20, 22);
        layout.Columns = 5;
        layout.Align = LayoutAlign.Center;
        var tab = root.AddComponent<ItemTab>();
        tab.inforUI = info;
        tab.parrentItems = grid.Entity;
        // A factory, so no item exists until the tab calls it. Its size must match the layout's
        // CellSize above.
        tab.itemPrefab = parent => RewardItemTemplate.Create(parent, new Vector2(150, 150));
        return tab;
    }
}
