using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The home screen's shop tab; its pages do the work.</summary>
public sealed class ShopTab : TabBase
{
}
