namespace YardSiege.Game.Data.Profile;

/// <summary>An inventory entry; its amount may reach 0 and the entry stays.</summary>
public sealed class ItemsInfo
{
    public int id;
    public int num;

    public ItemsInfo() { }

    public ItemsInfo(int id, int num)
    {
        this.id = id;
        this.num = num;
    }
}
