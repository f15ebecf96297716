using YardSiege.Engine;
using YardSiege.Game.Content;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Tests.Screens;

/// <summary>
/// The splash's first frame shows only its logo: the run-long managers come once it has been shown, and the
/// pages Home's first frame draws are asked for ahead, so Home follows the logo's hold at once.
/// </summary>
[Collection("world")]
public sealed class SplashAheadTests
{
    [Theory]
    [InlineData(1, new int[0])]       // a new player: chapter 1, the home tutorial's overlay on top
    [InlineData(11, new[] { -2, -1 })] // chapter 2, tutorials done
    [InlineData(20, new[] { -2, -1 })] // the last level
    public void The_splash_asks_ahead_for_its_logo_first_and_for_every_page_Home_first_draws(int levelNum, int[] tutorials)
    {
        using var h = new ScreenHarness(levelNum: levelNum, tutorials: tutorials);
        var asked = new List<Texture>();
        h.World.App.DrawSoonAsked += asked.Add;

        h.Start(SceneName.Splash);
        var logo = h.World.Assets.Sprite("splash/logo")!.Texture;
        Assert.Equal(logo, asked[0]);
        h.FramesUntilScene(SceneName.Home);
        h.Frames(2);

        var drawn = new HashSet<Texture>();
        var list = h.World.BuildDrawList();
        for (var i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Sprite && list[i].Texture is { } t) drawn.Add(t);
        Assert.NotEmpty(drawn);
        Assert.Empty(drawn.Where(t => !asked.Contains(t)).Select(t => t.Path));
    }

    [Fact]
    public void The_splash_scene_is_built_without_the_managers_and_its_first_shown_frame_makes_them()
    {
        using var h = new ScreenHarness();
        h.World.Scenes.LoadNow((int)SceneName.Splash);
        Assert.Null(GameData.Instance);
        Assert.Null(SoundManager.Instance);
        Assert.Null(Notify.Instance);

        h.Frame();
        Assert.NotNull(GameData.Instance);
        Assert.NotNull(SoundManager.Instance);
        Assert.NotNull(Notify.Instance);
        Assert.Equal(GameData.Instance!.gameDataPre.levelNum, GameData.Instance.levelPlaying);
    }
}
