namespace YardSiege.Game.Data.Profile;

/// <summary>An owned hero: level 1 to 100 and promotion stars.</summary>
public sealed class HeroDataPre
{
    public int id;
    public int exp;
    public int level = 1;
    public int numCard;
    public int numStar = 1;

    public HeroDataPre() { }

    public HeroDataPre(int id) { this.id = id; }
}
