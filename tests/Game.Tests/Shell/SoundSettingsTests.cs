/*
 * Boots the full game on a DataFolder and works the settings dialog by tapping, as a player would.
 * Home starts a run and waits for the home screen, OpenSettings taps through to the dialog, and
 * Stored reads a value back from the preferences file. The folder outlives each GameHarness, which
 * lets a second run start from what the first one saved.
 */
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell;

/// <summary>The settings dialog's switches in the booted game: what they show, play, store, and what the next run starts with.</summary>
[Collection("world")]
public class SoundSettingsTests
{
    private static GameHarness Home(DataFolder data)
    {
        // This also happens on a second run over the same folder, so it must leave stored volumes
        // as they are.
        data.WithHomeTutorialsDone();
        var game = GameHarness.Boot(new LaunchOptions(), data);
        game.StartScene(GameBoot.StartScene(new LaunchOptions()));
        // The wait is bounded at 600, so a boot that never reaches home fails instead of hanging;
        // the 30 steps after it let the screen settle.
        game.RunUntil(() => game.World.Scenes.CurrentIndex == (int)SceneName.Home, 600, "the home screen");
        game.Run(30);
        return game;
    }

    private static SettingPopUp OpenSettings(GameHarness game)
    {
        var bar = game.World.FindFirst<TopCash>()!;
        // The button is found by its child name under the top bar, so renaming that child breaks
        // these tests.
        game.Tap(bar.Entity.FindChild("Settings")!.GetComponent<UiRect>()!);
        game.Run(20);
        return game.World.FindFirst<SettingPopUp>()!;
    }

    /// <summary>
    /// Opens a new store on the file, so it sees only what was really written and not the running
    /// game's memory. The profile is one JSON text under a single key, and a missing field throws
    /// instead of reading as 0.
    /// </summary>
    private static float Stored(DataFolder data, string field)
    {
        var store = new PreferenceStore(data.PrefsFile);
        using var doc = JsonDocument.Parse(store.GetString("GameDataPre", ""));
        return doc.RootElement.GetProperty(field).GetSingle();
    }

    [Fact]
    public void Switching_music_off_saves_it_and_the_next_run_plays_silently_and_shows_Music_Off()
    {
        using var data = new DataFolder();
        // The inner block disposes the first run before the second boots, so the two never share
        // the folder at the same time.
        using (var game = Home(data))
        {
            var popup = OpenSettings(game);
            Assert.Equal("Music On", popup.musicOption!.OptionNameTMP!.Text);
            Assert.True(popup.musicOption.OnImg!.ActiveSelf);
            game.Tap(popup.musicOption.GetComponent<UiRect>()!);

            Assert.Equal("Music Off", popup.musicOption.OptionNameTMP.Text);
            Assert.True(popup.musicOption.OffImg!.ActiveSelf);
            Assert.False(popup.musicOption.OnImg.ActiveSelf);
            Assert.True(popup.musicOption.ImgSwitchOff!.ActiveSelf);
            Assert.Equal(0f, SoundManager.Instance!.outgameMusicBg.Volume);
            Assert.Equal(0f, Stored(data, "volumeMusic"));
            // The two volumes are stored apart: switching music off must leave the effects at 1.
            Assert.Equal(1f, Stored(data, "volumeSound"));
        }

        using var next = Home(data);
        var home = next.Audio.Played.Where(p => p.Clip == "background").ToList();
        // Muted music is still played, at volume 0. This check is needed because Assert.All passes
        // on an empty list.
        Assert.NotEmpty(home);
        Assert.All(home, p => Assert.Equal(0f, p.Volume));
        Assert.Equal("Music Off", OpenSettings(next).musicOption!.OptionNameTMP!.Text);
        // The dialog was opened by the line above, so it is only looked up here; tapping again is
        // not needed.
        Assert.Equal("SFX On", next.World.FindFirst<SettingPopUp>()!.sfxOption!.OptionNameTMP!.Text);
    }

    [Fact]
    public void The_effects_switch_clicks_after_switching_so_off_is_silent_and_on_is_heard()
    {
        using var data = new DataFolder();
        using var game = Home(data);
        var sfx = OpenSettings(game).sfxOption!;
        var row = sfx.GetComponent<UiRect>()!;

        // Clearing the record lets Single below insist that the tap played exactly one sound.
        game.Audio.Played.Clear();
        game.Tap(row);
        Assert.Equal("SFX Off", sfx.OptionNameTMP!.Text);
        // The click is sent after the new volume is in force, so it is recorded at 0 when
        // switching off and at 1 when switching back on.
        Assert.Equal(("click", 0f), (game.Audio.Played.Single().Clip, game.Audio.Played.Single().Volume));
        Assert.Equal(0f, Stored(data, "volumeSound"));

        game.Audio.Played.Clear();
        game.Tap(row);
        Assert.Equal("SFX On", sfx.OptionNameTMP.Text);
        Assert.Equal(("click", 1f), (game.Audio.Played.Single().Clip, game.Audio.Played.Single().Volume));
        Assert.Equal(1f, Stored(data, "volumeSound"));
    }
}
