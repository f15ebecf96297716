using System.Numerics;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Zombies;

// Spawn, levelling and lane bookkeeping.
public abstract partial class ZBase
{
    private bool readyPending;
    private long spawnStep;
    private Yard? laneYard;
    private int laneCounted;

    public override void OnInit(int row, int col)
    {
        yardReference ??= GameManager.Instance?.yard;
        spawnerRef ??= Entity.GetComponentInParent<SpawnerZombieManager>();
        isAlive = true;
        this.col = col;
        this.row = row;
        nextRow = row - 1;
        isKnockingBack = false;
        isActivatedKnockBack = false;
        initKnockBack = false;
        timeThrough = 0;
        Transform.Position = CellCentre(row, col);
        targetToMove = CellCentre(nextRow, col);
        var jitter = World.Random.Range(-0.2f * Cell, 0.2f * Cell);
        spriteTransform.Transform.LocalPosition = new Vector2(jitter, spriteTransform.Transform.LocalPosition.Y);
        ResetAnimOnSpawn();
    }

    public virtual void InitialOnSpawn(int row, int col, int level)
    {
        OnInit(row, col);
        if (level != -1) Level = level;
    }

    /// <summary>The wagon boss's form: placed the fraction <paramref name="offSetY"/> of the way to the cell below.</summary>
    public void InitialOnSpawn(int row, int col, float offSetY, int level)
    {
        InitialOnSpawn(row, col, level);
        var from = CellCentre(row, col);
        var to = CellCentre(row - 1, col);
        Transform.Position = new Vector2(from.X, from.Y + (to.Y - from.Y) * offSetY);
    }

    /// <summary>Stats of a kind's sheet record, before levelling.</summary>
    protected void LoadStats(ZombiesDataSheet record)
    {
        HP = maxHp = record.HP;
        attackPoint = record.ATK;
        defensePoint = record.DEF;
        speedAttack = record.SPD;
        originalSpeed = speedMove = record.SPM;
        lane = record.Lane;
        region = record.Region;
    }

    /// <summary>The end of every kind's spawn: collider on, first skin, set-up pose, free walking, ready after one step.</summary>
    protected void FinishSpawn(string firstSkin)
    {
        boxCollider2D.Enabled = true;
        if (skeletonAnimRef.HasSkin(firstSkin)) skeletonAnimRef.SetSkin(firstSkin);
        skeletonAnimRef.SetToSetupPose();
        isPullingWagon = false;
        isForcedStop = false;
        isReadyToCheckTarget = false;
        readyPending = true;
        spawnStep = World.Clock.PhysicsStepCount;
    }

    public virtual void BalanceValue()
    {
        var l = ZombieLevelSheet.Get(Level);
        var b = ZombieBreakLevelSheet.Get(GetBreakLevel(Level));
        maxHp = HP = maxHp * (int)((l.TotalHP + b.TotalHP + 100) / 100f);
        attackPoint = attackPoint * (int)((l.TotalATK + b.TotalATK + 100) / 100f);
        defensePoint = defensePoint * (int)(b.TotalDEF / 100f + 1);
        speedAttack = speedAttack * (b.TotalSPD / 100f + 1);
        speedMove = originalSpeed = originalSpeed * (b.TotalSPM / 100f + 1);
    }

    /// <summary>The first break record, in key order, whose LvMin the level reaches; record 0 when none does.</summary>
    public int GetBreakLevel(int level)
    {
        if (level == -1) level = Level;
        var count = ZombieBreakLevelSheet.GetDictionary().Count;
        for (var i = 0; i < count; i++)
        {
            var record = ZombieBreakLevelSheet.Get(i);
            if (record.LvMin <= level) return record.ID;
        }
        return ZombieBreakLevelSheet.Get(0).ID;
    }

    public void ResetAnimOnSpawn()
    {
        skeletonAnimRef.ClearTracks();
        skeletonAnimRef.SetToSetupPose();
        PlayAnim(AnimationName.Move, 0, true);
    }

    /// <summary>Counts the zombie in its lane; it leaves the lane exactly once, by <see cref="RemoveFromLane"/>.</summary>
    protected void AddToLane()
    {
        RemoveFromLane();
        var yard = yardReference;
        if (yard == null) return;
        yard.AddEnemyToLane(col);
        laneYard = yard;
        laneCounted = col;
    }

    protected void RemoveFromLane()
    {
        if (laneYard == null) return;
        laneYard.RemoveEnemyFromLane(laneCounted);
        laneYard = null;
        laneCounted = 0;
    }

    /// <summary>Whether the zombie is counted in a lane right now.</summary>
    public bool IsCountedInLane => laneYard != null;

    public void OnGameTimeOver10s(int timeThrough)
    {
        if (!isAlive) return;
        this.timeThrough = timeThrough;
        additionalATK = RoundPercent(timeThrough * attackPoint);
        additionalDEF = RoundPercent(timeThrough * defensePoint);
        additionalSPD = RoundPercent(speedAttack * timeThrough);
        additionalSPM = RoundPercent(speedMove * timeThrough);
    }

    public void SetSpeedMoveWhilePulling(float speed)
    {
        speedMove = speed;
        additionalSPM = RoundPercent(timeThrough * speed);
    }

    /// <summary>One percent of a product, rounded half to even.</summary>
    private static int RoundPercent(double product) => (int)Math.Round(product * 0.01, MidpointRounding.ToEven);

    protected Vector2 CellCentre(int r, int c) =>
        yardReference?.GetPosYardCell(r, c) ?? Vector2.Zero;
}
