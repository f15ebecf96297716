namespace YardSiege.Game.Data.Profile;

/// <summary>
/// One currency change as the resource log reports it, arguments in the log's order.
/// </summary>
public sealed record CurrencyReport(
    string flowType,
    string itemType,
    string itemId,
    string currency,
    int amount,
    int level,
    int valueBefore,
    int valueAfter,
    IReadOnlyDictionary<string, string> detail);
