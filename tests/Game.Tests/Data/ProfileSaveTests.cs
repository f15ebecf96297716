/*
 * Follows the three profile records, main, heroes and daily reward, between memory and the
 * preference store. Tests either play a first run and compare the stored text, or write a text
 * before the start and check what is loaded from it. A restart through the harness flushes the
 * store and loads a new profile from the same folder, so what survives it went through the file.
 * The profile object from before a restart belongs to a world that is gone, so tests take the new
 * one.
 */
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Data;

/// <summary>
/// GameData.Instance and the hooks set by the harness are static, so these tests must not run
/// beside others that start a world.
/// </summary>
[Collection("world")]
public sealed class ProfileSaveTests : IDisposable
{
    /// <summary>
    /// The date is also the one expected in the stored daily record of a first run.
    /// </summary>
    private readonly ProfileHarness game = new(new DateTime(2025, 3, 10, 9, 0, 0));

    public void Dispose() => game.Dispose();

    [Fact]
    public void First_run_has_the_defaults_and_stores_two_of_the_three_records()
    {
        GameData profile = game.Start();
        Assert.Equal((100, 50, 0, 1), (profile.GetCash(), profile.GetFood(), profile.GetDiamond(), profile.gameDataPre.levelNum));
        HeroDataPre hero = Assert.Single(profile.heroDataPres.listHeroUnlocks);
        Assert.Equal((1, 1, 1), (hero.id, hero.level, hero.numStar));
        Assert.Equal(0, profile.dailyRewardData.index);
        Assert.Equal([GiftStatus.Get], profile.dailyRewardData.listGiftStatuses);
        // The whole text is compared, so adding, renaming or reordering a stored member fails
        // here. Such a change also affects the saves players already have.
        Assert.Equal(
            "{\"namePre\":\"GameDataPre\",\"levelNum\":1,\"speedGame\":1,\"cash\":100,\"food\":50,\"diamond\":0," +
            "\"numWatchVideoReward\":0,\"levels\":[],\"itemsInfos\":[],\"tutorialSuccess\":[],\"volumeMusic\":1,\"volumeSound\":1}",
            game.Prefs.GetString(GameDataPre.Key));
        Assert.Equal(
            "{\"namePre\":\"dailyRewardPre\",\"index\":0,\"listGiftStatuses\":[1],\"dateReward\":{\"year\":2025,\"month\":3,\"day\":10}}",
            game.Prefs.GetString(DailyRewardData.Key));
        // The heroes have their defaults only in memory until something saves them.
        Assert.False(game.Prefs.HasKey(HeroDataPres.Key));
        Assert.Equal(100, profile.perUpHp.Length);
        // The upgrade arrays count from 0 and the sheet from level 1, so level 7 is at index 6 and
        // level 100 at index 99.
        Assert.Equal(UpgradeHeroSheet.Get(7).HP, profile.perUpHp[6]);
        Assert.Equal(UpgradeHeroSheet.Get(100).ATK, profile.perUpAtk[99]);
    }

    [Fact]
    public void Progress_survives_a_restart_through_the_file()
    {
        GameData profile = game.Start();
        profile.AddCash(250, false);
        profile.AddDiamond(30);
        profile.gameDataPre.AddItem(175, 3);
        profile.gameDataPre.AddLevelInfo(1, 2, 0);
        profile.gameDataPre.GetLevelInfo(1)!.requirementsSucess[2] = true;
        profile.gameDataPre.AddTutorialSuccess(-2);
        // Fields set directly are not stored by themselves, so the Save calls below are needed.
        // One for the main record covers the cash, diamonds, item, stars and speed together.
        profile.gameDataPre.speedGame = 1.5f;
        profile.gameDataPre.Save();
        profile.heroDataPres.UnlockHero(4);
        // Set after UnlockHero has already saved, so the level needs the second hero save to reach
        // the file.
        profile.heroDataPres.GetHeroData(1)!.level = 7;
        profile.heroDataPres.Save();

        profile = game.Restart();
        // 100 starting cash plus 250, and 30 diamonds from 0.
        Assert.Equal((350, 30), (profile.GetCash(), profile.GetDiamond()));
        Assert.Equal(3, profile.gameDataPre.GetItem(175)!.num);
        LevelInfo level = profile.gameDataPre.GetLevelInfo(1)!;
        Assert.Equal(2, level.starYellow);
        Assert.Equal([false, false, true], level.requirementsSucess);
        Assert.True(profile.gameDataPre.CheckTutorialSuccess(-2));
        Assert.Equal(1.5f, profile.gameDataPre.speedGame);
        Assert.Equal([1, 4], profile.heroDataPres.listHeroUnlocks.Select(h => h.id));
        Assert.Equal(7, profile.heroDataPres.GetHeroData(1)!.level);
        // Heroes are stored in the order they were unlocked, with the starting one first.
        Assert.Equal(
            "{\"namePre\":\"HeroDataPres\",\"listHeroUnlocks\":[{\"id\":1,\"exp\":0,\"level\":7,\"numCard\":0,\"numStar\":1}," +
            "{\"id\":4,\"exp\":0,\"level\":1,\"numCard\":0,\"numStar\":1}]}",
            game.Prefs.GetString(HeroDataPres.Key));
    }

