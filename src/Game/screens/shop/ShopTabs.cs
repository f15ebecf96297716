/*
 * Keeps one of two pages active, with its mark lit to match. Buttons, start-up and outside callers
 * such as ScrollTabAds all end in Show, which sets both pages and both marks together.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The shop's two pages, videos and bag, switched by their buttons; the videos page opens first.</summary>
public sealed class ShopTabs : Component
{
    public AdsTab? adsTab;
    public ItemTab? itemTab;
    public Button? btnAds, btnItems;
    public UiImage? markAds, markItems;

    protected override void OnCreate()
    {
        // The click sound belongs to the button handlers, so ShowAds and ShowItems stay silent
        // when code calls them.
        btnAds?.OnClick.Add(() => { SoundManager.Instance?.PlaySFX(); ShowAds(); });
        btnItems?.OnClick.Add(() => { SoundManager.Instance?.PlaySFX(); ShowItems(); });
        ShowAds();
    }

    public void ShowAds() => Show(ads: true);
    public void ShowItems() => Show(ads: false);

    private void Show(bool ads)
    {
        adsTab?.Entity.SetActive(ads);
        itemTab?.Entity.SetActive(!ads);
        if (markAds != null) markAds.Enabled = ads;
        if (markItems != null) markItems.Enabled = !ads;
    }
}
