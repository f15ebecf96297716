using System.Text.Json;
using System.Text.RegularExpressions;

namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// A battle played through the real window with X input events only: the card bar, the yard's cells and
/// the heroes are where the player sees them. Level 1 (columns 3 and 4) is the level a newcomer meets first; the
/// tests of the input itself start past its tutorial, the win follows the tutorial's logged pointer first.
/// </summary>
public class BattleInputTests
{
    /// <summary>Level 1's only card, in the middle of the card bar.</summary>
    private static readonly (float X, float Y) Card = (540, 1780);

    /// <summary>
    /// Drags an officer card onto each cell in turn (again until the game logs the deployment, energy allowing) and
    /// waits, idling <paramref name="idleMs"/> between checks once every cell is taken, until level 10 ends.
    /// </summary>
    private static void DragOfficersUntilTheEnd(LiveGame game, List<(int Row, int Col)> cells, int idleMs)
    {
        var next = 0;
        var deadline = DateTime.UtcNow.AddMinutes(8);
        while (!game.Log.Contains("status=", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, "level 10 did not end in time; the log:\n" + game.Log);
            if (next < cells.Count)
            {
                var (row, col) = cells[next];
                game.Drag(Card, LiveGame.Cell(row, col));
                if (game.Trace().Any(l => l.StartsWith($"deploy hero 1 at row {row} col {col}", StringComparison.Ordinal))) next++;
                Thread.Sleep(600);
            }
            else Thread.Sleep(idleMs);
        }
    }

