using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using K = YardSiege.Game.Heroes.HeroBuffDebuffKey;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The buff state of one hero: attack and attack-speed modifiers kept up to date from the battle's
/// notifications while the hero is on the field, with the floating texts and effects of each change.
/// </summary>
public sealed class HeroBuffAndDebuffAdapter : Component
{
    public HeroBase? thisOwner;
    /// <summary>The active sources, by key; a key may occur once per zombie that causes it.</summary>
    public readonly BuffKeyCounts debuffKeyList = new();

    /// <summary>Every shot deals trunc((1 + ATKFix) × attack).</summary>
    public float ATKFix { get; set; }
    /// <summary>The attack period is 60 / (speedAttack × (1 + SPDFix)) seconds.</summary>
    public float SPDFix { get; set; }

    private const float LOW_HP_FRACTION = 0.25f;

    private SpawnActionManager? hub;
    private bool listening;
    private Action<bool, float>? onReachWaveTime;
    private Action<byte, PositionGrid?>? onActive;
    private Action<byte, PositionGrid?>? onDeactive;
    private Action? catchUp;
    // Wave-skip bonuses run on delayed calls, not routines: a skip starts one on every hero at once. Those waiting
    // for their frame, by epoch, then those on, each with when it ends; one from before DeActiveAllDebuff (an older
    // epoch) still gets its calls but changes nothing.
    private readonly Queue<int> skipsStarting = new(4);
    private readonly List<(double EndsAt, float Need, int Epoch)> skipsOn = new(4);
    private int skipEpoch;
    private readonly Action skipOn, skipOff;

    public HeroBuffAndDebuffAdapter()
    {
        skipOn = SkipBonusOn;
        skipOff = SkipBonusOff;
    }

    private static SpawnerZombieManager? Spawner => GameManager.Instance?.spawnZombieManager;

    protected override void OnEnabled()
    {
        var spawner = Spawner;
        if (spawner != null && spawner.BuffSPDOnForceWaveTimeLeft != 0) StartSkipBonus();
        listening = true;
        var current = SpawnActionManager.Instance;
        if (current != hub) { Unsubscribe(); Subscribe(current); }
        RunAfter(Wait.ForPhysicsStep, catchUp ??= CatchUpWithField);
    }

    // The hero stays subscribed while it sits in its pool and only stops listening: removing one handler
    // from a hub shared by every hero builds a new invocation list, an allocation on every hero's death.
    protected override void OnDisabled()
    {
        // The world drops this component's pending calls with it.
        skipsStarting.Clear();
        skipsOn.Clear();
        listening = false;
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        base.OnDestroyed();
    }

    private void Subscribe(SpawnActionManager? to)
    {
        hub = to;
        if (hub == null) return;
        onReachWaveTime ??= (show, left) => { if (listening) OnReachWaveTime(show, left); };
        onActive ??= (key, at) => { if (listening) OnActiveBuffAndDebuffHero(key, at); };
        onDeactive ??= (key, at) => { if (listening) OnDeactiveBuffAndDebuffHero(key, at); };
        hub.OnReachWaveTime += onReachWaveTime;
        hub.OnActiveBuffAndDebuffHero += onActive;
        hub.OnDeactiveBuffAndDebuffHero += onDeactive;
    }

    private void Unsubscribe()
    {
        if (hub.IsAlive())
        {
            hub!.OnReachWaveTime -= onReachWaveTime;
            hub.OnActiveBuffAndDebuffHero -= onActive;
            hub.OnDeactiveBuffAndDebuffHero -= onDeactive;
        }
        hub = null;
    }

    // One physics step after deployment, so the hero is on its cell and the spawner's own handlers have run.
    private void CatchUpWithField()
    {
        var spawner = Spawner;
        if (spawner == null) return;
        var zombies = spawner.ActiveZombieList;
        for (var i = 0; i < zombies.Count; i++)
        {
            var z = zombies[i];
            if (z.HP <= z.maxHp * LOW_HP_FRACTION) continue;
            if (z.id == ZCode.ZGuitar) GuitarArrives();
            else if (z.id == ZCode.ZAccordion) AccordionArrives();
        }
        if (spawner.BuffATKZAdsLeft > 0) AttackBonus();
        if (spawner.BuffSPDZAdsLeft > 0) SpeedBonus();
    }

