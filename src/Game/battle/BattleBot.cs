using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Battle;

/// <summary>
/// Plays a battle by itself through the controller's own operations, with the checks the deploy input
/// makes. The strong style merges equal heroes, else deploys the best affordable hero in the most threatened
/// lane, front rows first. The newcomer deploys the cheapest affordable card on a random free cell of the deploy
/// area and never merges. Neither calls a wave early. Both follow the level-2 tutorial as a player would (tap the zombie
/// it shows, press kill, watch the video, receive). Reports one summary line when the battle ends.
/// </summary>
public sealed class BattleBot : Component
{
    public float thinkEvery = 0.5f;
    public BotStyle style = BotStyle.Strong;
    public Action<string>? onFinished;
    /// <summary>Watch without deploying, so the level is lost (scripted runs of a lost level).</summary>
    public bool idle;
    private float clock;
    private bool reported;
    private bool wasLive;
    private int leaderPercent = 100;
    private readonly List<int> cards = new();
    private readonly BotTutorialFollower tutorial = new();

    protected override void OnFirstFrame()
    {
        cards.Clear();
        var pres = GameData.Instance?.heroDataPres;
        if (pres != null) foreach (var h in pres.listHeroUnlocks) cards.Add(h.id);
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
        if (tutorial.Follow()) return;
        clock += World.Clock.FrameDelta;
        if (clock < thinkEvery || idle) return;
        clock = 0;
        if (style == BotStyle.Newcomer)
        {
            TryDeployCheapest(gm);
            return;
        }
        // Spread out first (one hero per threatened lane, then a second row), merge when the field is full enough.
        // Heroes cannot be picked up for a merge while the level-2 tutorial plays.
        var canMerge = !TutorialLevel2.isPlaying;
        var lanes = Constant.RightCol - Constant.LeftCol + 1;
        if (canMerge && gm.listHeroInGame.Count >= lanes * 2 && TryMerge(gm)) return;
        if (TryDeploy(gm)) return;
        if (canMerge && gm.listHeroInGame.Count >= lanes) TryMerge(gm);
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
        var best = -1;
        var bestCost = -1;
        foreach (var id in cards)
        {
            var sheet = HeroesDataSheet.Get(id);
            if (sheet == null || sheet.Cost > GameManager.Energy) continue;
            // Keep a healer for when the front is crowded; otherwise the strongest affordable shooter.
            var cost = sheet.Cost + (id == 3 && gm.listHeroInGame.Count < 3 ? -100 : 0);
            if (cost > bestCost) { best = id; bestCost = cost; }
        }
        if (best < 0) return false;
        var (row, col) = PickCell(gm);
        if (row < 0) return false;
        gm.InstanceHero(best, row, col);
        return true;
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
