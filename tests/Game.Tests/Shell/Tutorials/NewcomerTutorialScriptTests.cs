/*
 * Plays level 1 from a fresh boot with pointer gestures and checks both the outcome and the route
 * taken to it. The test records the game's "input: " log lines while FollowThenPlayOn drives the
 * battle in two modes: it copies a shown tutorial hand, and otherwise hands over to PlayOn at
 * intervals. PlayOn makes at most one gesture per call, a merge if there is a pair and a
 * deployment if not. The recorded trace then proves the order of the taught moves, and the saved
 * profile proves that the tutorial was stored.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>
/// A newcomer's first battle as a script: while a tutorial hand shows, press where it presses and drag where it
/// goes (read from the scene's pointer each time); once no hand has shown for a second, play on by a plain rule
/// (a card onto the front-most free cell, equal heroes merged) until the level is won.
/// </summary>
[Collection("world")]
public sealed class NewcomerTutorialScriptTests
{
    [Fact]
    public void A_newcomer_who_follows_the_pointer_and_then_plays_on_wins_level_1_and_the_tutorial_is_recorded()
    {
        using var game = GameHarness.Boot(new LaunchOptions { Seed = 7, Level = 1, TraceInput = true });
        var trace = new List<string>();
        // The prefix "input: " is 7 characters long, so m[7..] keeps only the action, such as
        // "deploy hero 1 at row 0 col 4". The listener must be attached before the battle starts
        // to catch the first deployment.
        game.World.Log.Line += (_, m) => { if (m.StartsWith("input: ", StringComparison.Ordinal)) trace.Add(m[7..]); };
        game.StartScene(SceneIndex.GamePlay);
        var followed = FollowThenPlayOn(game);

        Assert.True(GameManager.Instance!.CheckWin(), "level 1 was not won; the input trace:\n" + string.Join("\n", trace));
        // Three gestures are the two guided deployments and the merge checked below; a fourth
        // would mean that a hand had to be followed twice or stayed up too long.
        Assert.Equal(3, followed);
        var deploys = trace.Where(l => l.StartsWith("deploy hero", StringComparison.Ordinal)).ToList();
        Assert.StartsWith("deploy hero 1 at row 0 col 4", deploys[0]);
        Assert.StartsWith("deploy hero 1 at row 0 col 3", deploys[1]);
        Assert.Contains(trace, l => l.StartsWith("merge hero 1 into rank 1 at row 0 col 4", StringComparison.Ordinal));
        Assert.True(deploys.Count > 2, "the newcomer never played on after the tutorial");

        game.RunUntil(() => GameData.Instance!.gameDataPre.CheckTutorialSuccess(TutorialLevel1.Id), 60 * 5, "identifier 1 is recorded");
        Assert.Equal(PopupName.UpgradeHero, GameData.Instance!.popupStart);
        // A second store opened on the same file shows that the record reached the disk, not just
        // the profile in memory.
        Assert.Contains("\"tutorialSuccess\":[1]", new PreferenceStore(game.World.Prefs!.FilePath).GetString(GameDataPre.Key));
    }

    /// <summary>
    /// Plays the running battle to its end: the tutorial's hand first, then the plain rule. Returns how many
    /// hand gestures were followed.
    /// </summary>
    internal static int FollowThenPlayOn(GameHarness game)
    {
        var world = game.World;
        var hands = new List<TutorialHand>();
        var followed = 0;
        var quiet = 0f;
        var nextMove = 0f;

        // The loop gives up after 14,400 rounds, so a stuck battle fails on the win check instead
        // of hanging. The timePlaying test keeps a battle that has not begun from counting as one
        // that has ended.
        for (var frame = 0; frame < 60 * 240 && !(GameManager.Instance is { } done && !GameManager.IsGameLive && done.timePlaying > 0); frame++)
        {
            var gm = GameManager.Instance!;
            hands.Clear();
            world.FindAll(hands);
            var hand = hands.FirstOrDefault(h => h.Shown);
            if (hand != null)
            {
                quiet = 0;
                game.Drag(hand.From, hand.To, moves: 6, holdFrames: 1, settleFrames: 2);
                followed++;
                continue;
            }
            game.Frame();
            quiet += world.Clock.UnscaledDeltaTime;
            // Quiet time uses the unscaled clock and so grows even while a step has stopped the
            // game; the gap of 1.5 between moves is measured in timePlaying instead.
            if (quiet < 1f || gm.timePlaying < nextMove || !GameManager.IsGameLive) continue;
            nextMove = gm.timePlaying + 1.5f;
            PlayOn(game, gm);
        }

        return followed;
    }

    private static void PlayOn(GameHarness game, GameManager gm)
    {
        var cam = game.World.Camera;
        Vector2 Cell(int r, int c) => cam.WorldToCanvas(gm.yard.GetPosYardCell(r, c));
        var heroes = gm.listHeroInGame.Where(h => h.IsAlive() && !h.isDead && h.rank < 4).ToList();
        foreach (var a in heroes)
        {
            // Only a different hero with the same id and rank is a partner, and the rank filter
            // above leaves out heroes of rank 4 and up.
            var b = heroes.FirstOrDefault(o => o != a && o.id == a.id && o.rank == a.rank);
            if (b == null) continue;
            game.Drag(Cell(a.row, a.col) - new Vector2(0, 20), Cell(b.row, b.col) - new Vector2(0, 20), moves: 6, holdFrames: 1, settleFrames: 1);
            return;
        }
        var card = TutorialBase.FindHeroCard(1);
        if (card == null || GameManager.Energy < HeroesDataSheet.Get(1).Cost) return;
        for (var r = Constant.BottomRow; r <= Constant.TopRow; r++)
            for (var c = Constant.LeftCol; c <= Constant.RightCol; c++)
                if (!gm.yard.CheckHasHero(r, c))
                {
                    game.Drag(card.GetComponent<UiRect>()!.Rect.Center, Cell(r, c), moves: 6, holdFrames: 1, settleFrames: 1);
                    return;
                }
    }
}
