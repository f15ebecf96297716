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
}
