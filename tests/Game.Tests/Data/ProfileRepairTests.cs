/*
 * Stores damaged records before the game starts and checks what loading makes of them. The main
 * record, the hero list and the daily reward each get their own cases, built by changing a sound
 * text or by writing a bad one. A case starts the profile, compares the repaired values and, for
 * most kinds of damage, looks for the log line and the copy of the original text under the key
 * with the unreadable suffix. The last test covers the running game instead, where gains must stop
 * at the top of the int range.
 */
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Data;

/// <summary>Loaded values out of range are repaired to the nearest sound one, logged, kept aside, and every later save works.</summary>
[Collection("world")]
public sealed class ProfileRepairTests : IDisposable
{
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 9, 0, 0));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A record whose values are all in range, so a case built from it has just one thing wrong.
    /// The cases replace pieces of this text literally, so a change in its spelling or spacing must
    /// be made in them too.
    /// </summary>
    private const string Main =
        "{\"namePre\":\"GameDataPre\",\"levelNum\":3,\"speedGame\":1,\"cash\":100,\"food\":50,\"diamond\":0,\"numWatchVideoReward\":0," +
        "\"levels\":[{\"level\":1,\"starYellow\":2,\"starPurple\":0,\"requirementsSucess\":[true,false,false]}]," +
        "\"itemsInfos\":[{\"id\":175,\"num\":4}],\"tutorialSuccess\":[-2],\"volumeMusic\":1,\"volumeSound\":1}";

    /// <summary>
    /// Each row holds the sound piece of Main, its damaged replacement, a reader for the loaded
    /// value and the expected result. Finite numbers go to the nearest bound, so speed 7 becomes
    /// 1.5 and 0 becomes 0.5, while a speed of NaN or -Infinity becomes 1. Entries with an unknown
    /// level, item or tutorial id are dropped, but a known item with a negative count stays with 0.
    /// A short or null requirements array comes back with three places.
    /// </summary>
    public static TheoryData<string, string, Func<GameData, object>, object> MainCases => new()
    {
        { "\"levelNum\":3", "\"levelNum\":-5", g => g.gameDataPre.levelNum, 1 },
        { "\"levelNum\":3", "\"levelNum\":999", g => g.gameDataPre.levelNum, 21 },
        { "\"speedGame\":1", "\"speedGame\":\"NaN\"", g => g.gameDataPre.speedGame, 1f },
        { "\"speedGame\":1", "\"speedGame\":\"-Infinity\"", g => g.gameDataPre.speedGame, 1f },
        { "\"speedGame\":1", "\"speedGame\":7", g => g.gameDataPre.speedGame, 1.5f },
        { "\"speedGame\":1", "\"speedGame\":0", g => g.gameDataPre.speedGame, 0.5f },
        { "\"volumeSound\":1", "\"volumeSound\":\"Infinity\"", g => g.gameDataPre.volumeSound, 1f },
        { "\"volumeMusic\":1", "\"volumeMusic\":-3", g => g.gameDataPre.volumeMusic, 0f },
        { "\"cash\":100", "\"cash\":-40", g => g.GetCash(), 0 },
        { "\"food\":50", "\"food\":5000", g => g.GetFood(), 50 },
        { "\"food\":50", "\"food\":-1", g => g.GetFood(), 0 },
        { "\"diamond\":0", "\"diamond\":-2147483648", g => g.GetDiamond(), 0 },
        { "\"numWatchVideoReward\":0", "\"numWatchVideoReward\":-9", g => g.gameDataPre.numWatchVideoReward, 0 },
        { "\"starYellow\":2", "\"starYellow\":9", g => g.gameDataPre.GetLevelInfo(1)!.starYellow, 3 },
        { "\"requirementsSucess\":[true,false,false]", "\"requirementsSucess\":[true]", g => g.gameDataPre.GetLevelInfo(1)!.requirementsSucess.Length, 3 },
        { "\"requirementsSucess\":[true,false,false]", "\"requirementsSucess\":null", g => g.gameDataPre.GetLevelInfo(1)!.requirementsSucess.Length, 3 },
        { "{\"level\":1,", "{\"level\":-7,", g => g.gameDataPre.levels.Count, 0 },
        { "\"id\":175", "\"id\":4242", g => g.gameDataPre.itemsInfos.Count, 0 },
        { "\"num\":4", "\"num\":-4", g => g.gameDataPre.GetItem(175)!.num, 0 },
        { "\"tutorialSuccess\":[-2]", "\"tutorialSuccess\":[-2,-99,500]", g => string.Join(",", g.gameDataPre.tutorialSuccess), "-2" },
    };

    [Theory]
    [MemberData(nameof(MainCases))]
    public void An_out_of_range_main_record_value_is_repaired_logged_kept_aside_and_saves_again(string sound, string bad, Func<GameData, object> read, object repaired)
    {
        string text = Main.Replace(sound, bad);
        // Replace returns the text unchanged when it finds no match, and the case would then test
        // a sound record.
        Assert.NotEqual(Main, text);
        game.Store(GameDataPre.Key, text);

        GameData profile = game.Start();

        Assert.Equal(repaired, read(profile));
        Assert.Contains(game.Log, l => l.StartsWith("Repaired : GameDataPre."));
        // The copy holds the text exactly as it was stored, before any repair.
        Assert.Equal(text, game.Prefs.GetString(GameDataPre.Key + DataBase.UnreadableSuffix));
        // Saving and starting again shows that the repaired record is itself in range. Restart
        // empties the log, so a "Repaired" line found afterwards could only come from the second
        // load.
        profile.gameDataPre.Save();
        profile = game.Restart();
        Assert.Equal(repaired, read(profile));
        Assert.DoesNotContain(game.Log, l => l.StartsWith("Repaired"));
    }

    /// <summary>
    /// The record carries its own key in namePre. If a save trusted a loaded name, the main record
    /// would be written over the heroes.
    /// </summary>
    [Fact]
    public void A_changed_record_name_never_moves_progress_to_another_key()
    {
        game.Store(GameDataPre.Key, Main.Replace("\"namePre\":\"GameDataPre\"", "\"namePre\":\"HeroDataPres\""));

        GameData profile = game.Start();
        profile.AddCash(7, autoSave: true);
        profile = game.Restart();

        Assert.Equal(GameDataPre.Key, profile.gameDataPre.namePre);
        // 100 stored plus 7 gained, read back from the main key after a restart.
        Assert.Equal(107, profile.GetCash());
        // The starting hero is still alone, so the save did not touch the hero record.
        Assert.Equal([1], profile.heroDataPres.listHeroUnlocks.Select(h => h.id));
        Assert.Contains("\"namePre\":\"HeroDataPres\"", game.Prefs.GetString(GameDataPre.Key + DataBase.UnreadableSuffix));
    }

    /// <summary>
    /// The expected text is id:level:numStar:exp of the first hero left. Unknown hero 77 is
    /// dropped, which leaves hero 2 in the first row and nobody in the second, where starting hero
    /// 1 is put back, as for an empty list. Levels are held to 1 to 100 and stars to 0 to 5, so
    /// level 5000 with 99 stars reads 1:100:5:3, its exp of 3 kept.
    /// </summary>
    public static TheoryData<string, string> HeroCases => new()
    {
        { "[{\"id\":77,\"exp\":0,\"level\":1,\"numCard\":0,\"numStar\":1},{\"id\":2,\"exp\":0,\"level\":1,\"numCard\":0,\"numStar\":1}]", "2:1:1:0" },
        { "[{\"id\":77,\"exp\":0,\"level\":1,\"numCard\":0,\"numStar\":1}]", "1:1:1:0" },
        { "[]", "1:1:1:0" },
        { "[{\"id\":1,\"exp\":-5,\"level\":0,\"numCard\":0,\"numStar\":-1}]", "1:1:0:0" },
        { "[{\"id\":1,\"exp\":3,\"level\":5000,\"numCard\":-2,\"numStar\":99}]", "1:100:5:3" },
    };

    [Theory]
    [MemberData(nameof(HeroCases))]
    public void An_unknown_or_out_of_range_hero_is_repaired_so_a_team_always_exists(string heroes, string expected)
    {
        game.Store(HeroDataPres.Key, "{\"namePre\":\"HeroDataPres\",\"listHeroUnlocks\":" + heroes + "}");

        GameData profile = game.Start();

        HeroDataPre first = profile.heroDataPres.listHeroUnlocks[0];
        Assert.Equal(expected, $"{first.id}:{first.level}:{first.numStar}:{first.exp}");
        Assert.True(game.Prefs.HasKey(HeroDataPres.Key + DataBase.UnreadableSuffix));
        Assert.Contains(game.Log, l => l.StartsWith("Repaired : HeroDataPres."));
    }

    /// <summary>
    /// The list must hold one status for each day up to and including index, so its length is index
    /// + 1. Index 40 drops to 7 and the list grows to 8; index -3 rises to 0 and three statuses
    /// shrink to 1. An unknown status 9 is replaced, and an impossible date leaves index and list
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData("{\"namePre\":\"dailyRewardPre\",\"index\":40,\"listGiftStatuses\":[3],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":10}}", 7, 8)]
    [InlineData("{\"namePre\":\"dailyRewardPre\",\"index\":-3,\"listGiftStatuses\":[3,3,1],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":10}}", 0, 1)]
    [InlineData("{\"namePre\":\"dailyRewardPre\",\"index\":0,\"listGiftStatuses\":[9],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":10}}", 0, 1)]
    [InlineData("{\"namePre\":\"dailyRewardPre\",\"index\":2,\"listGiftStatuses\":[3,3,1],\"dateReward\":{\"year\":0,\"month\":13,\"day\":40}}", 2, 3)]
    public void A_daily_record_out_of_range_keeps_one_collectable_status_per_day(string text, int index, int statuses)
    {
        game.Store(DailyRewardData.Key, text);

        GameData profile = game.Start();

        DailyRewardData daily = profile.dailyRewardData;
        Assert.Equal((index, statuses), (daily.index, daily.listGiftStatuses.Count));
        Assert.All(daily.listGiftStatuses, s => Assert.True(s is GiftStatus.Get or GiftStatus.Done));
        Assert.True(daily.dateReward.IsValid());
        // Collecting the current day's gift would fail if the list had no place for that index.
        daily.SaveDataGetGift(daily.index);
        Assert.Equal(GiftStatus.Done, daily.GetGiftStatus(daily.index));
    }

    [Fact]
    public void Gains_at_the_top_of_the_range_stop_there_instead_of_turning_negative()
    {
        // Cash starts 47 below int.MaxValue, so adding 500 would wrap to a negative number without
        // a limit. The item count starts at the limit itself.
        game.Store(GameDataPre.Key, Main.Replace("\"cash\":100", "\"cash\":2147483600").Replace("\"num\":4", "\"num\":2147483647"));
        GameData profile = game.Start();

        profile.AddCash(500, autoSave: true);
        // From 0 this lands exactly on the limit, and the next gain of 10 must leave it there.
        profile.AddDiamond(int.MaxValue);
        profile.AddDiamond(10);
        profile.gameDataPre.AddItem(175, 3);

        Assert.Equal(int.MaxValue, profile.GetCash());
        Assert.Equal(int.MaxValue, profile.GetDiamond());
        Assert.Equal(int.MaxValue, profile.gameDataPre.GetItem(175)!.num);
    }
}