    private static int PoliceCost()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetsRoot(), "data", "sheets.json")));
        return doc.RootElement.GetProperty("HeroesDatas").EnumerateArray().First(h => h.GetProperty("ID").GetInt32() == 1).GetProperty("Cost").GetInt32();
    }

    private static string AssetsRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "data"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("assets");
    }

    private static (int Before, int After) Energy(string deployLine)
    {
        var m = Regex.Match(deployLine, @"energy (\d+) -> (\d+)");
        Assert.True(m.Success, deployLine);
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }

    [SkippableFact]
    public void Dragging_cards_deploys_where_released_refuses_a_taken_cell_and_dragging_a_figure_onto_its_equal_merges()
    {
        using var game = LiveGame.Start("GamePlay", TutorialPointer.PastTutorials, "--level", "1", "--seed", "3");
        var cell04 = LiveGame.Cell(0, 4);
        var empty = game.Screenshot("empty");

        game.Drag(Card, cell04);
        var deploy = game.WaitForLog("deploy hero 1 at row 0 col 4");
        var (before, after) = Energy(deploy);
        Assert.Equal(PoliceCost(), before - after);
        var placed = game.Screenshot("placed");
        var (x, y) = game.ToWindow(cell04.X, cell04.Y);
        Assert.True(empty.Diff(placed, x - 25, y - 30, x + 25, y + 25) > 600, "no hero drawn on the cell it was dropped on");

        // The same cell again: nothing placed, nothing spent.
        game.Drag(Card, cell04);
        game.WaitForLog("deploy refused at row 0 col 4: cell taken");
        Assert.Single(game.Trace(), l => l.StartsWith("deploy hero", StringComparison.Ordinal));

        // A second hero beside it, then pick it up by its body (above the cell centre, where a person
        // presses) and drop it on the first hero's body.
        Thread.Sleep(1500);
        game.Drag(Card, LiveGame.Cell(0, 3));
        game.WaitForLog("deploy hero 1 at row 0 col 3");
        var body = 0.65f * 1920 / 10 * 0.3f;
        var from = LiveGame.Cell(0, 3);
        game.Drag((from.X, from.Y - body), (cell04.X, cell04.Y - body));
        game.WaitForLog("pick hero 1 rank 0 at row 0 col 3");
        game.WaitForLog("merge hero 1 into rank 1 at row 0 col 4");
    }

    [SkippableFact]
    public void After_the_window_is_resized_mid_battle_a_drag_still_lands_on_the_cell_under_the_pointer()
    {
        using var game = LiveGame.Start("GamePlay", TutorialPointer.PastTutorials, "--level", "1", "--seed", "4");
        game.Resize(800, 900);
        var (x, _) = game.ToWindow(0, 0);
        Assert.True(x > 100, "the letterbox did not follow the new window width");

        game.Drag(Card, LiveGame.Cell(0, 4));
        game.WaitForLog("deploy hero 1 at row 0 col 4");
    }

    [SkippableFact]
    public void A_release_outside_the_yard_places_nothing_and_spends_nothing()
    {
        using var game = LiveGame.Start("GamePlay", TutorialPointer.PastTutorials, "--level", "1", "--seed", "5");
        // Column 1 is outside level 1's deploy area (columns 3 and 4 only).
        game.Drag(Card, LiveGame.Cell(2, 1));
        game.WaitForLog("deploy refused outside the yard");
        Assert.DoesNotContain(game.Trace(), l => l.StartsWith("deploy hero", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_player_wins_level_1_with_the_mouse_alone_and_receives_the_reward_back_home()
    {
        using var game = LiveGame.Start("GamePlay", "--level", "1", "--seed", "6");
        WinLevel1AndReceive(game);
    }

    /// <summary>
    /// Plays the running battle of level 1 to a win with X input alone (its tutorial where the pointer is
    /// logged, then cards up two columns), then presses RECEIVE and waits for Home.
    /// </summary>
    internal static void WinLevel1AndReceive(LiveGame game)
    {
        // The tutorial first, where its pointer is logged; then up columns 3 and 4, a card every few seconds as energy allows.
        for (var step = 1; step <= 3; step++)
        {
            var (from, to) = TutorialPointer.Wait(game, 1, step);
            var lift = step == 3 ? 25f : 0f;
            var before = game.Trace().Count;
            game.Drag((from.X, from.Y - lift), (to.X, to.Y - lift));
            var deadlineStep = DateTime.UtcNow.AddSeconds(10);
            while (game.Trace().Count == before && DateTime.UtcNow < deadlineStep) Thread.Sleep(100);
        }
        game.WaitForLog("merge hero 1 into rank 1 at row 0 col 4");
        var cells = new[] { (1, 3), (1, 4), (2, 3), (2, 4), (3, 3), (3, 4), (4, 3), (4, 4), (5, 3), (5, 4) };
        var next = 0;
        var deadline = DateTime.UtcNow.AddMinutes(4);
        while (!game.Log.Contains("status=pass", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, "level 1 was not won in time; the log:\n" + game.Log);
            Assert.DoesNotContain("status=fail", game.Log);
            if (next < cells.Length)
            {
                game.Drag(Card, LiveGame.Cell(cells[next].Item1, cells[next].Item2));
                var (row, col) = cells[next];
                if (game.Trace().Any(l => l.StartsWith($"deploy hero 1 at row {row} col {col}", StringComparison.Ordinal))) next++;
            }
            Thread.Sleep(2500);
        }
        Assert.True(game.Trace().Count(l => l.StartsWith("deploy hero", StringComparison.Ordinal)) >= 3, "won without the player's heroes?");

        // The result screen's RECEIVE takes the reward and goes home.
        Thread.Sleep(4000);
        var home = game.Log.Split('\n').Count(l => l.Contains("scene Home loaded", StringComparison.Ordinal));
        game.Click((540, 1600));
        game.WaitForLog("click Receive");
        var deadlineHome = DateTime.UtcNow.AddSeconds(30);
        while (game.Log.Split('\n').Count(l => l.Contains("scene Home loaded", StringComparison.Ordinal)) == home)
        {
            Assert.True(DateTime.UtcNow < deadlineHome, "RECEIVE did not lead home; the log:\n" + game.Log);
            Thread.Sleep(200);
        }
    }

    [SkippableFact]
    public void A_player_beats_the_wagon_boss_of_level_10_with_the_mouse_alone()
    {
        using var game = LiveGame.Start("GamePlay", "--level", "10", "--seed", "3");
        // Officers spread over all six lanes, front rows first, a card whenever energy allows.
        var cells = new List<(int Row, int Col)>();
        for (var r = 0; r < 6; r++)
            foreach (var c in new[] { 3, 4, 2, 5, 1, 6 }) cells.Add((r, c));
        DragOfficersUntilTheEnd(game, cells, idleMs: 600);
        var log = game.Log;
        Assert.Contains("wagon boss enters", log);
        Assert.Contains("wagon cart broke", log);
        Assert.Contains("status=pass", log);
    }

    [SkippableFact]
    public void A_player_who_stops_at_eight_officers_holds_the_first_waves_and_loses_level_10_to_the_wagon()
    {
        using var game = LiveGame.Start("GamePlay", "--level", "10", "--seed", "3");
        // Eight officers dragged in, the front row and two behind the middle, then no more: enough to hold the
        // first waves, not the wagon and its escorts.
        var cells = new List<(int Row, int Col)>();
        foreach (var c in new[] { 3, 4, 2, 5, 1, 6 }) cells.Add((0, c));
        cells.Add((1, 3));
        cells.Add((1, 4));
        DragOfficersUntilTheEnd(game, cells, idleMs: 1000);
        var log = game.Log;
        Assert.Contains("status=fail", log);
        Assert.DoesNotContain("status=pass", log);
        Assert.Equal(cells.Count, game.Trace().Count(l => l.StartsWith("deploy hero", StringComparison.Ordinal)));
        // The wagon was on the yard when the leader fell.
        var enters = log.IndexOf("wagon boss enters", StringComparison.Ordinal);
        Assert.True(enters >= 0 && enters < log.IndexOf("status=fail", StringComparison.Ordinal), "the leader fell before the wagon came");

        // The result screen: the grey DEFEAT ribbon over the dimmed yard.
        Thread.Sleep(4000);
        var shot = game.Screenshot("lose_screen");
        // Either end of the ribbon, beside the word: a mid grey (a won battle's ribbon is coloured, the card cream).
        foreach (var x in new[] { 200f, 880f })
        {
            var (rx, ry) = game.ToWindow(x, 340);
            var p = shot[rx, ry];
            var max = Math.Max(p.R, Math.Max(p.G, p.B));
            var min = Math.Min(p.R, Math.Min(p.G, p.B));
            Assert.True(max - min < 25 && max is > 120 and < 225, $"no grey DEFEAT ribbon at canvas ({x}, 340): {p}");
        }
    }
}
