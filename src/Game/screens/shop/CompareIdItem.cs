using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Shop;

/// <summary>Orders inventory entries by identifier.</summary>
public static class CompareIdItem
{
    public static int Compare(ItemsInfo a, ItemsInfo b) => a.id < b.id ? -1 : a.id == b.id ? 0 : 1;
}
