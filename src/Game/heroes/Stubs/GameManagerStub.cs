/*
 * Runs the battle's shared state: the yard grid, the heroes in play, the live and pause flags, and
 * pools for heroes, bullets and healing shots. OnCreate builds the yard, and OnFirstFrame then
 * marks the battle live and starts the spawner. Each pool takes from its list first and builds
 * from a template only when nothing fits; returned objects are deactivated and appended. WinGame
 * and LoseGame end the battle by clearing IsGameLive, which the leader's physics step checks.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Battle;

// Stand-in for the battle controller until it lands on main: what heroes, the spawner and zombies use,
// with the controller's own names. Delete on integration.
public class GameManager : SingletonBehivour<GameManager>
{
    /// <summary>
    /// Static, so both flags outlive this instance; IsGameLive is set again on the first frame.
    /// </summary>
    public static bool IsGamePause;
    public static bool IsGameLive;

    public Yard yard = new();
    public Func<World, Entity>[] heroesPrefabs = Array.Empty<Func<World, Entity>>();
    public List<HeroBase> listHeroesPool = new();
    public Func<World, Entity>? bulletPrefabs;
    public List<BulletBase>? listBullet;
    public Func<World, Entity>? healingPrefabs;
    public List<BulletDoctor>? listHealing;
    public List<HeroBase> listHeroInGame = new();
    public SpawnerZombieManager? spawnZombieManager;
    public VFXSpawner? vfxSpawner;
    public Color[] colorHeroOutLines = Array.Empty<Color>();

    protected override void OnCreate()
    {
        base.OnCreate();
        yard = new Yard();
        yard.OnInitialized();
    }

    protected override void OnFirstFrame()
    {
        // Set before the spawner starts, so its start-up already sees a live battle.
        IsGameLive = true;
        spawnZombieManager?.OnStart();
    }

    /// <summary>
    /// OnInit comes before the hero joins the cell and the list, so both receive a hero already set
    /// up for this row and column.
    /// </summary>
    public void InstanceHero(int id, int row, int col)
    {
        var hero = GetHero(id);
        hero.OnInit(row, col);
        yard.AddHeroToCell(row, col, hero);
        listHeroInGame.Add(hero);
    }

    public HeroBase GetHero(int id)
    {
        for (var i = 0; i < listHeroesPool.Count; i++)
        {
            var h = listHeroesPool[i];
            if (h.id != id) continue;
            // Removing inside the loop is harmless because the method returns right after.
            listHeroesPool.RemoveAt(i);
            h.Entity.SetActive(true);
            return h;
        }
        // Ids start at 1: id 1 uses element 0, and id 0 or one past the array's length throws.
        var e = heroesPrefabs[id - 1](World);
        e.SetActive(true);
        return e.GetComponent<HeroBase>()!;
    }

    public void AddHeroToPool(HeroBase hero)
    {
        // The cell is found through the hero's own row and col, so they must still name the cell
        // it occupies when this is called.
        yard.GetCellYard(hero.row, hero.col).IdHero = Constant.VALUE_EMPTY;
        listHeroesPool.Add(hero);
        hero.Entity.SetActive(false);
    }

    public void OnDisableTouch() => TouchAction.heroSelect = null;

    /// <summary>
    /// The bullet comes back active, placed and owned, but its speed and damage are left to the
    /// caller.
    /// </summary>
    public BulletBase GetBullet(HeroBase heroBase, Vector2 pos)
    {
        listBullet ??= new List<BulletBase>();
        BulletBase b;
        if (listBullet.Count > 0)
        {
            b = listBullet[0];
            listBullet.RemoveAt(0);
        }
        else
        {
            var e = bulletPrefabs!(World);
            e.SetParent(Entity);
            b = e.GetComponent<BulletBase>()!;
        }
        // Moved before activation, so a reused bullet does not appear where its last flight ended.
        b.Transform.Position = pos;
        b.Entity.SetActive(true);
        b.myHero = heroBase;
        return b;
    }

    public void AddBulletToPool(BulletBase b)
    {
        listBullet ??= new List<BulletBase>();
        listBullet.Add(b);
        b.Entity.SetActive(false);
    }

    /// <summary>
    /// Unlike GetBullet, this neither places, activates nor assigns an owner; HeroDoctor does all
    /// three.
    /// </summary>
    public BulletDoctor GetBulletHealing()
    {
        listHealing ??= new List<BulletDoctor>();
        if (listHealing.Count > 0)
        {
            var b = listHealing[0];
            listHealing.RemoveAt(0);
            return b;
        }
        var e = healingPrefabs!(World);
        e.SetParent(Entity);
        return e.GetComponent<BulletDoctor>()!;
    }

    public void AddBulletHealingToPool(BulletDoctor b)
    {
        listHealing ??= new List<BulletDoctor>();
        listHealing.Add(b);
        b.Entity.SetActive(false);
    }

    public bool CheckWin() => yard.ToalEnemyInlane() == 0;

    /// <summary>
    /// Does nothing while the yard still counts an enemy, so it may be called before the last one
    /// is gone.
    /// </summary>
    public void WinGame()
    {
        if (!CheckWin()) return;
        IsGameLive = false;
        if (Leader.ins.IsAlive()) Leader.ins.PlayAnim(AnimationName.Victory);
    }

    /// <summary>
    /// Reached from Leader.Dead through UIInGameController.GameLose.
    /// </summary>
    public void LoseGame() => IsGameLive = false;
}
