/*
 * Turns a pointer drag into a deployment or a merge. Other code sets the static idCardSelected and
 * energySelected, or heroSelect; OnFrame then runs Press, Hold and Release in that order, and a
 * quick tap can go through all three in one frame. Hold leaves the target in rowSelect, colSelect
 * and canMerge, Release acts on them, and DisableAll clears the selection. A rowSelect of -1 means
 * the finger is on no usable cell.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Battle;

/// <summary>
/// Follows the finger over the yard while a card or a deployed hero is held: highlights the cell,
/// shows the range, and on release deploys the card's hero on a free cell or merges the held hero.
/// </summary>
public sealed class TouchAction : Component
{
    public SpriteRenderer? spr;
    public SpriteRenderer? cellSelected;
    public SpriteRenderer? heroRangeSpr;
    public Entity? heroRangeTransform;
    public int row, col;
    public int rowSelect = -1, colSelect = -1;
    public Vector2 posMouse;
    /// <summary>
    /// -1 means no card is held; other ids count from 1, as Press looks up the picture at id - 1.
    /// </summary>
    public static int idCardSelected = -1;
    public static int energySelected = -1;
    public bool canMerge;
    public static HeroBase? heroSelect;

    public static readonly Color Green = Color.FromHex("#5BE35BB0");
    public static readonly Color Red = Color.FromHex("#F04848B0");

    private static float W => Constant.WITDH_CELL_YARD;
    /// <summary>The held picture is drawn this far above the finger or the cell, so the finger and the cell's highlight stay visible.</summary>
    public static Vector2 HeldLift => new(0, 1.2f * W);
    private static int Level => GameData.Instance?.levelPlaying ?? 0;
    private static bool Level1Tutorial => Level == 1 && TutorialGate.Level1Open;

    protected override void OnFrame()
    {
        if (!GameManager.IsGameLive || GameManager.IsGamePause) return;
        var held = heroSelect.OrNull();
        if (idCardSelected == -1 && held == null) return;
        // A hero of rank 4 or more can't be dragged: Press and Hold are skipped, so the release
        // only has to clear the selection.
        if (held != null && held.rank >= 4)
        {
            if (World.Pointer.Released) DisableAll();
            return;
        }
        var p = World.Pointer;
        if (p.Pressed) Press(held);
        // Pressed counts as down too, so the target cell is set in the frame of the press and
        // Release finds it even after a very short tap.
        if (p.IsDown || p.Pressed) Hold(held, p.WorldPosition);
        if (p.Released) Release(held);
    }

    private void Press(HeroBase? held)
    {
        var gm = GameManager.Instance;
        gm?.fadeObj?.SetActive(true);
        Show(spr, true);
        Show(cellSelected, true);
        float range;
        if (held != null)
        {
            if (spr != null && gm != null && held.id - 1 < gm.imgCharacters.Length) spr.Sprite = gm.imgCharacters[held.id - 1];
            // Only heroes with the held one's id and rank get true, which marks the possible
            // merges; Release sets all back to true.
            if (gm != null)
                foreach (var h in gm.listHeroInGame) h.SetTinTcolor(h.id == held.id && h.rank == held.rank);
            range = held.Range;
        }
        else
        {
            if (spr != null && gm != null && idCardSelected - 1 < gm.imgCharacters.Length) spr.Sprite = gm.imgCharacters[idCardSelected - 1];
            if (gm?.hudX != null) gm.hudX.Entity.SetActive(true);
            range = HeroesDataSheet.Get(idCardSelected)?.Range ?? 1;
        }
        if (heroRangeTransform != null)
        {
            heroRangeTransform.SetActive(true);
            // One cell wide and range cells long: with W 0.65 and range 3 the scale is 0.65 by
            // 1.95.
            heroRangeTransform.Transform.LocalScale = new Vector2(W, W * range);
        }
        if (spr != null) spr.Color = held != null ? new Color(1, 1, 1, 0.5f) : Color.White;
    }

    private void Hold(HeroBase? held, Vector2 world)
    {
        posMouse = world;
        // Counts cells from the yard's left edge at -4W, and the cast drops the fraction. With W
        // 0.65, x 0.7 gives 3.3 / 0.65 = 5.08, so column 5.
        col = (int)((world.X + 4 * W) / W);
        row = (int)((world.Y + 5 - Constant.MARGIN_BOTTOM) / W);
        if (col < Constant.LeftCol || col > Constant.RightCol || row < Constant.BottomRow || row > Constant.TopRow)
        {
            if (spr != null) spr.Transform.Position = world + HeldLift;
            // Forgetting the cell makes Release refuse the drop, and makes Hold place everything
            // again if the finger returns to the same cell.
            rowSelect = colSelect = -1;
            Show(cellSelected, false);
            Show(heroRangeSpr, false);
            canMerge = false;
            return;
        }
        Show(cellSelected, true);
        // Position and colour are worked out only when the cell changes; rowSelect and colSelect
        // are written at the end, once that is done.
        if (row == rowSelect && col == colSelect) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        var centre = gm.yard.GetPosYardCell(row, col);
        if (spr != null) spr.Transform.Position = centre + HeldLift;
        if (cellSelected != null)
        {
            cellSelected.Transform.Position = centre;
            bool green;
            if (held == null)
            {
                green = !gm.yard.CheckHasHero(row, col);
                // In the first two steps of the level 1 tutorial a single cell is green, (0, 4)
                // and then (0, 3); Release must accept the same cells.
                if (Level1Tutorial && !TutorialGate.Level1Step1Done) green = row == 0 && col == 4;
                else if (Level1Tutorial && !TutorialGate.Level1Step2Done) green = row == 0 && col == 3;
            }
            else
            {
                var there = gm.yard.GetCellYard(row, col).heroBase;
                // The held hero's own cell can pass this test too; Release rules it out by
                // comparing positions.
                canMerge = there.IsAlive() && there.id == held.id && there.rank == held.rank;
                green = canMerge;
            }
            cellSelected.Color = green ? Green : Red;
        }
        if (heroRangeTransform != null) heroRangeTransform.Transform.Position = new Vector2(centre.X, centre.Y - W / 2);
        Show(heroRangeSpr, true);
        rowSelect = row;
        colSelect = col;
    }

    private void Release(HeroBase? held)
    {
        var gm = GameManager.Instance;
        // The test for -1 is needed because CheckHasHero answers false off the grid, just as it
        // does for a free cell.
        if (gm != null && idCardSelected != -1 && rowSelect != -1 && !gm.yard.CheckHasHero(rowSelect, colSelect) && GameManager.Energy >= energySelected)
        {
            if (Level1Tutorial && (!TutorialGate.Level1Step1Done || !TutorialGate.Level1Step2Done))
            {
                // The step is read before Deploy, and picks both the allowed cell and the number
                // sent with the event.
                var step = !TutorialGate.Level1Step1Done ? 1 : 2;
                var target = step == 1 ? (0, 4) : (0, 3);
                if ((rowSelect, colSelect) == target)
                {
                    Deploy(gm);
                    EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, 1, step);
                }
                else InputTrace.Refused("deploy", rowSelect, colSelect, "not the tutorial's cell");
                DisableAll();
                return;
            }
            Deploy(gm);
        }
        else if (gm != null && idCardSelected != -1)
            InputTrace.Refused("deploy", rowSelect, colSelect, rowSelect == -1 ? "" : gm.yard.CheckHasHero(rowSelect, colSelect) ? "cell taken" : "energy short");
        if (gm != null && held != null && rowSelect != -1 && (held.row != rowSelect || held.col != colSelect) && canMerge)
        {
            gm.MergeHero(held, rowSelect, colSelect);
            // The cell is read again after the merge to trace the resulting hero's rank; -1 stands
            // for no living hero there.
            var merged = gm.yard.GetCellYard(rowSelect, colSelect).heroBase;
            InputTrace.Merge(held.id, merged.IsAlive() ? merged.rank : -1, rowSelect, colSelect);
            if (Level1Tutorial && !TutorialGate.Level1Step3Done)
            {
                held.mesh.SortingLayerName = "Character";
                EventManage.Instance.Execute(EventAttribute.Key.TutorialSuccess, 1, 3);
            }
        }
        else if (held != null)
            InputTrace.Refused("merge", rowSelect, colSelect, held.row == rowSelect && held.col == colSelect ? "own cell" : "not an equal hero");
        if (held != null && gm != null)
            foreach (var h in gm.listHeroInGame) h.SetTinTcolor(true);
        DisableAll();
    }

    private void Deploy(GameManager gm)
    {
        var before = GameManager.Energy;
        gm.InstanceHero(idCardSelected, rowSelect, colSelect);
        InputTrace.Deploy(idCardSelected, rowSelect, colSelect, before, GameManager.Energy);
    }

    /// <summary>
    /// Must come last in Release, which reads the card, the cell and canMerge until then.
    /// </summary>
    public void DisableAll()
    {
        idCardSelected = -1;
        heroSelect = null;
        Show(spr, false);
        Show(cellSelected, false);
        heroRangeTransform?.SetActive(false);
        var gm = GameManager.Instance;
        gm?.fadeObj?.SetActive(false);
        gm?.hudX?.Entity.SetActive(false);
        rowSelect = colSelect = -1;
        canMerge = false;
    }

    private static void Show(Renderer? r, bool on)
    {
        if (r != null) r.Entity.SetActive(on);
    }
}
