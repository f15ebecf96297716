using System.Text.Json;
using YardSiege.Game.Core;

namespace YardSiege.Game.Data.Profile;

/// <summary>
/// Pays rewards so that a crash can neither lose nor double one: the reward is first written to the
/// store as owed and flushed, then paid into the profile, then the records are saved and the owed
/// entry cleared in one flush. A run that finds an owed entry at start pays it then.
/// </summary>
public static class RewardLedger
{
    public const string OwedKey = "rewardOwed";
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    /// <summary>Runs between the payment and the save; tests stop a world there.</summary>
    public static Action? betweenPaymentAndSave;

    /// <summary>Pays and saves <paramref name="grant"/>; on return it is in the store, ready to be shown.</summary>
    public static void Pay(GameData data, RewardGrant grant)
    {
        var store = Store;
        store?.SetString(OwedKey, JsonSerializer.Serialize(grant, json));
        store?.Save();
        Apply(data, grant);
        betweenPaymentAndSave?.Invoke();
        Commit(data, grant);
    }

    /// <summary>At the start of a run: pays what the last run owed when it stopped.</summary>
    public static void SettleOwed(GameData data)
    {
        var text = Store?.GetString(OwedKey, "") ?? "";
        if (text.Length == 0) return;
        RewardGrant? grant = null;
        try { grant = JsonSerializer.Deserialize<RewardGrant>(text, json); }
        catch (JsonException e) { GameLog.Error($"An owed reward could not be read ({e.Message}); it is kept under \"{OwedKey}.unreadable\""); }
        if (grant == null)
        {
            Store!.SetString(OwedKey + ".unreadable", text);
            Store.DeleteKey(OwedKey);
            return;
        }
        GameLog.Warn($"The last run stopped while paying a reward ({grant.source}): it is paid now");
        Apply(data, grant);
        Commit(data, grant);
    }

    private static void Apply(GameData data, RewardGrant grant)
    {
        for (var i = 0; i < grant.ids.Count && i < grant.amounts.Count; i++) PayItem(data, grant.ids[i], grant.amounts[i]);
        if (grant.unlockHero > 0) data.heroDataPres.UnlockHero(grant.unlockHero);
        for (var i = 0; i < grant.counterKeys.Count && i < grant.counterValues.Count; i++)
            Store?.SetInt(grant.counterKeys[i], grant.counterValues[i]);
        var daily = data.dailyRewardData;
        if (grant.dailyDone >= 0 && grant.dailyDone < daily.listGiftStatuses.Count) daily.listGiftStatuses[grant.dailyDone] = GiftStatus.Done;
    }

    /// <summary>The identifier rule every gift uses.</summary>
    public static void PayItem(GameData data, int id, int amount)
    {
        switch (id)
        {
            case 1: data.AddFood(amount); break;
            case 2: data.AddCash(amount, false); break;
            case 3: data.AddDiamond(amount); break;
            case -1: break;
            default: data.gameDataPre.AddItem(id, amount); break;
        }
    }

    private static void Commit(GameData data, RewardGrant grant)
    {
        data.gameDataPre.Save();
        if (grant.unlockHero > 0) data.heroDataPres.Save();
        if (grant.dailyDone >= 0) data.dailyRewardData.Save();
        Store?.DeleteKey(OwedKey);
        Store?.Save();
    }

    private static Engine.PreferenceStore? Store => Engine.World.HasCurrent ? Engine.World.Current.Prefs : null;
}
