namespace YardSiege.Desktop.Tests.RealInput;

/// <summary>
/// The battle tutorials in the real window, followed with X input only at the points the game logs for each
/// step; each step's picture is checked on its pixels: the screen darkened, the lifted card or heroes and the
/// speech panel bright over it.
/// </summary>
public class BattleTutorialInputTests
{
    private const int Cream = 0xFF;

    /// <summary>Mean of R, G and B over a canvas rectangle of the window's picture.</summary>
    private static double Brightness(LiveGame game, PngImage img, float x0, float y0, float x1, float y1)
    {
        var (a, b) = (game.ToWindow(x0, y0), game.ToWindow(x1, y1));
        double sum = 0; var n = 0;
        for (var y = a.Y; y < b.Y; y++)
            for (var x = a.X; x < b.X; x++) { var p = img[x, y]; sum += (p.R + p.G + p.B) / 3.0; n++; }
        return sum / n;
    }

    /// <summary>The share of the speech panel's middle that is its cream colour.</summary>
    private static double PanelShare(LiveGame game, PngImage img)
    {
        var (a, b) = (game.ToWindow(140, 760), game.ToWindow(940, 960));
        var n = img.Count(a.X, a.Y, b.X, b.Y, (Cream, 0xF3, 0xDC), 30);
        return n / (double)((b.X - a.X) * (b.Y - a.Y));
    }

    // The hedges left of the lanes: nothing moves there, so only the panel changes them.
    private static double Hedges(LiveGame game, PngImage img) => Brightness(game, img, 40, 250, 300, 600);

    [SkippableFact]
    public void A_newcomer_follows_each_step_of_level_1s_tutorial_where_its_pointer_is_logged_and_each_step_is_drawn_over_a_dark_screen()
    {
        using var game = LiveGame.Start("GamePlay", "--level", "1", "--seed", "6");
        var plain = game.Screenshot("plain");
        var lit = Hedges(game, plain);
        string[] done = ["deploy hero 1 at row 0 col 4", "deploy hero 1 at row 0 col 3", "merge hero 1 into rank 1 at row 0 col 4"];
        for (var step = 1; step <= 3; step++)
        {
            var (from, to) = TutorialPointer.Wait(game, 1, step);
            Thread.Sleep(500); // the panel's fade and the speech panel's pop
            var shot = game.Screenshot($"step{step}");
            TutorialPointer.Keep(game, $"step{step}", $"tutorial_level1_step{step}");
            var dark = Hedges(game, shot);
            Assert.True(dark < lit * 0.6, $"step {step}: the screen is not darkened ({dark:0} against {lit:0})");
            Assert.True(PanelShare(game, shot) > 0.3, $"step {step}: no speech panel");
            if (step < 3)
            {
                var card = Brightness(game, shot, from.X - 60, from.Y - 80, from.X + 60, from.Y + 80);
                Assert.True(card > dark * 2, $"step {step}: the card is not lifted over the panel ({card:0} against {dark:0})");
            }
            else
            {
                var heroes = Brightness(game, shot, from.X - 40, from.Y - 60, to.X + 40, to.Y + 30);
                Assert.True(heroes > dark * 2, $"the two heroes are not lit ({heroes:0} against {dark:0})");
            }
            // A hero is picked by its body, a little above the cell's centre, where a person presses.
            var lift = step == 3 ? 25f : 0f;
            game.Drag((from.X, from.Y - lift), (to.X, to.Y - lift));
            game.WaitForLog(done[step - 1]);
        }
        Assert.DoesNotContain(game.Trace(), l => l.Contains("refused", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Level_3s_tutorial_lifts_the_new_card_over_a_dark_screen_and_a_press_ends_it()
    {
        using var game = LiveGame.Start("GamePlay", "--level", "3", "--seed", "4");
        var plain = game.Screenshot("plain");
        var lit = Hedges(game, plain);
        var (card, _) = TutorialPointer.Wait(game, 3, 1);
        Thread.Sleep(500);
        var shot = game.Screenshot("tutorial");
        TutorialPointer.Keep(game, "tutorial", "tutorial_level3");
        var dark = Hedges(game, shot);
        Assert.True(dark < lit * 0.6, $"the screen is not darkened ({dark:0} against {lit:0})");
        Assert.True(PanelShare(game, shot) > 0.3, "no speech panel");
        var bright = Brightness(game, shot, card.X - 60, card.Y - 80, card.X + 60, card.Y + 80);
        Assert.True(bright > dark * 2, $"the new card is not lifted over the panel ({bright:0} against {dark:0})");

        game.Click(card);
        game.WaitForLog("tutorial 3 step 1 done");
        Thread.Sleep(500);
        var after = Hedges(game, game.Screenshot("after"));
        Assert.True(after > lit * 0.8, $"the screen stays dark after the press ({after:0} against {lit:0})");
    }
}
