using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Services;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The ad zombie (code 10): levelled from the whole level's zombies, killed by a tap and a watched video, and on every
/// death it explodes, hurting the zombies in the 3 × 3 cells around it and granting the heroes a short bonus.
/// </summary>
public class ZAds : ZChanceAttacker, IPointerHandler
{
    public new const string ANIM_DEAD = "Dead";
    public const string EVENT_EXPLODE = "Explode";
    public const string EVENT_SPECIAL = "SpecialAtk";
    public const string PLACEMENT = "Ingame_Zads";

    protected override short Code => ZCode.ZAds;
    protected override string Skin1 => "default";
    protected override string Skin2 => "default";
    protected override string Skin3 => "default";
    protected override string AnimIdle => "Idle";
    protected override string AnimWalk => "Walk";
    protected override string AnimNormal => "NormalAtk";
    protected override string AnimSpecial => "SpecialAtk";
    protected override string AnimDeadName => ANIM_DEAD;
    protected override string AnimExplodeDead => ANIM_DEAD;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        boxCollider2D.Size = new System.Numerics.Vector2(Cell, Cell * 4f / 3f);
        boxCollider2D.Offset = new System.Numerics.Vector2(0, 0.1f);
    }

    private bool InTutorial => spawnerRef?.IDLevel == 2 && GameData.Instance?.gameDataPre.CheckTutorialSuccess(2) == false;

    protected override void LoadSpawnStats()
    {
        base.LoadSpawnStats();
        BalanceValueForZAds();
        if (InTutorial) EventManage.Instance.Execute(EventAttribute.Key.assasignZADS, this);
    }

    /// <summary>Levelling from every listed kind but the wagon; hit points × 1.5 / n, attack summed.</summary>
    public void BalanceValueForZAds()
    {
        var own = ZombiesDataSheet.Get(ZCode.ZAds);
        maxHp = own.HP;
        attackPoint = own.ATK;
        var n = 0;
        var spawner = spawnerRef;
        if (spawner != null)
        {
            foreach (var k in spawner.IdZombiesInLevel)
            {
                var lv = spawner.ZombieLevelDictionary.TryGetValue(k, out var l) ? l : 1;
                var level = ZombieLevelSheet.Get(lv);
                var brk = ZombieBreakLevelSheet.Get(GetBreakLevel(lv));
                var r = ZombiesDataSheet.Get(k);
                if (k == ZCode.ZWagon) continue;
                maxHp += (int)((level.TotalHP + brk.TotalHP + 100) / 100f * r.HP);
                attackPoint += (int)((level.TotalATK + brk.TotalATK + 100) / 100f * r.ATK);
                n += 1;
            }
        }
        // A level listing no kind but the wagon is refused by --check-data; here it keeps the record's values.
        HP = maxHp = n > 0 ? (int)(maxHp * 1.5f / n) : maxHp;
    }

    public override void NormalAttack()
    {
        ShowVFX_OnAttack(Transform.Position, 0, VFXENumKey.ZADS_NORMAL_ATK);
        if (HitAll(zWalkingStickBase.GetAttackTargets(), 0.1f, VFXENumKey.ONHIT_HERO_UNDER_ZGUITAR_IMPACT, false)) PlaySound(NameAudioClip.z11_NA);
        else { isAttacking = false; needSwitchAnim = true; }
    }

    public void SpecialAttack()
    {
        ShowVFX_OnAttack(Transform.Position, 0, VFXENumKey.ZADS_SPECIAL_ATK);
        if (HitAll(zWalkingStickBase.GetSpecialAttackTargets(), 0.075f, VFXENumKey.ONHIT_HERO_UNDER_ZACCORDION_IMPACT, false)) PlaySound(NameAudioClip.z11_SA);
        else { isAttacking = false; needSwitchAnim = true; }
    }

    /// <summary>No flash and no skins; at 0 the death animation (with its explosion event) and the death sound.</summary>
    public override void OnHit(int opponentAttack, VFXENumKey key)
    {
        if (!isAlive) return;
        var hpLost = GetDamageInflict(opponentAttack, additionalDEF);
        if (hpLost < HP)
        {
            zHealthBar.ShowHealthBarOnDamage(HP, maxHp, hpLost);
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, key);
        }
        HP -= hpLost;
        if (HP > 0) return;
        PlayAnim(AnimationName.Dead, 0, false);
        PlaySoundAlways(NameAudioClip.z11_Dead);
        Dead();
    }

    /// <summary>The explosion at the death animation's "Explode", whatever killed it.</summary>
    public void OnHitAfterDead()
    {
        ShowVFX_OnHit(Transform.Position, 0, VFXENumKey.ZADS_EXPLODE);
        PlaySoundAlways(NameAudioClip.z11_Explode);
        World.Tweens().ShakeCamera(1f, 0.1f, 50, 90f, true);
        var spawner = spawnerRef;
        if (spawner != null && zWalkingStickBase is ZWalkingStickZAds stick)
        {
            var codes = spawner.IdZombiesInLevel.Count;
            var damage = codes > 0 ? (int)((attackPoint + additionalATK) * 10f / codes) : 0;
            var list = spawner.ActiveZombieList;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var z = list[i];
                if (z == this || !z.isAlive || !stick.CheckZombieInRangeExplode(z, row, col)) continue;
                z.OnHit(damage, VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD);
            }
        }
        var hub = SpawnActionManager.Instance;
        if (hub?.OnActiveBuffAndDebuffHero != null)
            hub.OnActiveBuffAndDebuffHero.Invoke(World.Random.RangeInclusive(0, 1) == 0
                ? HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD : HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD, null);
    }

    protected override void HandleAnimEvent(TrackEntry track, string eventName)
    {
        if (eventName == EVENT_EXPLODE) OnHitAfterDead();
        else if (eventName == EVENT_SPECIAL) SpecialAttack();
        else base.HandleAnimEvent(track, eventName);
    }

    /// <summary>
    /// A tap offers the video. While the level-2 tutorial runs it only moves the tutorial on, once its pointer shows;
    /// after the tutorial's own kill step (a refused video leaves the zombie walking) it offers the video again.
    /// </summary>
    public void OnTapped()
    {
        if (!isAlive) return;
        if (InTutorial && TutorialLevel2.isPlaying)
        {
            if (TutorialLevel2.zAdsCanClick) EventManage.Instance.Execute(EventAttribute.Key.TutorialStart, 2, 2);
            return;
        }
        AdsManager.ShowVideoReward(OnWatchVideoSuccess, null, PLACEMENT);
    }

    public void OnWatchVideoSuccess()
    {
        OnHit(9999999, VFXENumKey.DEFAULT_NULL);
        if (World.Clock.TimeScale != TimeScaleHandler.CurrentTimeScaleInGame) World.Clock.TimeScale = TimeScaleHandler.CurrentTimeScaleInGame;
    }

    void IPointerHandler.OnPointerDown() { }
    void IPointerHandler.OnPointerUp() { }
    void IPointerHandler.OnPointerClick() => OnTapped();
}
