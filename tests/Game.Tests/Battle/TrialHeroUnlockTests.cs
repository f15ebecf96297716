/*
 * Wins a level on a fresh profile and checks heroes 2 and 3 both in memory and in the stored
 * preferences. Level 3 gives hero 2 and level 5 gives hero 3; a 0 in the row means neither may
 * appear.
 */
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.BattleFlow;

[Collection("world")]
public sealed class TrialHeroUnlockTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(4, 0)]
    [InlineData(2, 0)]
    public void Winning_a_level_that_lends_a_hero_makes_it_the_players_and_saves_it(int level, int unlocked)
    {
        using var s = new BattleScene(level);
        var heroes = GameData.Instance!.heroDataPres;
        // Neither hero is owned beforehand, so finding one later can only come from the win.
        Assert.Null(heroes.GetHeroData(2));
        Assert.Null(heroes.GetHeroData(3));

        s.Gm.WinGame();
        s.Frames(1);

        Assert.Equal(unlocked == 2, heroes.GetHeroData(2) != null);
        Assert.Equal(unlocked == 3, heroes.GetHeroData(3) != null);
        // What the next run reads.
        var saved = new PreferenceStore(s.World.Prefs!.FilePath).GetString(HeroDataPres.Key);
        var ids = saved == "" ? [] : JsonDocument.Parse(saved).RootElement.GetProperty("listHeroUnlocks")
            .EnumerateArray().Select(h => h.GetProperty("id").GetInt32()).ToList();
        Assert.Equal(unlocked == 2, ids.Contains(2));
        Assert.Equal(unlocked == 3, ids.Contains(3));
    }
}
