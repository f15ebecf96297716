using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Services;

/// <summary>
/// The log facade: level results and currency flows. Until the backend client exists the messages go
/// to the platform log only; callers already use the final operations.
/// </summary>
public static class LogManager
{
    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where) =>
        GameLog.Info($"log level={level} difficulty={difficulty.ToString().ToLowerInvariant()} duration={duration} status={status.ToString().ToLowerInvariant()} where={where}");

    public static void LogResource(string flowType, string itemType, string itemId, string currency, int amount, int level,
        int valueBefore, int valueAfter, Dictionary<string, string> detail) =>
        GameLog.Info($"log resource {flowType.ToLowerInvariant()} {itemType.ToLowerInvariant()}#{itemId.ToLowerInvariant()} {currency} {amount} level={level} {valueBefore}->{valueAfter}");

    /// <summary>The identifier of the last ad logged; its close updates that entry.</summary>
    public static Guid _adsSessionId;

    public static void LogAds(AdsType type, string adId, string adSource, string adName, string adWhere, int level)
    {
        _adsSessionId = Guid.NewGuid();
        GameLog.Info($"log ads {_adsSessionId} type={type} id={adId} source={adSource} name={adName} where={adWhere} level={level}");
    }

    public static void UpdateLogAds(AdsStatus status) => GameLog.Info($"log ads update {_adsSessionId} status={status}");
}
