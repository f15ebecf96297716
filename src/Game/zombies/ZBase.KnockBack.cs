using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Zombies;

// The push back that a hero placed onto a zombie causes.
public abstract partial class ZBase
{
    /// <summary>Whether a hero placed at <paramref name="heroPosition"/> pushes this zombie back.</summary>
    public bool CheckKnockBackPosition(Vector2 heroPosition)
    {
        if (id == ZCode.ZWagon) return false;
        var d = Transform.Position.Y - heroPosition.Y;
        return -Cell / 5 < d && d < Cell;
    }

    public void ActivateKnockBack()
    {
        if (isActivatedKnockBack) return;
        isKnockingBack = true;
        isActivatedKnockBack = true;
        initKnockBack = true;
    }

    /// <summary>One frame of knock-back: up to the centre of its cell, or one cell up, at two cells per second.</summary>
    public virtual void KnockBack()
    {
        var pos = Transform.Position;
        if (initKnockBack)
        {
            initKnockBack = false;
            isReadyToCheckTarget = false;
            isAttacking = false;
            attackCountTime = 0;
            needSwitchAnim = true;
            var cellY = CellCentre(row, col).Y;
            var d = cellY - pos.Y;
            knockBackTargetPos = d > 0 && d < Cell ? new Vector2(pos.X, cellY) : new Vector2(pos.X, pos.Y + Cell);
        }

        var step = 2 * Cell * World.Clock.DeltaTime;
        var to = knockBackTargetPos - pos;
        var dist = to.Length();
        pos = dist <= step ? knockBackTargetPos : pos + to / dist * step;
        Transform.Position = pos;
        if (pos.Y < knockBackTargetPos.Y) return;

        var yard = yardReference;
        if (yard != null)
        {
            var cell = yard.GetCellGridFromPos(pos);
            if (cell.Row != row)
            {
                SetOrderLayer(meshRendererRef.Order - Constant.LAYER_RANGE_PER_ROW * (cell.Row - row));
                row = cell.Row;
                nextRow = row - 1;
            }
        }
        targetToMove = CellCentre(nextRow, col);
        isReadyToCheckTarget = true;
        isActivatedKnockBack = false;
        isKnockingBack = false;
    }
}
