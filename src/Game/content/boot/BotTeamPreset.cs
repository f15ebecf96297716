using YardSiege.Engine;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Daily;

namespace YardSiege.Game.Content.Boot;

/// <summary>
/// --bot-team progress: the run's fresh profile becomes the one a player plausibly has on reaching the level
/// (<see cref="ProgressTeam"/>), with the tutorials recorded, so bot runs and their table do not depend on
/// them. It only ever writes into an empty store, so no player's saved profile is touched.
/// </summary>
public static class BotTeamPreset
{
    /// <summary>The tutorials of levels 1, 2, 3 and 5 and the home screen's two (hero upgrade, level pick).</summary>
    public static readonly int[] Tutorials = [1, 2, 3, 5, -1, -2];

    /// <summary>Arms the preset for the run's first profile; the reason when the store already holds a profile.</summary>
    public static string? Install(World world, LaunchOptions options)
    {
        if (options.BotTeam != BotTeam.Progress || options.Level is not { } level) return null;
        if (world.Prefs != null && world.Prefs.Keys.Any())
            return $"--bot-team progress needs a fresh profile, but {world.Prefs.FilePath} already holds one; give an empty --data-dir";
        RunLongManagers.profilePreset = data =>
        {
            var team = ProgressTeam.For(level, Gifts());
            team.ApplyTo(data.gameDataPre, data.heroDataPres, Tutorials);
            world.Log.Info("Bot team : " + team);
        };
        return null;
    }

    /// <summary>The daily screen's own table.</summary>
    public static DailyGifts Gifts()
    {
        var daily = new DailyRewardPopup();
        return new DailyGifts(daily.idRewards, daily.numReward, DailyRewardPopup.HeroDay, DailyRewardPopup.Hero,
            DailyRewardPopup.BoxDay, daily.idSpecialReward, daily.numSpecialReward);
    }
}
