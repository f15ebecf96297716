/*
 * Runs a battle from scene creation to the result popup. OnCreate sets the column limits and
 * builds the yard, OnFirstFrame sets the starting energy and marks the battle live, and OnFrame
 * advances the clock and energy until WinGame or LoseGame clears IsGameLive and starts the shared
 * ending routine. Deploying and merging must keep three things in step: the yard cell,
 * listHeroInGame and the pool of inactive heroes.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Services;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Battle;

/// <summary>
/// The controller of one battle: energy, the heroes on the field and the pools of heroes and
/// projectiles, deployment and merging, the battle clock and deployment count, win, loss and missions.
/// </summary>
public sealed class GameManager : SingletonBehivour<GameManager>
{
    public static bool IsGamePause;
    /// <summary>
    /// True from OnFirstFrame until WinGame or LoseGame; being static, it keeps its value when this
    /// component goes away.
    /// </summary>
    public static bool IsGameLive;

    public Yard yard = new();
    public SpriteRenderer? cell;
    private static int energy;
    public float timeCountMana;
    /// <summary>
    /// Indexed by hero id minus 1, so ids start at 1.
    /// </summary>
    public Func<World, Entity>[] heroesPrefabs = Array.Empty<Func<World, Entity>>();
    public List<HeroBase> listHeroesPool = new();
    public TouchAction? touch;
    public Func<World, Entity>? bulletPrefabs;
    public List<BulletBase>? listBullet;
    public Func<World, Entity>? healingPrefabs;
    public List<BulletDoctor>? listHealing;
    public List<HeroBase> listHeroInGame = new();
    public SpawnerZombieManager? spawnZombieManager;
    public VFXSpawner? vfxSpawner;
    public float timePlaying;
    public int numDeployHero;
    public Func<World, Entity>[] backgroundsObj = Array.Empty<Func<World, Entity>>();
    public Sprite?[] imgCharacters = Array.Empty<Sprite?>();
    public bool canAddEnergy;
    public Entity? fadeObj;
    public SpriteRenderer? hudX;
    public Color[] colorHeroOutLines = Array.Empty<Color>();

    private bool subscribedWaveEnd;
    private SpawnActionManager? hub;

    public static int Energy
    {
        get => energy;
        set
        {
            // A value above the cap is dropped, not clamped. Code that adds more than one point
            // must clamp first, as OnReachWaveTime does.
            if (value > Constant.MANA_MAX) return;
            energy = value;
            UIInGameController.Instance?.UpdateEnergy(value);
        }
    }

    /// <summary>No energy, without telling a HUD: the start of a run or a scene.</summary>
    public static void ResetEnergy() => energy = 0;

    private static float W => Constant.WITDH_CELL_YARD;
    /// <summary>The level being played; a battle started with none chosen plays level 1.</summary>
    private static int LevelPlaying => Math.Max(1, GameData.Instance?.levelPlaying ?? 1);

    protected override void OnCreate()
    {
        // The limits must be set before the HUD strip below is sized from them. Level 1 opens 2
        // columns (3 to 4), level 2 opens 4 (2 to 5), the others 6.
        var level = LevelPlaying;
        if (level == 1) Constant.SetLimitCol(3, 4);
        else if (level == 2) Constant.SetLimitCol(2, 5);
        else Constant.SetLimitCol(1, 6);
        base.OnCreate();
        listHeroesPool = new List<HeroBase>();
        yard = new Yard();
        yard.OnInitialized();
        var chapter = Constant.LevelToChapter(level);
        if (chapter < backgroundsObj.Length)
        {
            var bg = backgroundsObj[chapter](World);
            bg.Transform.Position = new Vector2(0, 0.26f);
            bg.Transform.LocalRotation = 0;
        }
        listHeroInGame = new List<HeroBase>();
        TimeScaleHandler.InitTimeScale();
        if (hudX != null)
        {
            hudX.Entity.Transform.LocalScale = new Vector2(W, W);
            hudX.DrawMode = SpriteDrawMode.Tiled;
            // The scale is one cell, so the tiled width is counted in columns: 2 on level 1, 6 on
            // a full field.
            hudX.Size = new Vector2(Constant.RightCol - Constant.LeftCol + 1, 2);
            hudX.Entity.Transform.LocalPosition = new Vector2(0, yard.GetPosYardCell(Constant.TopRow, 0).Y + 1.5f * W);
        }
    }

    protected override void OnEnabled()
    {
        // The hub is kept so that OnDisabled unsubscribes from the same object, even if Instance
        // has changed by then.
        hub = SpawnActionManager.Instance;
        if (hub != null) { hub.OnReachWaveTime += OnReachWaveTime; subscribedWaveEnd = true; }
    }

    protected override void OnDisabled()
    {
        if (subscribedWaveEnd && hub.IsAlive()) hub.OnReachWaveTime -= OnReachWaveTime;
        subscribedWaveEnd = false;
    }

    protected override void OnFirstFrame()
    {
        IsGameLive = true;
        Energy = LevelSheet.GetDictionary().TryGetValue(LevelPlaying, out var sheet) ? sheet.EnergyStart : 0;
        timePlaying = 0;
        numDeployHero = 0;
        spawnZombieManager?.OnStart();
        canAddEnergy = false;
        var spawn = GameData.Instance?.soSpawnLevelData;
        var t = 0f;
        if (spawn != null && LevelPlaying <= spawn.levelDatas.Length)
        {
            var waves = spawn.GetSpawnLevelData(LevelPlaying).Waves;
            if (waves.Length > 0 && waves[0].TimeDatas.Length > 0) t = waves[0].TimeDatas[0].TimePoint;
        }
        // Regeneration opens one second before the first spawn time plus the play delay; without
        // spawn data t stays 0, and Max keeps the wait from going negative.
        StartRoutine(DelayAddEnergy(MathF.Max(0, t + Constant.TIME_DELAY_PLAY_GAME - 1)));
    }

    private IEnumerator<Wait> DelayAddEnergy(float delay)
    {
        yield return Wait.ForSeconds(delay);
        canAddEnergy = true;
    }

    protected override void OnFrame()
    {
        if (IsGamePause || !IsGameLive) return;
        var dt = World.Clock.FrameDelta;
        timePlaying += dt;
        if (!canAddEnergy) return;
        // The timer is tested before dt is added, so the point comes on the frame after the
        // interval is passed, and the surplus time is dropped. At the cap the setter ignores the
        // point but the timer still restarts.
        if (timeCountMana > Constant.GENERATE_ONE_MANA)
        {
            Energy = energy + 1;
            timeCountMana = 0;
        }
        else timeCountMana += dt;
    }

    private void OnReachWaveTime(bool isAdd, float timeLeft)
    {
        if (timeLeft == 0 || !isAdd) return;
        // Half the remaining seconds, rounded up, at most 5: 7 seconds left gives 4, and 9 or more
        // gives 5.
        var a = Math.Min((int)MathF.Ceiling(timeLeft * 0.5f), 5);
        if (energy + a <= Constant.MANA_MAX) Energy = energy + a;
        else Energy = Constant.MANA_MAX;
    }

    /// <summary>
    /// Energy and the cell are for the caller to check first, as BattleBot does with Energy and
    /// CheckHasHero. Merges do not pass through here, so numDeployHero counts placements only.
    /// </summary>
    public void InstanceHero(int id, int row, int col)
    {
        var hero = GetHero(id);
        hero.OnInit(row, col);
        Energy = energy - hero.cost;
        yard.AddHeroToCell(row, col, hero);
        listHeroInGame.Add(hero);
        vfxSpawner?.ShowVFX_UI_Battle_AutoDespawn(VFXENumKey.UI_BATTLE_HERO_SPAWN, hero.Transform.Position, 0, hero.SortingOrder + 2);
        numDeployHero += 1;
    }

    public HeroBase GetHero(int id)
    {
        for (var i = 0; i < listHeroesPool.Count; i++)
        {
            var h = listHeroesPool[i];
            // Destroyed entries are dropped on the way; i-- makes the loop look again at the same
            // index, where the next entry has moved.
            if (!h.IsAlive()) { listHeroesPool.RemoveAt(i--); continue; }
            if (h.id != id) continue;
            listHeroesPool.RemoveAt(i);
            h.Entity.SetActive(true);
            return h;
        }
        var e = heroesPrefabs[id - 1](World);
        e.SetActive(true);
        return e.GetComponent<HeroBase>() ?? throw new InvalidOperationException($"Hero template {id} has no hero.");
    }

    public void AddHeroToPool(HeroBase hero)
    {
        // Frees the cell through the hero's own row and col, so they must still name the cell it
        // stood on. Removal from listHeroInGame is left to the caller, as in MergeHero.
        yard.GetCellYard(hero.row, hero.col).IdHero = Constant.VALUE_EMPTY;
        listHeroesPool.Add(hero);
        hero.Entity.SetActive(false);
    }

    /// <summary>
    /// The hero on the target cell survives and takes the rank; heroBefore is used up. Nothing
    /// changes if the target cell has no hero. Matching id and rank is the caller's check:
    /// BattleBot compares them before calling.
    /// </summary>
    public void MergeHero(HeroBase heroBefore, int rowMerge, int colMerge)
    {
        var hero = yard.GetCellYard(rowMerge, colMerge).heroBase;
        if (hero == null) return;
        if (hero.rank + 1 <= 4)
        {
            hero.rank += 1;
            hero.RankUpdate();
        }
        // The survivor gets the higher health of the two, not the sum: 80 and 120 give 120.
        hero.hpCurrent = Math.Max(heroBefore.hpCurrent, hero.hpCurrent);
        heroBefore.DeActiveAllDebuff();
        AddHeroToPool(heroBefore);
        listHeroInGame.Remove(heroBefore);
        SoundManager.Instance?.PlayMergeSound(hero.rank);
        vfxSpawner?.ShowVFX_UI_Battle_AutoDespawn(VFXENumKey.UI_BATTLE_HERO_MERGE, hero.Transform.Position, 0, hero.SortingOrder + 2);
    }

    public void OnDisableTouch()
    {
        touch ??= Entity.GetComponent<TouchAction>();
        touch?.DisableAll();
    }

    public BulletBase GetBullet(HeroBase heroBase, Vector2 pos)
    {
        listBullet ??= new List<BulletBase>();
        BulletBase b;
        if (listBullet.Count > 0)
        {
            b = listBullet[0];
            listBullet.RemoveAt(0);
            b.Transform.Position = pos;
            b.Entity.SetActive(true);
        }
        else
        {
            var e = bulletPrefabs!(World);
            e.SetParent(Entity);
            e.Transform.Position = pos;
            e.Transform.LocalRotation = 0;
            e.SetActive(true);
            b = e.GetComponent<BulletBase>()!;
        }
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
    /// Unlike GetBullet, this sets no position and does not activate: a pooled one comes back
    /// inactive where it was left, so the caller must place and activate it.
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

    /// <summary>
    /// Looks only at the yard's enemy count, not at the leader; BattleBot's Summary tests the
    /// leader separately.
    /// </summary>
    public bool CheckWin() => yard.ToalEnemyInlane() == 0;

    public void WinGame()
    {
        if (!CheckWin()) return;
        var gd = GameData.Instance;
        var level = LevelPlaying;
        if (gd != null)
        {
            // Unlocks and saves only when the hero is not owned yet, so replaying a won level
            // writes nothing here.
            if (HeroUnlocks.OnWin(level) is > 0 and var hero && gd.heroDataPres.GetHeroData(hero) == null) { gd.heroDataPres.UnlockHero(hero); gd.heroDataPres.Save(); }
            // Level 1 is left out because SlowDownOnEndGame records it, together with popupStart.
            if (level is 2 or 3 or 5 && !gd.gameDataPre.CheckTutorialSuccess(level)) { gd.gameDataPre.AddTutorialSuccess(level); gd.gameDataPre.Save(); }
        }
        StartRoutine(SlowDownOnEndGame());
        IsGameLive = false;
        if (Leader.ins.IsAlive()) Leader.ins.PlayAnim(AnimationName.Victory);
        LogManager.LogLevel(level, LevelDifficulty.Easy, (int)timePlaying, PassLevelStatus.Pass, LogTag.Level.Win);
    }

    public void LoseGame()
    {
        StartRoutine(SlowDownOnEndGame());
        IsGameLive = false;
        LogManager.LogLevel(LevelPlaying, LevelDifficulty.Easy, (int)timePlaying, PassLevelStatus.Fail, LogTag.Level.Lose);
    }

    private IEnumerator<Wait> SlowDownOnEndGame()
    {
        // Halves whatever speed is set and later puts the same value back: 2 goes to 1, then to 2
        // again. The popup comes only after the restore.
        var s = World.Clock.TimeScale;
        World.Clock.TimeScale = s * 0.5f;
        yield return Wait.ForSeconds(1f);
        World.Clock.TimeScale = s;
        PopupManager.Instance?.CompleteLevelPopup.PopupBase.OnShow();
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            sound.ToggleAudioFromManageList(true);
            sound.EmptyAudioInManageList();
            sound.StopIngameMusicBg();
            sound.StopMusic();
        }
        var gd = GameData.Instance;
        // CheckWin is asked again because a loss runs this routine too; the tutorial check limits
        // this to the first success.
        if (CheckWin() && LevelPlaying == 1 && gd != null && !gd.gameDataPre.CheckTutorialSuccess(1))
        {
            gd.popupStart = PopupName.UpgradeHero;
            gd.gameDataPre.AddTutorialSuccess(1);
            gd.gameDataPre.Save();
        }
    }

    public void ShowBuffDebuff(bool isHero, bool isBuff, StatusType type, Vector2 posToShow) =>
        FloatingText.Show(World, "BuffDebuff", Constant.GetStringToShowBuffAndDebuff(isHero, isBuff, type), posToShow);

    /// <summary>
    /// A mission needs a won battle first; an id outside the four cases counts as not met.
    /// </summary>
    public bool GetRequirementResult(int idRequire, int valueCheck)
    {
        if (!CheckWin()) return false;
        return (TypeRequirement)idRequire switch
        {
            TypeRequirement.ClearLevel => true,
            TypeRequirement.leaderHp => RequirementLeaderHp(valueCheck),
            TypeRequirement.TimePlaying => RequirementClearanceTime(valueCheck),
            TypeRequirement.DeployHero => RequirementDeployHero(valueCheck),
            _ => false,
        };
    }

    public bool RequirementClearLevel() => CheckWin();

    public bool RequirementLeaderHp(int percentHPRequire)
    {
        if (percentHPRequire == -1) return false;
        var leader = Leader.ins;
        if (!leader.IsAlive() || leader.HP <= 0) return false;
        // The cast avoids whole-number division. Reaching the exact share is enough: 50 of 100
        // health meets 50.
        return (float)leader.hpCurrent / leader.HP >= percentHPRequire / 100f;
    }

    /// <summary>
    /// Strictly under the limit: for 60, a time of 59.9 passes and 60 does not; -1 is never met.
    /// </summary>
    public bool RequirementClearanceTime(int clearTimeRequire) => clearTimeRequire != -1 && timePlaying < clearTimeRequire;

    /// <summary>
    /// Strictly more than the number: for 10, the 11th deployment meets it; -1 is never met.
    /// </summary>
    public bool RequirementDeployHero(int numDeloyRequire) => numDeloyRequire != -1 && numDeployHero > numDeloyRequire;
}
