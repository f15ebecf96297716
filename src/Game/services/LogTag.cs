/*
 * Holds the tags and enums that callers pass along with logged events. They end up as text in
 * messages, so renaming one can change what is logged, not just the code.
 */
namespace YardSiege.Game.Services;

/// <summary>Fixed texts passed to the log facade.</summary>
public static class LogTag
{
    public static class Resource { public const string Source = "Source"; public const string Sink = "Sink"; }
    public static class Currency { public const string Cash = "Cash"; public const string Diamond = "Diamond"; public const string Fuel = "Fuel"; }
    public static class Level { public const string Win = "Game_win"; public const string Lose = "Game_lose"; }
    public static class VideoAds
    {
        /// <summary>
        /// With nameof the text equals the constant's name, so renaming the constant also renames
        /// the placement.
        /// </summary>
        public const string Ingame_Zads = nameof(Ingame_Zads);
        public const string GetFuel = nameof(GetFuel);
        public const string AdsTab_getCash = nameof(AdsTab_getCash);
        public const string AdsTab_getPack5Video = nameof(AdsTab_getPack5Video);
        public const string AdsTab_getPack40Video = nameof(AdsTab_getPack40Video);
        public const string AdsTab_random = nameof(AdsTab_random);
        public const string x2_dailyLogin = nameof(x2_dailyLogin);
    }
}

/// <summary>
/// LogLevel sends the names of these two enums in lower case, not their numbers.
/// </summary>
public enum LevelDifficulty { Easy = 0, Normal = 1, Hard = 2 }
public enum PassLevelStatus { Fail = 0, Pass = 1, FailAfterPassed = 2, Repass = 3 }
