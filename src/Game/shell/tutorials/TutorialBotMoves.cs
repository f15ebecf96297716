using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// How the bot plays along with a battle tutorial: it reads where the step's hand points (the scene's own
/// pointer, not a list of cells) and does what a player's release there does, with the deploy input's checks
/// and its reports. While level 1's tutorial still has steps to do, the bot makes no move of its own.
/// </summary>
public static class TutorialBotMoves
{
    /// <summary>True while a tutorial holds the bot: it made the step's move, or waits for the next step.</summary>
    public static bool Follow(World world, GameManager gm)
    {
        var level1 = world.FindFirst<TutorialLevel1>();
        if (level1 != null && level1.IsActiveAndEnabled && TutorialGate.Level1Open && !TutorialGate.Level1Step3Done)
        {
            if (level1.Showing is 1 or 2) Deploy(world, gm, level1);
            else if (level1.Showing == 3) Merge(world, gm, level1);
            return true;
        }
        var newHero = world.FindFirst<TutorialNewHero>();
        if (newHero != null && newHero.isPlaying)
        {
            newHero.EndStep();
            return true;
        }
        return false;
    }

    private static void Deploy(World world, GameManager gm, TutorialLevel1 t)
    {
        var hand = t.overlay?.hand;
        if (hand == null || !hand.Shown) return;
        var (row, col) = CellAt(world, hand.To);
        var cost = HeroesDataSheet.Get(TutorialLevel1.HeroId)?.Cost ?? int.MaxValue;
        if (row < 0 || gm.yard.CheckHasHero(row, col) || GameManager.Energy < cost) return;
        var step = t.Showing;
        gm.InstanceHero(TutorialLevel1.HeroId, row, col);
        EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, TutorialLevel1.Id, step);
    }

    private static void Merge(World world, GameManager gm, TutorialLevel1 t)
    {
        var hand = t.overlay?.hand;
        if (hand == null || !hand.Shown) return;
        var (r0, c0) = CellAt(world, hand.From);
        var (r1, c1) = CellAt(world, hand.To);
        if (r0 < 0 || r1 < 0) return;
        var a = gm.yard.GetCellYard(r0, c0).heroBase;
        var b = gm.yard.GetCellYard(r1, c1).heroBase;
        if (!a.IsAlive() || !b.IsAlive() || a == b || a.id != b.id || a.rank != b.rank || b.rank >= 4) return;
        gm.MergeHero(a, r1, c1);
        a.SetSortingLayer("Character");
        EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, TutorialLevel1.Id, 3);
    }

    /// <summary>The deploy-area cell under a canvas point, by the deploy input's own finger formula; (−1, −1) outside.</summary>
    public static (int Row, int Col) CellAt(World world, Vector2 canvasPoint)
    {
        var w = world.Camera.CanvasToWorld(canvasPoint);
        var W = Constant.WITDH_CELL_YARD;
        var col = (int)((w.X + 4 * W) / W);
        var row = (int)((w.Y + 5 - Constant.MARGIN_BOTTOM) / W);
        if (col < Constant.LeftCol || col > Constant.RightCol || row < Constant.BottomRow || row > Constant.TopRow) return (-1, -1);
        return (row, col);
    }
}
