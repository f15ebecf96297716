using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Battle;

/// <summary>
/// Plays a battle by itself through the controller's own operations, with the checks the deploy input
/// makes, with the cards the player's bar shows. The strong style saves up for the card with the most damage per
/// energy (range weighed in) and puts it in the most threatened lane, front rows first; it merges only once the
/// yard is full. The newcomer deploys the cheapest affordable card on a random free cell of the deploy area and
/// never merges. Neither calls a wave early. Both follow the battle tutorials first: level 1's and the new-hero
/// steps where the scene's pointer shows, and the level-2 tutorial as a player would (tap the zombie it shows, press
/// kill, watch the video, receive). Reports one summary line when the battle ends.
/// </summary>
public sealed class BattleBot : Component
{
    public float thinkEvery = 0.5f;
    public BotStyle style = BotStyle.Strong;
    public Action<string>? onFinished;
    /// <summary>Watch without deploying, so the level is lost (scripted runs of a lost level); a tutorial's steps are still followed.</summary>
    public bool idle;
    private float clock;
    private bool reported;
    private bool wasLive;
    private int leaderPercent = 100;
    private readonly List<int> cards = new();
    private readonly BotTutorialFollower tutorial = new();

    /// <summary>The cards the player's bar shows (owned heroes and the one a level offers), else the owned heroes.</summary>
    private void FillCards()
    {
        var bar = Shell.Hud.UIInGameController.Instance?.listIdHeroAvailable;
        if (bar != null) cards.AddRange(bar);
        var pres = GameData.Instance?.heroDataPres;
        if (cards.Count == 0 && pres != null) foreach (var h in pres.listHeroUnlocks) cards.Add(h.id);
        if (cards.Count == 0) cards.Add(1);
    }

