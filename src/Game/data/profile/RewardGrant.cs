namespace YardSiege.Game.Data.Profile;

/// <summary>
/// One reward as it is owed: the items with their amounts (1 food, 2 cash, 3 diamonds, -1 with
/// <see cref="unlockHero"/> a hero, others inventory items), the stored counters it sets (absolute
/// values, so a replay sets the same), the daily day it collects and where it came from.
/// </summary>
public sealed class RewardGrant
{
    public string source = "";
    public List<int> ids = [];
    public List<int> amounts = [];
    public List<string> counterKeys = [];
    public List<int> counterValues = [];
    public int dailyDone = -1;
    public int unlockHero;

    public static RewardGrant Of(string source, IReadOnlyList<int> ids, IReadOnlyList<int> amounts) =>
        new() { source = source, ids = [.. ids], amounts = [.. amounts] };

    public RewardGrant Counter(string key, int value)
    {
        counterKeys.Add(key);
        counterValues.Add(value);
        return this;
    }
}
