using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Data.Profile;

/// <summary>
/// The profile a player plausibly holds on reaching a level (docs/balance.md, "The team a bot fields"): every
/// earlier level won once at the first try (its first-clear cash, items and mission-1 diamonds), the daily
/// reward collected once a day with one day per full food bar spent, the heroes those wins and days unlock,
/// and everything earned spent on upgrades, always the cheapest next level that cash, diamonds and cards pay.
/// </summary>
public sealed class ProgressTeam
{
    public const int CardBase = 174;

    public int Level { get; private init; }
    public int Days { get; private set; }
    public int Cash { get; private set; }
    public int Diamonds { get; private set; }
    /// <summary>Owned heroes in order of unlocking, with the level the upgrades reached.</summary>
    public List<(int Id, int Level)> Heroes { get; } = [];
    /// <summary>Inventory left after the upgrades (hero cards and other items), by item id.</summary>
    public SortedDictionary<int, int> Items { get; } = [];

    /// <summary>The team on reaching <paramref name="level"/>, from the sheets and the daily table.</summary>
    public static ProgressTeam For(int level, DailyGifts gifts, int startCash = 100)
    {
        var team = new ProgressTeam { Level = level, Cash = startCash };
        var levels = new Dictionary<int, int> { [1] = 1 };
        var order = new List<int> { 1 };
        void Own(int hero)
        {
            if (levels.TryAdd(hero, 1)) order.Add(hero);
        }
        // Day 1's gift comes before the first battle; a further day starts each time another full food bar is spent.
        team.Collect(gifts, 0, Own);
        var food = 0;
        team.Spend(levels);
        for (var l = 1; l < level; l++)
        {
            var row = LevelSheet.Get(l);
            team.Cash += row.CashFirstClear;
            team.Diamonds += row.Dia1;
            team.Add(row.Item1FirstClear, row.Num1FirstClear);
            team.Add(row.Item2FirstClear, row.Num2FirstClear);
            if (HeroUnlocks.OnWin(l) is > 0 and var hero) Own(hero);
            food += row.FoodCost;
            while (team.Days <= gifts.BoxDay && food >= team.Days * Constant.FOOD_LIMITED) team.Collect(gifts, team.Days, Own);
            team.Spend(levels);
        }
        foreach (var id in order) team.Heroes.Add((id, levels[id]));
        return team;
    }

    private void Collect(DailyGifts gifts, int day, Action<int> own)
    {
        Days = day + 1;
        if (day == gifts.HeroDay) own(gifts.Hero);
        else if (day == gifts.BoxDay) { for (var i = 0; i < gifts.BoxIds.Length; i++) Add(gifts.BoxIds[i], gifts.BoxAmounts[i]); }
        else if (day < gifts.Ids.Length) Add(gifts.Ids[day], gifts.Amounts[day]);
    }

    /// <summary>Buys upgrades while any is affordable, always the cheapest in cash (the lower hero id on a tie).</summary>
    private void Spend(Dictionary<int, int> levels)
    {
        while (CheapestUpgrade(levels) is { } pick)
        {
            var cost = UpgradeHeroSheet.Get(levels[pick]);
            Cash -= cost.Cash;
            Diamonds -= cost.diamond;
            Items[CardBase + pick] -= cost.numCard;
            levels[pick]++;
        }
    }

    /// <summary>
    /// Writes the team into a fresh profile: earlier levels cleared with one star, the currencies and
    /// inventory left, the heroes at their levels, and <paramref name="tutorials"/> recorded as done. Saves both records.
    /// </summary>
    public void ApplyTo(GameDataPre pre, HeroDataPres heroes, IEnumerable<int> tutorials)
    {
        pre.levelNum = Level;
        for (var l = 1; l < Level; l++) pre.AddLevelInfo(l, 1, 0);
        pre.cash = Cash;
        pre.diamond = Diamonds;
        foreach (var (item, num) in Items)
            if (num > 0) pre.AddItem(item, num);
        foreach (var t in tutorials) pre.AddTutorialSuccess(t);
        foreach (var (id, level) in Heroes)
        {
            heroes.UnlockHero(id);
            heroes.GetHeroData(id)!.level = level;
        }
        pre.Save();
        heroes.Save();
    }

    /// <summary>The owned hero whose next level the team can pay and that costs least cash, or null.</summary>
    public int? CheapestUpgrade(IReadOnlyDictionary<int, int> levels)
    {
        int? best = null;
        var bestCash = int.MaxValue;
        var top = UpgradeHeroSheet.GetDictionary().Count;
        foreach (var (id, lv) in levels.OrderBy(kv => kv.Key).ToList())
        {
            if (lv >= top) continue;
            var row = UpgradeHeroSheet.Get(lv);
            if (row.Cash > Cash || row.diamond > Diamonds || Items.GetValueOrDefault(CardBase + id) < row.numCard) continue;
            if (row.Cash < bestCash) { best = id; bestCash = row.Cash; }
        }
        return best;
    }

    private void Add(int item, int amount)
    {
        if (item < 0 || amount <= 0) return;
        if (item == 2) Cash += amount;
        else if (item == 3) Diamonds += amount;
        else if (item != 1) Items[item] = Items.GetValueOrDefault(item) + amount; // food is spent on playing
    }

    public override string ToString() =>
        $"team for level {Level}: " + string.Join(", ", Heroes.Select(h => $"hero {h.Id} lv {h.Level}")) + $" (day {Days}, cash left {Cash}, diamonds {Diamonds})";
}