    public void OnActiveBuffAndDebuffHero(byte debuffType, PositionGrid? zombiePos)
    {
        switch (debuffType)
        {
            case K.DEBUFF_ZGUITAR: GuitarArrives(); break;
            case K.DEBUFF_ZGUITAR_LOWHP: MusicianLow(K.DEBUFF_ZGUITAR, K.DEBUFF_ZGUITAR_LOWHP, StatusType.SPD, zombiePos); break;
            case K.DEBUFF_ZACCORDION: AccordionArrives(); break;
            case K.DEBUFF_ZACCORDION_LOWHP: MusicianLow(K.DEBUFF_ZACCORDION, K.DEBUFF_ZACCORDION_LOWHP, StatusType.ATK, zombiePos); break;
            case K.BUFF_SPD_ZADS_DEAD: SpeedBonus(); break;
            case K.BUFF_ATK_ZADS_DEAD: AttackBonus(); break;
        }
    }

    public void OnDeactiveBuffAndDebuffHero(byte debuffType, PositionGrid? zombiePos)
    {
        switch (debuffType)
        {
            case K.DEBUFF_ZGUITAR: MusicianGone(K.DEBUFF_ZGUITAR, StatusType.SPD); break;
            case K.DEBUFF_ZGUITAR_LOWHP: MusicianLowGone(K.DEBUFF_ZGUITAR, K.DEBUFF_ZGUITAR_LOWHP, StatusType.SPD, zombiePos); break;
            case K.DEBUFF_ZACCORDION: MusicianGone(K.DEBUFF_ZACCORDION, StatusType.ATK); break;
            case K.DEBUFF_ZACCORDION_LOWHP: MusicianLowGone(K.DEBUFF_ZACCORDION, K.DEBUFF_ZACCORDION_LOWHP, StatusType.ATK, zombiePos); break;
            case K.BUFF_SPD_ZADS_DEAD: BonusEnds(K.BUFF_SPD_ZADS_DEAD, StatusType.SPD, K.BuffSPD_ZAdsDeadValue); break;
            case K.BUFF_ATK_ZADS_DEAD: BonusEnds(K.BUFF_ATK_ZADS_DEAD, StatusType.ATK, K.BuffATK_ZAdsDeadValue); break;
        }
    }

    /// <summary>A wave ended; calling it early with time left speeds the hero up for a while.</summary>
    public void OnReachWaveTime(bool isNeedToShowBuff, float timeLeft)
    {
        if (timeLeft > 0) StartSkipBonus();
    }

    public void DeActiveAllDebuff()
    {
        skipEpoch++;
        debuffKeyList.Clear();
        ATKFix = 0;
        SPDFix = 0;
    }

    private void GuitarArrives() => MusicianArrives(K.DEBUFF_ZGUITAR, K.DEBUFF_ZGUITAR_LOWHP, StatusType.SPD);
    private void AccordionArrives() => MusicianArrives(K.DEBUFF_ZACCORDION, K.DEBUFF_ZACCORDION_LOWHP, StatusType.ATK);

    // Several musicians of one kind do not add up: only the first arrival (or a low one already there) counts.
    private void MusicianArrives(byte arrive, byte low, StatusType type)
    {
        var counted = debuffKeyList.Contains(arrive) || debuffKeyList.Contains(low);
        debuffKeyList.Add(arrive);
        if (counted) return;
        Add(type, -0.1f);
        ShowEffect(VFXENumKey.UI_BATTLE_HERO_DEBUFF);
    }

