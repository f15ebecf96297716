/*
 * Turns the spawn hub's activate and deactivate events into showing and hiding four HUD icons.
 * Activation shows the icon at once and passes the key to its BuffBtn. Timed bonuses then count
 * down and hide themselves, so deactivation is handled only for the debuffs, whose icons go once
 * no zombie of the kind is left. The hub subscription is dropped whenever the component is
 * disabled.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using K = YardSiege.Game.Heroes.HeroBuffDebuffKey;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The HUD's buff bar: an icon each for the attack and speed bonuses (with a countdown) and for the
/// attack and speed debuffs (while a musician of their kind is alive).
/// </summary>
public class BuffInforList : Component
{
    public BuffBtn? ATKBuffBtn;
    public Entity? ATKBuffBtnGO;
    public BuffBtn? SPDBuffBtn;
    public Entity? SPDBuffGO;
    public BuffBtn? ATKDebuffBtn;
    public Entity? ATKDebuffBtnGO;
    public BuffBtn? SPDDebuffBtn;
    public Entity? SPDDebuffBtnGO;

    private SpawnActionManager? hub;
    private Action<byte, PositionGrid?>? onActive;
    private Action<byte, PositionGrid?>? onDeactive;
    private Action? hideGuitar, hideAccordion;

    protected override void OnEnabled()
    {
        ATKBuffBtnGO?.SetActive(false);
        SPDBuffGO?.SetActive(false);
        Subscribe();
    }

    // The hub may join the scene after the HUD.
    protected override void OnFirstFrame()
    {
        // The check keeps a subscription already made on enable from being added again, which
        // would run each handler twice per event.
        if (hub == null) Subscribe();
    }

    protected override void OnDisabled()
    {
        if (hub.IsAlive())
        {
            hub!.OnActiveBuffAndDebuffHero -= onActive;
            hub.OnDeactiveBuffAndDebuffHero -= onDeactive;
        }
        // Cleared even when the hub is already gone, so the next enable looks up the current one.
        hub = null;
    }

    private void Subscribe()
    {
        hub = SpawnActionManager.Instance;
        if (hub == null) return;
        // The delegates are kept and reused, so enabling again allocates no new ones.
        onActive ??= OnActiveBuffDebuffHero;
        onDeactive ??= OnDeactiveBuffAndDebuffHero;
        hub.OnActiveBuffAndDebuffHero += onActive;
        hub.OnDeactiveBuffAndDebuffHero += onDeactive;
    }

    public virtual void OnActiveBuffDebuffHero(byte debuffType, PositionGrid? pos2D)
    {
        switch (debuffType)
        {
            case K.DEBUFF_ZGUITAR: Show(SPDDebuffBtnGO, SPDDebuffBtn, debuffType, false); break;
            case K.DEBUFF_ZACCORDION: Show(ATKDebuffBtnGO, ATKDebuffBtn, debuffType, false); break;
            case K.BUFF_SPD_ZADS_DEAD:
            // Both speed bonuses share one icon, so either can arrive while the other's countdown
            // is running; BuffBtn then keeps the single countdown going.
            case K.BUFF_SPD_SKIP_WAVE_TIME: Show(SPDBuffGO, SPDBuffBtn, debuffType, true); break;
            case K.BUFF_ATK_ZADS_DEAD: Show(ATKBuffBtnGO, ATKBuffBtn, debuffType, true); break;
        }
    }

    public virtual void OnDeactiveBuffAndDebuffHero(byte debuffType, PositionGrid? pos2D)
    {
        switch (debuffType)
        {
            // One physics step later, once the spawner has forgotten the zombie that ended it.
            case K.DEBUFF_ZGUITAR or K.DEBUFF_ZGUITAR_LOWHP:
                RunAfter(Wait.ForPhysicsStep, hideGuitar ??= () => HideWhenNoneAlive(ZCode.ZGuitar, SPDDebuffBtn));
                break;
            case K.DEBUFF_ZACCORDION or K.DEBUFF_ZACCORDION_LOWHP:
                RunAfter(Wait.ForPhysicsStep, hideAccordion ??= () => HideWhenNoneAlive(ZCode.ZAccordion, ATKDebuffBtn));
                break;
        }
    }

    private static void Show(Entity? icon, BuffBtn? btn, byte key, bool timed)
    {
        icon?.SetActive(true);
        btn?.InitBuffAndDebuffInfor(key, timed);
    }

    private void HideWhenNoneAlive(short zCode, BuffBtn? btn)
    {
        var spawner = GameManager.Instance?.spawnZombieManager;
        // With two guitar zombies and one just dead, the other is still found and the icon stays.
        // A missing spawner counts as none alive.
        if (spawner != null && spawner.CheckAnySpecificZombieAlive(zCode)) return;
        if (btn != null && btn.Entity.ActiveSelf) btn.DisableThisIcon();
    }
}
