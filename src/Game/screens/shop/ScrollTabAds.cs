/*
 * Glides the offers' scroll view to a section. The ScrollShop event opens the videos page and
 * records start and target, then OnFrame moves the offset on unscaled time until the glide ends.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Shop;

/// <summary>Scrolls the video offers to the asked currency's section (ScrollShop): cash to the top, diamonds down to the packages.</summary>
public sealed class ScrollTabAds : EventBehaviour
{
    public const float Step = 304f;
    public const float Seconds = 0.5f;

    public ScrollView? parrent;
    public ShopTabs? tabs;

    /// <summary>
    /// Progress from 0 to 1; a negative t means no glide is running.
    /// </summary>
    private float from, to, t = -1;

    [Event(EventAttribute.Key.ScrollShop)]
    public void MoveScroll(Items item)
    {
        tabs?.ShowAds();
        if (parrent == null) return;
        parrent.StopCoasting();
        from = parrent.ScrollOffset.Y;
        to = item == Items.Cash ? 0 : Step;
        t = 0;
    }

    protected override void OnFrame()
    {
        if (t < 0 || parrent == null) return;
        t = MathF.Min(1, t + World.Clock.UnscaledDeltaTime / Seconds);
        // Fast start, soft landing: halfway in time gives 0.75, or 228 of 304 when starting from
        // 0.
        var eased = 1 - (1 - t) * (1 - t);
        parrent.ScrollOffset = new Vector2(0, from + (to - from) * eased);
        if (t >= 1) t = -1;
    }
}