    private void MusicianLow(byte arrive, byte low, StatusType type, PositionGrid? zombiePos)
    {
        if (!InMyColumn(zombiePos)) return;
        if (debuffKeyList.Contains(low)) { debuffKeyList.Add(low); return; }
        ShowText(false, type);
        ShowEffect(VFXENumKey.UI_BATTLE_HERO_DEBUFF);
        debuffKeyList.Add(low);
        Add(type, debuffKeyList.Contains(arrive) ? -0.1f : -0.2f);
    }

    private void MusicianGone(byte arrive, StatusType type)
    {
        if (!debuffKeyList.Remove(arrive)) return;
        if (!debuffKeyList.Contains(arrive)) Add(type, 0.1f);
    }

    private void MusicianLowGone(byte arrive, byte low, StatusType type, PositionGrid? zombiePos)
    {
        if (!InMyColumn(zombiePos)) return;
        if (!debuffKeyList.Remove(low)) return;
        if (!debuffKeyList.Contains(low)) Add(type, debuffKeyList.Contains(arrive) ? 0.1f : 0.2f);
    }

    private void SpeedBonus() => Bonus(K.BUFF_SPD_ZADS_DEAD, StatusType.SPD, K.BuffSPD_ZAdsDeadValue);
    private void AttackBonus() => Bonus(K.BUFF_ATK_ZADS_DEAD, StatusType.ATK, K.BuffATK_ZAdsDeadValue);

    // A bonus never stacks: repeated kills only lengthen it (the spawner keeps the time), but each shows.
    private void Bonus(byte key, StatusType type, float value)
    {
        if (!debuffKeyList.Contains(key))
        {
            debuffKeyList.Add(key);
            Add(type, value);
        }
        ShowText(true, type);
        ShowEffect(VFXENumKey.UI_BATTLE_HERO_BUFF);
    }

    private void BonusEnds(byte key, StatusType type, float value)
    {
        if (debuffKeyList.Remove(key)) Add(type, -value);
    }

    private void StartSkipBonus()
    {
        if (!IsActiveAndEnabled) return;
        skipsStarting.Enqueue(skipEpoch);
        // A frame later: the spawner sets its values in its own handler of the same notification.
        RunAfter(Wait.Frame, skipOn);
    }

    // Every start waits one frame, so they come in the order they were asked for.
    private void SkipBonusOn()
    {
        var epoch = skipsStarting.Dequeue();
        var spawner = Spawner;
        if (epoch != skipEpoch || spawner == null) return;
        var need = spawner.SPDBuffNeed / 100f;
        SPDFix += need;
        ShowText(true, StatusType.SPD);
        var wait = spawner.BuffSPDOnForceWaveTimeLeft - World.Clock.DeltaTime;
        skipsOn.Add((World.Clock.Time + wait, need, epoch));
        RunAfter(Wait.ForSeconds(wait), skipOff);
    }

    // A later skip may end sooner, so the call that comes is for the bonus that ends first.
    private void SkipBonusOff()
    {
        var first = 0;
        for (var i = 1; i < skipsOn.Count; i++) if (skipsOn[i].EndsAt < skipsOn[first].EndsAt) first = i;
        var (_, need, epoch) = skipsOn[first];
        skipsOn.RemoveAt(first);
        if (epoch == skipEpoch) SPDFix -= need;
    }

    private bool InMyColumn(PositionGrid? zombiePos) => zombiePos is { } at && thisOwner != null && at.Col == thisOwner.col;

    private void Add(StatusType type, float delta)
    {
        if (type == StatusType.ATK) ATKFix += delta;
        else SPDFix += delta;
    }

    private void ShowText(bool isBuff, StatusType type) =>
        GameManager.Instance?.ShowBuffDebuff(true, isBuff, type, Transform.Position);

    private void ShowEffect(VFXENumKey key) =>
        GameManager.Instance?.vfxSpawner?.ShowVFX_UI_Battle_AutoDespawn(key, Transform.Position, 0, thisOwner != null ? thisOwner.SortingOrder : 0);
}
