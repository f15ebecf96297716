using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Zombies;

// Releasing zombies into their lanes from the "Zombie" pool, and taking them back.
public partial class SpawnerZombieManager
{
    private readonly string?[] poolNames = new string?[ZCode.Count];
    private readonly Pool?[] pools = new Pool?[ZCode.Count];
    private int zombiesBuilt;

    /// <summary>Zombies built for this battle's pools so far: at most this many can be on the field at once.</summary>
    public int ZombiesBuilt => zombiesBuilt;

    /// <summary>Releases one zombie of the code in lane <paramref name="col"/> at yard row <paramref name="row"/>.</summary>
    public void SpawnOneZombie(int col, int row, int idZombieToSpawn, int levelToSpawn, bool needVFXZWagon)
    {
        var index = TemplateIndexOf(idZombieToSpawn);
        if (index < 0)
        {
            ReportMissingTemplate(idZombieToSpawn);
            return;
        }
        var baseOrder = layerIndexArr[col - 1];
        var zombie = Take(index, row, col);
        zombie.InitialOnSpawn(row, col, levelToSpawn);
        if (index == ZCode.ZWagon)
        {
            zombie.SetOrderLayer(baseOrder + (Constant.NUM_ROW_YARD - row) * Constant.LAYER_RANGE_PER_ROW);
            (zombie as ZWagon)?.SetUpSpawnManager(this);
        }
        else
        {
            zombie.SetOrderLayer(baseOrder + (Constant.NUM_ROW_YARD - row) * Constant.LAYER_RANGE_PER_ROW + 2);
            if (needVFXZWagon)
                GameManager.Instance?.vfxSpawner?.ShowVFX_UI_Battle_AutoDespawn(VFXENumKey.ZWAGON_SPAWN_SKILL,
                    zombie.Transform.Position, zombie.Transform.Rotation, zombie.meshRendererRef.Order);
        }
        Register(zombie, col);
    }

    /// <summary>The wagon boss's release: a fraction of a cell lower, never a wagon, no effect.</summary>
    public void SpawnOneZombieWithOffset(int col, int row, int idZombieToSpawn, int levelToSpawn, float offSetY)
    {
        var index = TemplateIndexOf(idZombieToSpawn);
        if (index < 0) ReportMissingTemplate(idZombieToSpawn);
        if (index < 0 || index == ZCode.ZWagon) return;
        var baseOrder = layerIndexArr[col - 1];
        var zombie = Take(index, row, col);
        zombie.InitialOnSpawn(row, col, offSetY, levelToSpawn);
        zombie.SetOrderLayer(baseOrder + (Constant.NUM_ROW_YARD - row) * Constant.LAYER_RANGE_PER_ROW + 2);
        Register(zombie, col);
    }

    /// <summary>Forgets a zombie whose death is over and returns it to the pool.</summary>
    public void DespawnZombie(Entity zombie, ZBase zScript)
    {
        var wasActive = ActiveZombieList.Remove(zScript);
        if (wasActive && (zScript.id is ZCode.ZGuitar or ZCode.ZAccordion))
        {
            // The key the musician imposes now: one killed from above a quarter in one hit never switched to its low key.
            var low = zScript is ZMusician m ? m.CurrentDebuffKey is HeroBuffDebuffKey.DEBUFF_ZGUITAR_LOWHP or HeroBuffDebuffKey.DEBUFF_ZACCORDION_LOWHP
                : zScript.HP <= zScript.maxHp * 0.25f;
            var key = zScript.id == ZCode.ZGuitar
                ? (low ? HeroBuffDebuffKey.DEBUFF_ZGUITAR_LOWHP : HeroBuffDebuffKey.DEBUFF_ZGUITAR)
                : (low ? HeroBuffDebuffKey.DEBUFF_ZACCORDION_LOWHP : HeroBuffDebuffKey.DEBUFF_ZACCORDION);
            SpawnActionManager.Instance?.OnDeactiveBuffAndDebuffHero?.Invoke(key, new PositionGrid(zScript.row, zScript.col));
        }
        foreach (var pool in pools)
        {
            if (pool == null || !pool.Owns(zombie)) continue;
            pool.Despawn(zombie);
            return;
        }
    }

    private HashSet<int>? reportedMissing;

    /// <summary>A code without a template is a data error (--check-data names it): said once per code per battle, never dropped silently.</summary>
    private void ReportMissingTemplate(int code)
    {
        reportedMissing ??= new HashSet<int>();
        if (!reportedMissing.Add(code)) return;
        World.Log.Error($"SpawnerZombieManager: level {IDLevel} releases zombie code {code}, which has no template; its zombies are not released (a data error, see --check-data)");
    }

    /// <summary>The codes reported as having no template in this battle.</summary>
    public IReadOnlyCollection<int> MissingTemplateCodes => (IReadOnlyCollection<int>?)reportedMissing ?? Array.Empty<int>();

    private bool HasTemplate(int code) => TemplateIndexOf(code) >= 0;

    /// <summary>The last index of <see cref="indexZList"/> holding the code, if that kind has a template; else −1.</summary>
    private int TemplateIndexOf(int code)
    {
        for (var i = indexZList.Count - 1; i >= 0; i--)
        {
            if (indexZList[i] != code) continue;
            return i < zombieTypeToSpawnList.Count && zombieTypeToSpawnList[i] != null && i < pools.Length ? i : -1;
        }
        return -1;
    }

    /// <summary>The kind's share of the "Zombie" pool, created on first use and preloaded to at least <paramref name="preload"/>.</summary>
    private Pool PoolOf(int index, int preload)
    {
        var name = poolNames[index] ??= POOL_KEY_ZOMBIE + "/" + index;
        var pool = World.Pools.Get(name);
        if (pool == null || preload > pool.IdleCount)
            pool = World.Pools.Create(name, pool == null ? BuildUnderSpawner(index) : NoTemplate, preload);
        pools[index] = pool;
        return pool;
    }

    // Create() keeps the template of a pool that already exists.
    private static readonly Func<World, Entity> NoTemplate = _ => throw new InvalidOperationException("unused");

    private Func<World, Entity> BuildUnderSpawner(int index)
    {
        var template = zombieTypeToSpawnList[index]!;
        var parent = Entity;
        return world =>
        {
            var e = template(world);
            e.SetParent(parent);
            // Room for its overtime handler and its walking loop now, so its first frame on the field allocates nothing.
            SpawnActionManager.Instance?.OnGameTimeOver10s.EnsureCapacity(++zombiesBuilt);
            SoundManager.Instance?.ReserveManagedLoops(zombiesBuilt);
            return e;
        };
    }

    private ZBase Take(int index, int row, int col)
    {
        var pool = pools[index] ?? PoolOf(index, 0);
        var position = yard?.GetPosYardCell(row, col) ?? Vector2.Zero;
        var entity = pool.Spawn(position, Entity);
        return entity.GetComponent<ZBase>()
            ?? throw new InvalidOperationException($"zombie template {index} builds no ZBase");
    }

    private void Register(ZBase zombie, int col)
    {
        ActiveZombieList.Add(zombie);
        var next = layerIndexArr[col - 1] - 1;
        layerIndexArr[col - 1] = (short)(next == 0 ? LAYER_OFFSET_START : next);
    }
}
