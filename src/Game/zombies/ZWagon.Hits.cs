/*
 * Takes the wagon boss's hits and picks its animations and rolling sound. A bullet enters through
 * OnContactBegin and goes either to a puller or to OnHit, which lowers the cart's HP, puts on
 * damage skins and calls DestroyWagon when the HP runs out. That clears isWagonExist, the flag
 * OnHit and PlayAnim branch on, so later hits and animations follow the cowboy's rules.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

// Bullets, the cart's damage skins, the break into the driver, and the animations with and without the cart.
public partial class ZWagon
{
    /// <summary>A bullet in a lane whose slot holds a puller hurts that puller; otherwise the boss.</summary>
    protected override void OnContactBegin(Collider other)
    {
        if (!other.CompareTag(TagDefine.TAG_BULLETHERO) && !other.CompareTag(TagDefine.TAG_BULLET_HEALING)) return;
        var bullet = other.GetComponent<BulletBase>();
        if (bullet == null || bullet.isTouch || !isAlive) return;
        var damage = bullet.damage;
        var key = bullet.vfxENumKey;
        var hasHero = bullet.myHero.IsAlive();
        if (isWagonExist)
        {
            var slot = wagonItem.SlotOfLane(bullet.lane);
            if (slot != null && !slot.IsSlotEmpty())
            {
                // The slot's first zombie shields the cart: it takes the whole hit and the return
                // leaves the boss's HP alone.
                var puller = slot.zombieList[0];
                if (hasHero) bullet.OnTriggerWithZombieStuff(puller, true);
                puller.OnHit(damage, key);
                return;
            }
            ShowVFX_OnHit(bullet.Transform.Position + new Vector2(0, 0.3f), 0, VFXENumKey.ONHIT_BUS_IMPACT);
        }
        OnHit(damage, key);
        if (hasHero) bullet.OnTriggerWithZombieStuff(this, false);
    }

    public override void OnHit(int opponentAttack, VFXENumKey key)
    {
        if (!isAlive) return;
        if (!isWagonExist)
        {
            base.OnHit(opponentAttack, key);
            return;
        }
        var hpLost = GetDamageInflict(opponentAttack, additionalDEF);
        // The bar and the rage are fed only by hits the cart survives, since DestroyWagon stops
        // both. This must come before the subtraction: the bar expects the HP from before the hit
        // and works out the remainder itself.
        if (hpLost < HP)
        {
            wagonHealthBarUI.ShowHealthBarOnDamage(HP, maxHp, hpLost);
            rageWagon.OnDmgTake_AddRage(hpLost);
        }
        HP -= hpLost;
        // The share left after the hit picks the branch. With maxHp 1000, a hit of 100 at 800 HP
        // leaves 0.7 and puts on the second skin; a hit of 400 leaves 0.4 and goes straight to the
        // third, skipping the second. A maxHp of 0 counts as broken.
        var p = maxHp > 0 ? (float)HP / maxHp : 0f;
        if (p > 0.75f && p < 1f) PlayHitFlash();
        else if (p > 0.5f && p <= 0.75f)
        {
            PlayHitFlash();
            // The stage only rises, so further hits in the same band flash without dropping more
            // planks, and HP regained later does not bring back an earlier skin.
            if (cartDamageStage < 1) Wound(1, SKIN_CART_2, StateZBodyPart.Wagon1, false);
        }
        else if (p > 0.25f && p <= 0.5f)
        {
            PlayHitFlash();
            if (cartDamageStage < 2) Wound(2, SKIN_CART_3, StateZBodyPart.Wagon2, true);
        }
        else if (p <= 0)
        {
            ShowVFX_OnHit(Transform.Position, Transform.Rotation, VFXENumKey.ONHIT_ZOMBIE_CHANGELAYER);
            if (skeletonAnimRef.SkinName != SKIN_DRIVER && skeletonAnimRef.HasSkin(SKIN_DRIVER))
            {
                skeletonAnimRef.SetSkin(SKIN_DRIVER);
                skeletonAnimRef.SetToSetupPose();
            }
            DestroyWagon();
        }
        else
        {
            PlayHitFlash();
            if (cartDamageStage < 3) Wound(3, SKIN_CART_4, StateZBodyPart.Wagon3, false);
        }
    }

    /// <summary>
    /// Records the stage even when the skin is missing, so the planks of a stage still fall just
    /// once. With second set, another plank drops two cells to the left.
    /// </summary>
    private void Wound(int stage, string skin, StateZBodyPart plank, bool second)
    {
        cartDamageStage = stage;
        if (skeletonAnimRef.HasSkin(skin)) skeletonAnimRef.SetSkin(skin);
        var at = Transform.Position;
        Vfx?.ShowVFX_ZBodyDrop(at, meshRendererRef.Order, plank, false);
        if (second) Vfx?.ShowVFX_ZBodyDrop(at - new Vector2(2 * Cell, 0), meshRendererRef.Order, plank, false);
    }

    /// <summary>The cart breaks: the pullers go free, and the driver fights on as a cowboy in lane col or col + 1.</summary>
    public void DestroyWagon()
    {
        // Cleared first, because ApplyCollider and the targeting component read this flag to
        // choose between cart and driver.
        isWagonExist = false;
        // Gives back every lane the cart was counted in before AddToLane enters the driver, so the
        // boss does not stay counted in lanes it has left.
        RemoveCartLanes();
        var cowboy = ZombiesDataSheet.Get(ZCode.ZCowboy);
        LoadStats(cowboy);
        id = cowboy.ID;
        BalanceValue();
        // The cart's centre lies half a cell right of col, between two lanes, so the driver lands
        // in either. Spawning limits col to 1 to 5, which keeps col + 1 within lane 6.
        col = World.Random.RangeInclusive(0, 1) == 0 ? col : col + 1;
        AddToLane();
        targetToMove = CellCentre(nextRow, col);

        wagonItem.FreeAllZombie();
        ShowCart(false);
        // ShowCart(false) hides the cart's objects but does not disable these two components, so
        // each is stopped by its own call.
        wagonHealthBarUI.StopShowHp();
        rageWagon.StopShowRage();
        zHealthBar.Enabled = true;
        zHealthBar.ShowHealthBarOnDamage(HP, maxHp, 0);

        spriteTransform.Transform.LocalPosition = new Vector2(0, -0.2f);
        ApplyCollider();
        // An attack begun with the cart must not carry over to the driver, so its flags and timer
        // start afresh.
        isAttacking = false;
        attackCountTime = 0;
        checkPassiveAttack = confirmPassiveAttack = false;
        paintPoint = 1;
        needSwitchAnim = true;
        skeletonAnimRef.ClearTracks();
        skeletonAnimRef.SetToSetupPose();
        StopRollingSound();
        World.Log.Info(WagonLog.Breaks(col));
    }

    public override void PlayAnim(AnimationName name, int track, bool loop)
    {
        // Runs ahead of the branches because they return early; the sound has to follow every
        // animation change, with or without the cart.
        UpdateRollingSound(name);
        if (!isWagonExist)
        {
            switch (name)
            {
                case AnimationName.Move:
                    skeletonAnimRef.ClearTrack(1);
                    skeletonAnimRef.SetToSetupPose();
                    Play(track, ANIM_WALK, true);
                    return;
                case AnimationName.Passive_Attack:
                    PlayStretched(track, ANIM_SPECIAL);
                    return;
                default:
                    base.PlayAnim(name, track, loop);
                    return;
            }
        }
        switch (name)
        {
            case AnimationName.Idle: Play(track, ANIM_CART_IDLE, loop); break;
            case AnimationName.Move:
                Play(track, ANIM_CART_WALK, true);
                // Walking uses two tracks at once, with the idle layered on the next one. Both
                // loop whatever the caller passes.
                Play(track + 1, ANIM_CART_IDLE, true);
                break;
            case AnimationName.Normal_Attack:
                // Removes the idle that Move layered on track 1 when started on track 0; otherwise
                // it would go on playing over the attack.
                skeletonAnimRef.ClearTrack(1);
                skeletonAnimRef.SetToSetupPose();
                PlayStretched(track, ANIM_CART_ATTACK);
                break;
            case AnimationName.Passive_Attack:
                skeletonAnimRef.ClearTrack(1);
                skeletonAnimRef.SetToSetupPose();
                PlayStretched(track, ANIM_CART_SKILL);
                break;
            default: base.PlayAnim(name, track, loop); break;
        }
    }

    /// <summary>The cart rumbles while it rolls, like the barrel; hits do not interrupt it.</summary>
    private void UpdateRollingSound(AnimationName name)
    {
        var source = audioSourceRef;
        if (source == null) return;
        if (isWagonExist && name == AnimationName.Move)
        {
            SoundManager.PlayManagedLoop(source);
            return;
        }
        // Leaves the loop as it is: a rolling cart keeps rumbling and a standing one stays silent.
        if (isWagonExist && name == AnimationName.OnHit) return;
        StopRollingSound();
    }

    private void StopRollingSound()
    {
        if (audioSourceRef is { } source) SoundManager.StopManagedLoop(source);
    }
}
