/*
 * Holds the player's chosen speed in one static field and copies it to the world clock.
 * InitTimeScale takes it from the profile, so it must run before a saved speed can be stepped or
 * put back. Each step sets the clock and then writes the speed to the profile object.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Battle;

/// <summary>The player's game speed (normal, fast, slow), mirrored in the profile's saved speed.</summary>
public static class TimeScaleHandler
{
    public static float CurrentTimeScaleInGame = Constant.TIMESCALE_NORMAL;

    private static GameClock Clock => World.Current.Clock;

    public static void InitTimeScale()
    {
        var saved = GameData.Instance?.gameDataPre?.speedGame ?? Constant.TIMESCALE_NORMAL;
        CurrentTimeScaleInGame = saved;
        Clock.TimeScale = saved;
    }

    public static float SetNextTimeScaleInGame()
    {
        // The else-if chain takes one step per call: 1.0 to 1.5, 1.5 to 0.5, 0.5 to 1.0.
        if (CurrentTimeScaleInGame == Constant.TIMESCALE_NORMAL) CurrentTimeScaleInGame = Constant.TIMESCALE_FAST;
        else if (CurrentTimeScaleInGame == Constant.TIMESCALE_FAST) CurrentTimeScaleInGame = Constant.TIMESCALE_SLOW;
        else if (CurrentTimeScaleInGame == Constant.TIMESCALE_SLOW) CurrentTimeScaleInGame = Constant.TIMESCALE_NORMAL;
        Clock.TimeScale = CurrentTimeScaleInGame;
        SaveTimeScaleMode();
        return CurrentTimeScaleInGame;
    }

    public static void SaveTimeScaleMode()
    {
        var pre = GameData.Instance?.gameDataPre;
        if (pre != null) pre.speedGame = CurrentTimeScaleInGame;
    }

    public static void ContinueGameSetTimeScale() => Clock.TimeScale = CurrentTimeScaleInGame;
}
