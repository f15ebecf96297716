namespace YardSiege.Game.Data.Profile;

/// <summary>A currency section of the shop (payload of ScrollShop); not an item identifier.</summary>
public enum Items
{
    Cash = 0,
    Diamond = 1,
}
