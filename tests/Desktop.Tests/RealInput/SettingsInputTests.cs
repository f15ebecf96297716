/*
 * Checks that the music setting survives a restart by running the game twice on one data
 * directory. The first run switches the music off and reads both switches from screenshots by
 * counting pixels of their on and off colours. The second run looks at the same switches again,
 * and the sound captured from it must be nearly silent.
 */
using YardSiege.Desktop.Tests.Audio;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>The settings popup through the real window: the music switched off by mouse stays off on the next start.</summary>
public class SettingsInputTests
{
    /// <summary>Canvas points (1080 × 1920): the currency bar's settings button and the popup's two rows and their switches.</summary>
    private static readonly (float X, float Y) SettingsButton = (998, 75), MusicRow = (540, 905), MusicSwitch = (770, 905), SfxSwitch = (770, 1095);

    private static readonly (int R, int G, int B) SwitchOn = (0x5B, 0xC2, 0x4A), SwitchOff = (0x8C, 0x93, 0xA0);

    /// <summary>Pixels of the switch's colour around a switch's centre.</summary>
    private static int SwitchPixels(LiveGame game, PngImage shot, (float X, float Y) at, (int R, int G, int B) colour)
    {
        // The counted area is 160 by 70 canvas units; for the music switch that is (690, 870) to
        // (850, 940). The last argument of Count lets a pixel differ a little from the exact
        // colour.
        var (x0, y0) = game.ToWindow(at.X - 80, at.Y - 35);
        var (x1, y1) = game.ToWindow(at.X + 80, at.Y + 35);
        return shot.Count(x0, y0, x1, y1, colour, 24);
    }

    private static PngImage OpenSettings(LiveGame game, string name)
    {
        game.Click(SettingsButton);
        game.WaitForLog("click Settings");
        Thread.Sleep(700);
        return game.Screenshot(name);
    }

    [SkippableFact]
    public void Music_switched_off_by_mouse_stays_off_after_a_restart_and_nothing_musical_plays()
    {
        var dir = GameProcess.TempDir();
        SoundCaptureTests.Captured(dir, "Home", LiveGame.Seasoned, game =>
        {
            var shot = OpenSettings(game, "settings_popup");
            Assert.True(SwitchPixels(game, shot, MusicSwitch, SwitchOn) > 150, "the music switch is not drawn on");
            Assert.True(SwitchPixels(game, shot, SfxSwitch, SwitchOn) > 150, "the effects switch is not drawn on");

            // The click lands on the row at x 540, left of the counted switch area, so the row
            // itself has to toggle the setting.
            game.Click(MusicRow);
            game.WaitForLog("click MusicOption off");
            // The run ends soon after this, and the next one depends on the saved setting, so the
            // save must show in the log first.
            game.WaitForLog("GameDataPre___");
            Thread.Sleep(400);
            var off = game.Screenshot("settings_music_off");
            Assert.True(SwitchPixels(game, off, MusicSwitch, SwitchOff) > 150, "the music switch did not turn off");
            Assert.True(SwitchPixels(game, off, MusicSwitch, SwitchOn) < 20, "the music switch still shows on");
            Assert.True(SwitchPixels(game, off, SfxSwitch, SwitchOn) > 150, "the effects switch changed too");
        });

        // The same directory is passed with null in place of the seasoned save, so the switch can
        // only be off because the first run stored it.
        var again = SoundCaptureTests.Captured(dir, "Home", null, game =>
        {
            Thread.Sleep(3500);
            var shot = OpenSettings(game, "settings_after_restart");
            Assert.True(SwitchPixels(game, shot, MusicSwitch, SwitchOff) > 150, "after the restart the music switch is not off");
            Assert.True(SwitchPixels(game, shot, SfxSwitch, SwitchOn) > 150, "after the restart the effects switch is not on");
        });
        // Only the click of the settings button sounds: no music.
        var share = SoundCaptureTests.SoundingShare(again, 1.5);
        Assert.True(share < 0.1, $"after the restart {share:P0} of the time has sound");
    }
}