    protected override void OnFrame()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (!GameManager.IsGameLive)
        {
            // The battle ended this frame: report it once, with the leader's health as it stood.
            if (wasLive && !reported)
            {
                reported = true;
                onFinished?.Invoke(Summary(gm));
            }
            return;
        }
        wasLive = true;
        var leader = Leader.ins;
        if (leader.IsAlive() && leader.HP > 0) leaderPercent = leader.isDead ? 0 : Math.Max(0, (int)(leader.hpCurrent * 100f / leader.HP));
        if (GameManager.IsGamePause) return;
        // A tutorial step stops the clock: the bot follows it on real time, and makes no move of its own meanwhile.
        if (TutorialBotMoves.Follow(World, gm)) return;
        if (tutorial.Follow()) return;
        clock += World.Clock.FrameDelta;
        if (clock < thinkEvery || idle) return;
        clock = 0;
        if (cards.Count == 0) FillCards();
        if (style == BotStyle.Newcomer)
        {
            TryDeployCheapest(gm);
            return;
        }
        // A merge turns two heroes into one that is only a tenth stronger, so it pays only for the cell it frees:
        // deploy while cells are free, merge when the yard is full.
        // Heroes cannot be picked up for a merge while the level-2 tutorial plays.
        if (TryDeploy(gm)) return;
        if (!TutorialLevel2.isPlaying && !HasFreeCell(gm)) TryMerge(gm);
    }

    private static bool HasFreeCell(GameManager gm)
    {
        for (var c = Constant.LeftCol; c <= Constant.RightCol; c++)
            for (var r = Constant.BottomRow; r <= Constant.TopRow; r++)
                if (!gm.yard.CheckHasHero(r, c)) return true;
        return false;
    }

    public string Summary(GameManager gm)
    {
        var level = GameData.Instance?.levelPlaying ?? 0;
        var lost = Leader.ins.IsAlive() && (Leader.ins.isDead || Leader.ins.hpCurrent <= 0);
        var won = gm.CheckWin() && !lost;
        var leader = lost ? 0 : leaderPercent;
        var killed = gm.yard.EnteredTotal - gm.yard.ToalEnemyInlane();
        var who = style == BotStyle.Newcomer ? " (newcomer)" : "";
        return $"level {level}{who}: {(won ? "won" : "lost")} in {gm.timePlaying:0.0} s, {gm.numDeployHero} deployments, leader {leader}% health, {killed} zombies killed";
    }

    private bool TryMerge(GameManager gm)
    {
        var list = gm.listHeroInGame;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var a = list[i];
            if (!a.IsAlive() || a.rank >= 4 || a.isDead) continue;
            for (var j = 0; j < i; j++)
            {
                var b = list[j];
                if (b == a || !b.IsAlive() || b.isDead || b.id != a.id || b.rank != a.rank) continue;
                gm.MergeHero(a, b.row, b.col);
                return true;
            }
        }
        return false;
    }

    private bool TryDeploy(GameManager gm)
    {
        var (row, col) = PickCell(gm);
        if (row < 0) return false;
        var best = -1;
        var bestScore = 0f;
        foreach (var id in cards)
        {
            var sheet = HeroesDataSheet.Get(id);
            if (sheet == null) continue;
            // The most damage per energy, weighed by the range squared: a longer reach shoots sooner and
            // outranges the gunmen. (Measured: a protector over two shooters costs more than it saves.)
            var score = DamagePerSecond(id, sheet) * sheet.Range * sheet.Range / Math.Max(1, sheet.Cost);
            if (score > bestScore) { best = id; bestScore = score; }
        }
        // Save up for the best card rather than spend the energy on a poorer one.
        if (best < 0 || HeroesDataSheet.Get(best).Cost > GameManager.Energy) return false;
        gm.InstanceHero(best, row, col);
        return true;
    }

    /// <summary>A rank-0 hero's damage per second at the player's level, against a typical defence of 10.</summary>
    private static float DamagePerSecond(int id, HeroesDataSheet sheet)
    {
        var level = GameData.Instance?.heroDataPres.GetHeroData(id)?.level ?? 1;
        float atk = Data.Formulas.CalculatorPoint.GetAtk(sheet.ATK, level);
        return atk * atk / (atk + 10f) * sheet.SPD / 60f;
    }

    private readonly List<(int Row, int Col)> freeCells = new();

    private bool TryDeployCheapest(GameManager gm)
    {
        var cheapest = -1;
        var cheapestCost = int.MaxValue;
        foreach (var id in cards)
        {
            var sheet = HeroesDataSheet.Get(id);
            if (sheet == null || sheet.Cost > GameManager.Energy) continue;
            if (sheet.Cost < cheapestCost) { cheapest = id; cheapestCost = sheet.Cost; }
        }
        if (cheapest < 0) return false;
        freeCells.Clear();
        for (var c = Constant.LeftCol; c <= Constant.RightCol; c++)
            for (var r = Constant.BottomRow; r <= Constant.TopRow; r++)
                if (!gm.yard.CheckHasHero(r, c)) freeCells.Add((r, c));
        if (freeCells.Count == 0) return false;
        var (row, col) = freeCells[World.Random.Range(0, freeCells.Count)];
        gm.InstanceHero(cheapest, row, col);
        return true;
    }

    private static (int Row, int Col) PickCell(GameManager gm)
    {
        var bestCol = -1;
        var bestScore = float.MinValue;
        for (var c = Constant.LeftCol; c <= Constant.RightCol; c++)
        {
            var heroes = 0;
            var free = false;
            for (var r = Constant.BottomRow; r <= Constant.TopRow; r++)
            {
                if (gm.yard.CheckHasHero(r, c)) heroes++; else free = true;
            }
            if (!free) continue;
            var score = gm.yard.NumEnemiesInLane(c) * 2f - heroes + (c == 3 || c == 4 ? 0.1f : 0);
            if (score > bestScore) { bestScore = score; bestCol = c; }
        }
        if (bestCol < 0) return (-1, -1);
        for (var r = Constant.BottomRow; r <= Constant.TopRow; r++)
            if (!gm.yard.CheckHasHero(r, bestCol)) return (r, bestCol);
        return (-1, -1);
    }
}
