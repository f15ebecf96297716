/*
 * Gathers the page plans in display order; each plan only pairs a title with a callback, so a page
 * is laid out when its Build is invoked.
 */
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Every page of the gallery, in order.</summary>
public static class GalleryPages
{
    public static List<GalleryPagePlan> All(AssetStore assets)
    {
        var pages = new List<GalleryPagePlan>();
        pages.AddRange(CharacterPages.All());
        pages.AddRange(EffectPages.All(assets));
        pages.Add(ProjectilePages.Projectiles());
        pages.Add(SceneryPage.Scenery());
        pages.AddRange(UiKitPages.All(assets));
        return pages;
    }
}
