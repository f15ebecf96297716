/*
 * Keeps the owned heroes twice: a list and a map by id that share the same HeroDataPre objects.
 * Init must run first, since it resets both, lets the base class do its part and only then builds
 * the map. After that UnlockHero adds to both, so a change made through GetHeroData shows in the
 * list too.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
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

    protected override void Repair(ProfileRepairs r)
    {
        var sheet = HeroesDataSheet.GetDictionary();
        // At least 1, because Math.Clamp throws when the maximum is below the minimum, as an empty
        // sheet's 0 would be.
        int maxLevel = Math.Max(1, UpgradeHeroSheet.GetDictionary().Count);
        int maxStar = Math.Max(1, BreakLevelSheet.GetDictionary().Count);
        // An empty sheet keeps every hero; otherwise it would drop the whole collection.
        r.Drop(nameof(listHeroUnlocks), listHeroUnlocks, h => sheet.Count == 0 || sheet.ContainsKey(h.id), h => $"hero {h.id}, which no sheet row knows");
        foreach (HeroDataPre hero in listHeroUnlocks)
        {
            string at = $"{nameof(listHeroUnlocks)}[{hero.id}]";
            hero.level = r.Clamp(at + ".level", hero.level, 1, maxLevel);
            hero.numStar = r.Clamp(at + ".numStar", hero.numStar, 0, maxStar);
            hero.exp = r.Clamp(at + ".exp", hero.exp, 0, int.MaxValue);
            hero.numCard = r.Clamp(at + ".numCard", hero.numCard, 0, int.MaxValue);
        }
        if (listHeroUnlocks.Count == 0)
        {
            // A battle needs a team: the first hero is owned from the start.
            r.Note(nameof(listHeroUnlocks), "empty", "hero 1");
            listHeroUnlocks.Add(new HeroDataPre(1));
        }
    }

    public void UnlockHero(int idHero)
    {
        // A repeated unlock leaves level and exp untouched, so RewardLedger can replay a grant.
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
        // Throws for a hero not owned. Only exp changes here, not the level.
        dic[id].exp = Saturating.Add(dic[id].exp, expAdd);
        Save();
    }
}
