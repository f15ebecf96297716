using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Profile;

/// <summary>The saved hero collection, in order of unlocking.</summary>
public sealed class HeroDataPres : DataBase
{
    public const string Key = "HeroDataPres";

    public List<HeroDataPre> listHeroUnlocks = [];

    private Dictionary<int, HeroDataPre> dic = new();

    public override void Init()
    {
        namePre = Key;
        listHeroUnlocks = [];
        dic = new Dictionary<int, HeroDataPre>();
        if (!HasStoredText())
        {
            // Hero 1 is owned from the start; the key is first written by the record's first save.
            listHeroUnlocks.Add(new HeroDataPre(1));
        }
        base.Init();
        dic = ProfileMaps.Build(namePre, listHeroUnlocks, h => h.id, this);
    }

    public void UnlockHero(int idHero)
    {
        if (dic.ContainsKey(idHero))
        {
            return;
        }
        var hero = new HeroDataPre(idHero);
        listHeroUnlocks.Add(hero);
        dic.Add(idHero, hero);
        Save();
    }

    public HeroDataPre? GetHeroData(int idHero) => dic.GetValueOrDefault(idHero);

    public void AddExpHero(int id, int expAdd)
    {
        dic[id].exp += expAdd;
        Save();
    }
}
