using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// The home screen's tutorials in the real window: X clicks land only where the game's trace says the
/// tutorial's arrow points, and the pictures show the dimmed screen with the one control lit.
/// </summary>
public class TutorialInputTests
{
    private static readonly (int R, int G, int B) ButtonGreen = (91, 194, 74);
    private static readonly (int R, int G, int B) BadgeRed = (230, 57, 70);

    /// <summary>Seasoned: both home tutorials done, hero 1 with the cards and cash for its next upgrade.</summary>
    private const string CanUpgrade = "{\"namePre\":\"GameDataPre\",\"levelNum\":2,\"cash\":300,\"food\":50,\"diamond\":0,\"levels\":[],"
        + "\"itemsInfos\":[{\"id\":175,\"num\":3}],\"tutorialSuccess\":[1,-2,-1],\"volumeMusic\":1,\"volumeSound\":1}";

    /// <summary>Right after the first win of level 1: the upgrade tutorial is still to come.</summary>
    private const string AfterFirstWin = "{\"namePre\":\"GameDataPre\",\"levelNum\":2,\"cash\":300,\"food\":50,\"diamond\":0,\"levels\":[],"
        + "\"itemsInfos\":[{\"id\":175,\"num\":3}],\"tutorialSuccess\":[1,-2],\"volumeMusic\":1,\"volumeSound\":1}";

    private static readonly Regex Step = new(@"tutorial (-?\d+) step (\d+) (\w+) tap \((\d+), (\d+)\)", RegexOptions.Compiled);

    /// <summary>The <paramref name="n"/>-th traced step of the tutorial: its number, control and canvas point.</summary>
    private static (int Step, string Control, (float X, float Y) At) WaitForStep(LiveGame game, int id, int n)
    {
        var prefix = $"tutorial {id} step ";
        if (game.WaitForLines(prefix, n, 20) < n) throw new Xunit.Sdk.XunitException($"no step {n} of tutorial {id}; the log:\n{game.Log}");
        var line = game.Trace().Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ElementAt(n - 1);
        var m = Step.Match(line);
        Assert.True(m.Success, line);
        float F(int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return (int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[3].Value, (F(4), F(5)));
    }

    /// <summary>Mean brightness (0..255) of a canvas rectangle in the window picture.</summary>
    private static double Brightness(LiveGame game, PngImage shot, float cx0, float cy0, float cx1, float cy1)
    {
        var (x0, y0) = game.ToWindow(cx0, cy0);
        var (x1, y1) = game.ToWindow(cx1, cy1);
        double sum = 0;
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = shot[x, y];
                sum += (p.R + p.G + p.B) / 3.0;
                n++;
            }
        return sum / Math.Max(1, n);
    }

    [SkippableFact]
    public void A_newcomer_clicking_only_where_the_tutorials_point_gets_from_home_into_level_1_and_wins_it()
    {
        using var game = LiveGame.Start("Home", "--seed", "6");
        var controls = new List<string>();
        for (var n = 1; n <= 4; n++)
        {
            var (step, control, at) = WaitForStep(game, -2, n);
            Assert.Equal(n, step);
            controls.Add(control);
            Thread.Sleep(300);
            if (n == 1)
            {
                var shot = game.Screenshot("tutorial_play");
                // The lit button against the dimmed screen around it.
                var button = Brightness(game, shot, at.X - 200, at.Y + 20, at.X + 200, at.Y + 120);
                var logo = Brightness(game, shot, 200, 200, 880, 500);
                Assert.True(button > logo * 1.5, $"PLAY {button:0} is not lit against the dimmed logo {logo:0}");
                var (gx0, gy0) = game.ToWindow(at.X - 250, at.Y + 10);
                var (gx1, gy1) = game.ToWindow(at.X + 250, at.Y + 120);
                Assert.True(shot.Count(gx0, gy0, gx1, gy1, ButtonGreen, 30) > 3000, "PLAY is not drawn bright green");
            }
            if (n == 4)
            {
                var shot = game.Screenshot("tutorial_fight");
                var fight = Brightness(game, shot, at.X - 150, at.Y - 40, at.X + 150, at.Y + 40);
                var team = Brightness(game, shot, 120, at.Y - 40, 300, at.Y + 40);
                Assert.True(fight > team * 1.3, $"FIGHT {fight:0} is not lit against the dimmed team button {team:0}");
            }
            game.Click(at);
        }
        game.WaitForLog("scene GamePlay loaded");
        Assert.Equal(["btnPlay", "btnChapter", "btnFirstLevel", "btnFight"], controls);
        Assert.Equal(["click Play", "click Chapter1", "click LevelCell", "click Fight"],
            game.Trace().Where(l => l.StartsWith("click", StringComparison.Ordinal)).ToList());

        // Then the level-1 tutorial's pointer and plain play with the mouse to the win, and home with the reward.
        Thread.Sleep(700);
        BattleInputTests.WinLevel1AndReceive(game);
    }