    /// <summary>
    /// Ending the world writes out the preference store, but it does not save the records held in
    /// memory into that store first.
    /// </summary>
    [Fact]
    public void Changes_not_saved_are_lost_on_restart()
    {
        GameData profile = game.Start();
        profile.AddFood(-5);
        profile.AddCash(40, autoSave: true);
        profile.AddDiamond(9);
        profile = game.Restart();
        // The cash save carried the food spent before it; the diamonds came after and were not saved.
        Assert.Equal((140, 45, 0), (profile.GetCash(), profile.GetFood(), profile.GetDiamond()));
    }

    /// <summary>
    /// A member absent from the text keeps the value of a new record, inside list entries too: a
    /// level stored with only its number still gets three false requirements. This is not an error,
    /// so none may be logged.
    /// </summary>
    [Fact]
    public void Missing_members_keep_their_defaults()
    {
        game.Store(GameDataPre.Key, "{\"namePre\":\"GameDataPre\",\"cash\":777,\"levels\":[{\"level\":3}]}");
        GameData profile = game.Start();
        Assert.Equal((777, 50, 1), (profile.GetCash(), profile.GetFood(), profile.gameDataPre.levelNum));
        Assert.Equal(1f, profile.gameDataPre.volumeMusic);
        Assert.Equal([false, false, false], profile.gameDataPre.GetLevelInfo(3)!.requirementsSucess);
        Assert.Empty(profile.gameDataPre.itemsInfos);
        Assert.DoesNotContain(game.Log, l => l.StartsWith("Error : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Extra members are skipped at the top of a record and inside list entries, and the known ones
    /// around them still load.
    /// </summary>
    [Fact]
    public void Unknown_members_are_ignored()
    {
        game.Store(GameDataPre.Key, "{\"cash\":5,\"gems\":9,\"levels\":[{\"level\":3,\"starYellow\":1,\"bonus\":2}]}");
        game.Store(HeroDataPres.Key, "{\"listHeroUnlocks\":[{\"id\":2,\"level\":4,\"mood\":\"happy\"}],\"pets\":[]}");
        GameData profile = game.Start();
        Assert.Equal(5, profile.GetCash());
        Assert.Equal(1, profile.gameDataPre.GetLevelInfo(3)!.starYellow);
        HeroDataPre hero = Assert.Single(profile.heroDataPres.listHeroUnlocks);
        Assert.Equal((2, 4, 1), (hero.id, hero.level, hero.numStar));
        // The starting hero is given only when no usable hero was loaded, so a stored list with
        // hero 2 alone stays as it is.
        Assert.Null(profile.heroDataPres.GetHeroData(1));
    }

    /// <summary>
    /// The texts cover plain words, a wrong root, a wrong member type, a null list, a null entry
    /// and a text cut short. Where food is readable it is 3, yet 50 is expected: a record that
    /// fails is dropped whole, never half loaded.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"cash\":\"lots\",\"food\":3}")]
    [InlineData("{\"food\":3,\"levels\":null}")]
    [InlineData("{\"food\":3,\"levels\":[null]}")]
    [InlineData("{\"food\":3,\"cash\":1")]
    public void UnreadableRecordLogsOnceKeepsDefaultsAndIsKeptAside(string stored)
    {
        game.Store(GameDataPre.Key, stored);
        GameData profile = game.Start();
        Assert.Single(game.Log, l => l.StartsWith("Error : ", StringComparison.Ordinal));
        Assert.Equal((100, 50), (profile.GetCash(), profile.GetFood()));
        Assert.Empty(profile.gameDataPre.levels);

        // The next save overwrites the record but not the copy, which survives a restart.
        profile.AddCash(1, autoSave: true);
        game.Restart();
        Assert.Equal(stored, game.Prefs.GetString(GameDataPre.Key + DataBase.UnreadableSuffix));
        // The save after the failed load is an ordinary one: 100 by default plus 1.
        Assert.Equal(101, game.Profile!.GetCash());
    }

    [Fact]
    public void A_second_unreadable_text_does_not_replace_the_first_copy()
    {
        game.Store(HeroDataPres.Key, "first broken");
        game.Start();
        // Written straight to the store, past the profile, so that the next start meets a second
        // bad text while the first copy is still there.
        game.Prefs.SetString(HeroDataPres.Key, "second broken");
        game.Restart();
        Assert.Equal("first broken", game.Prefs.GetString(HeroDataPres.Key + DataBase.UnreadableSuffix));
        // When the suffixed key is taken by another text, the new copy goes to the same key with
        // ".1" added.
        Assert.Equal("second broken", game.Prefs.GetString(HeroDataPres.Key + DataBase.UnreadableSuffix + ".1"));
    }

    /// <summary>
    /// Item 175 appears with 2 and then with 5. The first entry wins and the counts are not added
    /// up, so the 5 survives only in the copy kept aside.
    /// </summary>
    [Fact]
    public void Duplicate_entries_keep_the_first_and_the_stored_text()
    {
        const string stored = "{\"itemsInfos\":[{\"id\":175,\"num\":2},{\"id\":19,\"num\":1},{\"id\":175,\"num\":5}]}";
        game.Store(GameDataPre.Key, stored);
        GameData profile = game.Start();
        Assert.Equal([175, 19], profile.gameDataPre.itemsInfos.Select(i => i.id));
        Assert.Equal(2, profile.gameDataPre.GetItem(175)!.num);
        Assert.Contains(game.Log, l => l.StartsWith("Error : GameDataPre holds a second entry for 175", StringComparison.Ordinal));
        Assert.Equal(stored, game.Prefs.GetString(GameDataPre.Key + DataBase.UnreadableSuffix));
    }

    /// <summary>
    /// The cash of 3 shows that correcting the level number leaves the rest of the record in place.
    /// </summary>
    [Fact]
    public void A_level_number_of_zero_becomes_one_and_is_saved()
    {
        game.Store(GameDataPre.Key, "{\"levelNum\":0,\"cash\":3}");
        game.Start();
        game.Restart();
        Assert.Equal((1, 3), (game.Profile!.gameDataPre.levelNum, game.Profile.GetCash()));
    }

    [Fact]
    public void Save_writes_one_information_line()
    {
        GameData profile = game.Start();
        // Starting a first run saves records of its own, and their lines would be counted with the
        // one expected here.
        game.Log.Clear();
        profile.heroDataPres.Save();
        Assert.Equal(
            ["HeroDataPres___{\"namePre\":\"HeroDataPres\",\"listHeroUnlocks\":[{\"id\":1,\"exp\":0,\"level\":1,\"numCard\":0,\"numStar\":1}]}"],
            game.Log);
    }

    /// <summary>
    /// GameData is a single root, and the first one stays in place. The newcomer is destroyed
    /// during AddComponent, so code that adds one must not go on using what it gets back.
    /// </summary>
    [Fact]
    public void A_second_profile_root_destroys_itself()
    {
        GameData first = game.Start();
        var second = game.World!.CreateEntity("again").AddComponent<GameData>();
        Assert.Same(first, GameData.Instance);
        Assert.True(second.IsDestroyed);
    }
}
