using YardSiege.Engine;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Tests.Screens;

/// <summary>The result ribbon's stars: gold for the stars the level holds after the battle, grey for the rest.</summary>
[Collection("world")]
public sealed class ResultBannerStarsTests : IDisposable
{
    private static readonly Texture Sheet = new("fixture.png", 16, 8);
    private static readonly Sprite Gold = new("gold", Sheet, 0, 0, 8, 8), Grey = new("grey", Sheet, 8, 0, 8, 8);
    private readonly ScreensHarness game = new();

    // The harness has no art: the result screen gets two telling star pictures.
    public ResultBannerStarsTests() => game.Popups.CompleteLevelPopup = new Popup(w =>
    {
        var root = LevelCompleteScreenTemplate.Create(w);
        var skeleton = root.GetComponentInChildren<BannerSkeleton>(includeInactive: true)!;
        (skeleton.sprStarWin, skeleton.sprStarLose) = (Gold, Grey);
        return root;
    });

    public void Dispose() => game.Dispose();

    // Level 2: mission 1 is the clear, 2 the leader's health (never met in this harness), 3 a clearance time.
    [Theory]
    [InlineData(true, false, false, 1)]
    [InlineData(true, true, false, 2)]
    [InlineData(true, false, true, 2)]
    [InlineData(true, true, true, 3)]
    [InlineData(false, true, true, 0)]
    [InlineData(false, false, false, 0)]
    public void The_ribbon_shows_as_many_gold_stars_as_the_level_holds(bool win, bool fast, bool healthMetBefore, int gold)
    {
        var row = LevelSheet.Get(2);
        var limit = MissionDataCrawler.GetMissionRequireValue(row.Requirement3);
        var pre = game.Data.gameDataPre;
        pre.levelNum = 3;
        if (healthMetBefore)
        {
            pre.AddLevelInfo(2, 1, 0);
            pre.GetLevelInfo(2)!.requirementsSucess[1] = true;
        }

        var screen = game.FinishBattle(2, win, timePlaying: fast ? limit - 20 : limit + 20);

        var skeleton = screen.tittleBanner!.WinLoseSkeleton!;
        var shown = skeleton.stars.Select(s => s!.GetComponent<UiImage>()!.Sprite!.Name);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < gold ? "gold" : "grey"), shown);
        if (win) Assert.Equal(gold, screen.numStarYellow);
    }
}