    [SkippableFact]
    public void The_upgrade_tutorial_leads_real_clicks_through_its_three_steps_and_is_saved_as_done()
    {
        using var game = LiveGame.Start("Home", new Dictionary<string, string> { ["GameDataPre"] = AfterFirstWin });
        for (var n = 1; n <= 3; n++)
        {
            var (step, _, at) = WaitForStep(game, -1, n);
            Assert.Equal(n, step);
            Thread.Sleep(300);
            game.Screenshot("tutorial_upgrade_" + n);
            game.Click(at);
        }
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Saved(game).Contains(-1) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        Assert.Equal([1, -2, -1], Saved(game));
        Assert.Equal(["click BtnHEROES", "click HeroCard", "click Upgrade"],
            game.Trace().Where(l => l.StartsWith("click", StringComparison.Ordinal)).ToList());
    }

    private static List<int> Saved(LiveGame game)
    {
        var file = Path.Combine(game.Dir, "data", "prefs.json");
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllText(file));
            var text = store.RootElement.GetProperty("entries").GetProperty("GameDataPre").GetProperty("s").GetString()!;
            using var record = JsonDocument.Parse(text);
            return record.RootElement.GetProperty("tutorialSuccess").EnumerateArray().Select(e => e.GetInt32()).ToList();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException) { return []; }
    }

    [SkippableFact]
    public void The_heroes_tab_opened_by_a_click_shows_the_red_mark_on_the_card_of_the_hero_who_can_pay()
    {
        using var game = LiveGame.Start("Home", new Dictionary<string, string> { ["GameDataPre"] = CanUpgrade });
        game.Click((324, 1815));
        game.WaitForLog("click BtnHEROES");
        Thread.Sleep(900);
        var shot = game.Screenshot("heroes_tab_marks");
        // The top-right corners of the first row's cards: hero 1 can pay, heroes 2 and 3 are not owned.
        int Red(float cx, float cy)
        {
            var (x0, y0) = game.ToWindow(cx - 60, cy - 60);
            var (x1, y1) = game.ToWindow(cx + 60, cy + 60);
            return shot.Count(x0, y0, x1, y1, BadgeRed, 45);
        }
        var corners = new[] { Red(CardCorner(0).X, CardCorner(0).Y), Red(CardCorner(1).X, CardCorner(1).Y), Red(CardCorner(2).X, CardCorner(2).Y) };
        Assert.True(corners[0] > 150, $"no mark on hero 1's card ({string.Join(", ", corners)})");
        Assert.True(corners[1] < 40 && corners[2] < 40, $"a mark on a card that cannot pay ({string.Join(", ", corners)})");
    }

    /// <summary>The top-right corner of the first row's card <paramref name="column"/>, where its mark sits.</summary>
    private static (float X, float Y) CardCorner(int column) => (66 + 300 + column * 324 - 14, CardRowTop + 14);

    private const float CardRowTop = TopCash + 40 + 330 + 24 + 8;
    private const float TopCash = 150;
}
