/*
 * Turns game events into backend messages. Each method first checks its own LogConfig switch, then
 * fills a message object and sends it. The level, resource and ad methods also write a local line,
 * while load time and session mode are only sent. LogAds and UpdateLogAds share _adsSessionId, so
 * an ad has to be logged before its status is updated.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Game.Services;

/// <summary>
/// The log facade: each call becomes one log message for the backend, unless the server switched that
/// kind off. Every message goes out as not important, so it is dropped while no session runs; each is
/// also written to the local log as one readable line, so a run without a server still shows its flow.
/// </summary>
public static class LogManager
{
    /// <summary>The last logged ad; its close is reported under this id.</summary>
    public static Guid _adsSessionId = Guid.Empty;

    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
        // A switched-off kind leaves just this warning: no local line and no message.
        if (!LogConfig.LogLevel) { GameLog.Warn("Server Config Turn Off Log Level"); return; }
        // Enum names go out in lower case, so FailAfterPassed becomes "failafterpassed". The
        // invariant form keeps that text the same under every system language.
        GameLog.Info($"log level={level} difficulty={difficulty.ToString().ToLowerInvariant()} duration={duration} status={status.ToString().ToLowerInvariant()} where={where}");
        new CSLevelLog
        {
            level = level,
            difficulty = difficulty.ToString().ToLowerInvariant(),
            duration = duration,
            status = status.ToString().ToLowerInvariant(),
            where = where,
        }.Send(false);
    }

    /// <summary>
    /// Flow, item type and item id are lower-cased but currency is not: "Source" is sent as
    /// "source", while "Cash" stays "Cash". The detail dictionary goes only into the message, not
    /// the local line.
    /// </summary>
    public static void LogResource(string flowType, string itemType, string itemId, string currency, int amount, int level,
        int valueBefore, int valueAfter, Dictionary<string, string> detail)
    {
        if (!LogConfig.LogResource) { GameLog.Warn("Server Config Turn Off Log Resource"); return; }
        GameLog.Info($"log resource {flowType.ToLowerInvariant()} {itemType.ToLowerInvariant()}#{itemId.ToLowerInvariant()} {currency} {amount} level={level} {valueBefore}->{valueAfter}");
        new CSResourceLog
        {
            flowType = flowType.ToLowerInvariant(),
            itemType = itemType.ToLowerInvariant(),
            itemId = itemId.ToLowerInvariant(),
            currency = currency,
            amount = amount,
            level = level,
            valueBefore = valueBefore,
            valueAfter = valueAfter,
            detail = detail,
        }.Send(false);
    }

    public static void LogAds(AdsType type, string adId, string adSource, string adName, string adWhere, int level)
    {
        if (!LogConfig.LogAds) { GameLog.Warn("Server Config Turn Off Log Ads"); return; }
        // Set before the line and the message are built, as both carry it. It comes after the
        // switch check, so a skipped ad leaves the previous id in place.
        _adsSessionId = Guid.NewGuid();
        GameLog.Info($"log ads {_adsSessionId} type={type} id={adId} source={adSource} name={adName} where={adWhere} level={level}");
        new CSAdLog
        {
            sessionId = _adsSessionId.ToString("D"),
            type = type.ToString(),
            adId = adId,
            adSource = adSource,
            adName = adName,
            adWhere = adWhere,
            level = level,
        }.Send(false);
    }

    /// <summary>
    /// Reports on the ad logged last. If a second ad is logged before the first one's status
    /// arrives, that status goes out under the second id.
    /// </summary>
    public static void UpdateLogAds(AdsStatus status)
    {
        if (!LogConfig.LogAds) { GameLog.Warn("Server Config Turn Off Log Ads"); return; }
        GameLog.Info($"log ads update {_adsSessionId} status={status}");
        new CSUpdateAdLog { sessionId = _adsSessionId.ToString("D"), status = status.ToString() }.Send(false);
    }

    public static void LogTimeLoadGame(long timeLoadGame, int level)
    {
        if (!LogConfig.LogTimeLoadGame) { GameLog.Warn("Server Config Turn Off Log Time Load Game"); return; }
        new CSLoadGameLog { timeLoadGame = timeLoadGame, level = level }.Send(false);
    }

    public static void LogSessionMode(string mode, long startTime, long endTime, int duration, int maxPassedLevel)
    {
        if (!LogConfig.LogSessionMode) { GameLog.Warn("Server Config Turn Off Log Session Mode"); return; }
        new CSSessionModeLog { mode = mode, startTime = startTime, endTime = endTime, duration = duration, maxPassedLevel = maxPassedLevel }.Send(false);
    }
}
