using YardSiege.Game.Heroes;
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The shared rules of the five item carriers: the item's life bar comes first (own record's HP minus the
/// plain record's), its wounded skin and a dropped piece at half, and its loss turns the carrier into a plain zombie
/// (id 0, full plain hit points, plain skin and animations). Without the item a carrier is hit as the plain zombie.
/// </summary>
public abstract class ZItemCarrier : ZNormal
{
    /// <summary>The item is still carried (isBarrelExist and its siblings).</summary>
    public bool isItemExist;

    protected abstract short Code { get; }
    protected abstract string SkinItem { get; }
    protected abstract string SkinItemWounded { get; }
    /// <summary>The piece dropped at half the item's hit points.</summary>
    protected abstract StateZBodyPart WoundDrop { get; }
    /// <summary>The barrel drops two pieces, one flipped.</summary>
    protected virtual bool WoundDropsTwo => false;
    /// <summary>The barrel and tumbleweed carriers restart their walk when the item is wounded.</summary>
    protected virtual bool WoundSwitchesAnim => false;
    /// <summary>The tumbleweed and roller carriers drop the item itself when it breaks.</summary>
    protected virtual StateZBodyPart? LossDrop => null;
    /// <summary>Every carrier but the tumbleweed flashes on every hit.</summary>
    protected virtual bool FlashOnEveryHit => true;
    /// <summary>The barrel and tumbleweed carriers play a walking sound while they carry the item.</summary>
    protected virtual bool HasWalkingSound => false;

    protected override string FirstSkin => SkinItem;
    protected override bool IdFromFirstActivation => false;

    /// <summary>The item is back before the spawn's first walk animation is chosen.</summary>
    public override void InitialOnSpawn(int row, int col, int level)
    {
        isItemExist = true;
        ResetKindFlags();
        base.InitialOnSpawn(row, col, level);
    }

    /// <summary>A kind's own flags, cleared at spawn before anything is played.</summary>
    protected virtual void ResetKindFlags() { }

    protected override void LoadSpawnStats()
    {
        var own = ZombiesDataSheet.Get(Code);
        LoadStats(own);
        id = own.ID;
        HP = maxHp = own.HP - ZombiesDataSheet.Get(ZCode.ZNormal).HP;
        isItemExist = true;
        OnItemSpawn(own);
    }

    /// <summary>A kind's own fields at spawn (the javelin's bullet speed, the pole's flags).</summary>
    protected virtual void OnItemSpawn(ZombiesDataSheet record) { }

    public override void OnHit(int opponentAttack, VFXENumKey key)
    {
        if (!isAlive || IgnoresHits) return;
        if (!isItemExist)
        {
            if (FlashOnEveryHit) PlayHitFlash();
            base.OnHit(opponentAttack, key);
            return;
        }
        var hpLost = GetDamageInflict(opponentAttack, additionalDEF);
        if (hpLost < HP)
        {
            zHealthBar.ShowHealthBarOnDamage(HP, maxHp, hpLost);
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, key);
        }
        HP -= hpLost;
        if (FlashOnEveryHit || HP <= maxHp * 0.5f) PlayAnim(AnimationName.OnHit, 0, false);
        if (HP <= 0)
        {
            if (LossDrop is { } part && skeletonAnimRef.SkinName != SKIN_NORMAL) Drop(part, false);
            if (skeletonAnimRef.HasSkin(SKIN_NORMAL)) skeletonAnimRef.SetSkin(SKIN_NORMAL);
            zHealthBar.ShowHealthBarOnDamage(HP, maxHp, 0);
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, VFXENumKey.ONHIT_ZOMBIE_CHANGELAYER);
            DestroyItem();
        }
        else if (HP <= maxHp * 0.5f && skeletonAnimRef.SkinName != SkinItemWounded)
        {
            if (skeletonAnimRef.HasSkin(SkinItemWounded)) skeletonAnimRef.SetSkin(SkinItemWounded);
            Drop(WoundDrop, false);
            if (WoundDropsTwo) Drop(WoundDrop, true);
            if (WoundSwitchesAnim) needSwitchAnim = true;
        }
    }

    /// <summary>The pole vaulter cannot be hit during its vault.</summary>
    protected virtual bool IgnoresHits => false;

    /// <summary>Loss of the item: the carrier becomes a plain zombie; damage beyond the item is not carried over.</summary>
    public virtual void DestroyItem()
    {
        isItemExist = false;
        OnItemLost();
        var plain = ZombiesDataSheet.Get(ZCode.ZNormal);
        var pullingSpeed = speedMove;
        id = plain.ID;
        HP = maxHp = plain.HP;
        attackPoint = plain.ATK;
        defensePoint = plain.DEF;
        speedAttack = plain.SPD;
        lane = plain.Lane;
        region = plain.Region;
        originalSpeed = plain.SPM;
        BalanceValue();
        speedMove = isPullingWagon ? pullingSpeed : originalSpeed;
        zHealthBar.ShowHealthBarOnDamage(HP, maxHp, 0);
        needSwitchAnim = true;
        skeletonAnimRef.ClearTracks();
        skeletonAnimRef.SetToSetupPose();
        StopWalkingSound();
    }

    /// <summary>Before the stats change: the barrel drops its broken barrel, the javelin thrower starts slowing.</summary>
    protected virtual void OnItemLost() { }

    protected void Drop(StateZBodyPart part, bool flip) =>
        Vfx?.ShowVFX_ZBodyDrop(Transform.Position, meshRendererRef.Order, part, flip);

    public override void PlayAnim(AnimationName animationName, int trackIndex, bool isLoop)
    {
        if (HasWalkingSound) PlayWalkingSound(animationName);
        if (!isItemExist)
        {
            base.PlayAnim(animationName, trackIndex, isLoop);
            return;
        }
        if (animationName == AnimationName.OnHit)
        {
            PlayHitFlash();
            return;
        }
        if (!PlayItemAnim(animationName, trackIndex, isLoop)) base.PlayAnim(animationName, trackIndex, isLoop);
    }

    /// <summary>The item's own animation for the request; false leaves it to the plain zombie's.</summary>
    protected abstract bool PlayItemAnim(AnimationName animationName, int trackIndex, bool isLoop);

    /// <summary>The walking sound follows the walk while the item is carried.</summary>
    public void PlayWalkingSound(AnimationName animationName)
    {
        var source = audioSourceRef;
        if (source == null) return;
        if (isItemExist && animationName == AnimationName.Move)
        {
            SoundManager.PlayManagedLoop(source);
            return;
        }
        if (isItemExist && animationName == AnimationName.OnHit) return;
        StopWalkingSound();
    }

    protected void StopWalkingSound()
    {
        if (audioSourceRef is { } source) SoundManager.StopManagedLoop(source);
    }

    public override void Dead()
    {
        StopWalkingSound();
        base.Dead();
    }
}
