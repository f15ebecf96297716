using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Zombies;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// A hero bullet: taken from the battle's pool, loaded with the shooter's attack, flying straight up its
/// column until a zombie reports the hit or it leaves the top of the field. The zombie applies the damage.
/// </summary>
public class BulletBase : Component
{
    /// <summary>Just above the top row (row 11 is centred at 4.975): a bullet higher than this is recycled.</summary>
    public const float TOP_LIMIT = 5.2f;
    /// <summary>The point straight up the column the bullet flies toward.</summary>
    public const float FLIGHT_TARGET_Y = 6f;

    public bool isTouch;
    public int damage;
    public int lane;
    /// <summary>Cells per game second.</summary>
    public float speedB;
    public bool isFire;
    public HeroBase? myHero;
    public VFXENumKey vfxENumKey;
    /// <summary>The bullet's look by shooter rank.</summary>
    public Sprite?[] sprBullet = [];
    public SpriteRenderer? sprRen;
    /// <summary>The streak behind the bullet; it stays drawn whatever the look does.</summary>
    public SpriteRenderer? trailRenderer;

    /// <summary>Fires the loaded bullet; rank −1 keeps the look (and its visibility) as they are.</summary>
    public virtual void OnFire(int rank, VFXENumKey vfxENumKey)
    {
        if (rank != -1 && sprRen != null)
        {
            if (sprBullet.Length > 0) sprRen.Sprite = sprBullet[Math.Min(rank, sprBullet.Length - 1)];
            sprRen.Visible = true;
        }
        isFire = true;
        isTouch = false;
        this.vfxENumKey = vfxENumKey;
    }

    protected override void OnFrame()
    {
        if (GameManager.IsGamePause || !isFire) return;
        var p = Transform.Position;
        Transform.Position = MoveTowards(p, new Vector2(p.X, FLIGHT_TARGET_Y), speedB * Constant.WITDH_CELL_YARD * World.Clock.FrameDelta);
        if (Transform.Position.Y > TOP_LIMIT)
        {
            isTouch = true;
            isFire = false;
            OnDestroyObj();
        }
    }

    public virtual void OnDestroyObj()
    {
        if (sprRen != null) sprRen.Visible = false;
        GameManager.Instance?.AddBulletToPool(this);
    }

    /// <summary>A zombie this bullet has just hit (it has taken the damage already). Consumed once per flight.</summary>
    public virtual void OnTriggerWithZombieStuff(ZBase zBase, bool isIntermediary)
    {
        if (isTouch || (zBase.isPullingWagon && !isIntermediary)) return;
        isFire = false;
        isTouch = true;
        if (myHero.IsAlive())
        {
            if (zBase.IsLethalAttack(damage)) myHero.SetRage();
            else myHero.SetRageAdd(zBase.maxHp);
        }
        SoundManager.Instance?.PlaySFX(NameAudioClip.bullet_impact_zombie);
        OnDestroyObj();
    }

    /// <summary>The wagon boss's cargo was hit; the puller of this lane's slot is credited as well.</summary>
    public virtual void OnTriggerWithZombieStuff(WagonItem wagonItem)
    {
        isFire = false;
        isTouch = true;
        if (myHero.IsAlive())
        {
            if (wagonItem.IsItemLethalAttack(damage)) myHero.SetRage();
            else myHero.SetRageAdd(wagonItem.HP);
            // The slot over the bullet's lane (slot k stands over lane k + column − 2, not lane k + 1).
            var slot = wagonItem.SlotOfLane(lane);
            if (slot != null && !slot.IsSlotEmpty())
            {
                if (slot.IsSlotLethalAttack(damage)) myHero.SetRage();
                else myHero.SetRageAdd(slot.GetSlotMaxHP());
            }
        }
        SoundManager.Instance?.PlaySFX(NameAudioClip.bullet_impact_zombie);
        OnDestroyObj();
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        if (len <= maxStep || len == 0) return to;
        return from + d / len * maxStep;
    }
}
