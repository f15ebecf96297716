/*
 * Assembles the three projectiles heroes fire, each a tagged root with a circle collider, a sprite
 * and its own bullet component. Root and Look hold the shared steps; LeaderShell sets up its root
 * itself because its bullet component needs the collider reference. Roots are made inactive before
 * any component goes on, and the bullet component is added last with its references already set.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Templates of the hero bullet, the healing shot and the leader's shell: built inactive, returned active.</summary>
public static class BulletTemplates
{
    public const float BULLET_RADIUS = 0.08f;
    public const float SHELL_RADIUS = 0.22f;
    public const string LAYER = "Effect";

    /// <summary>The shared hero bullet (the battle controller's bullet template): look by rank, a trail behind.</summary>
    public static Entity Bullet(World world)
    {
        var root = Root(world, "Bullet", TagDefine.TAG_BULLETHERO, BULLET_RADIUS);
        var trail = world.CreateEntity("Trail", root).AddComponent<SpriteRenderer>();
        trail.SortingLayerName = LAYER;
        // One below the look's order of 1 on the same layer, so the trail is drawn behind the
        // bullet.
        trail.Order = 0;
        trail.Sprite = HeroSprites.Find(world, HeroSprites.Trail(0));
        var look = Look(root, HeroSprites.Find(world, HeroSprites.Bullet(0)), 1);
        // The entity starts with the rank 0 picture, while sprBullet carries the pictures of ranks
        // 0 to 4 so the look can change without another lookup.
        var bullet = new BulletBase { sprRen = look, trailRenderer = trail, sprBullet = HeroSprites.ByRank(world, HeroSprites.Bullet) };
        root.AddComponent(bullet);
        return root;
    }

    /// <summary>The healer's shot (the battle controller's healing template).</summary>
    public static Entity Healing(World world)
    {
        var root = Root(world, "Healing", TagDefine.TAG_BULLET_HEALING, BULLET_RADIUS);
        var look = Look(root, HeroSprites.Find(world, HeroSprites.HEALING), 1);
        root.AddComponent(new BulletDoctor { sprRen = look });
        return root;
    }

    /// <summary>The leader's homing shell; its collider opens only on arrival.</summary>
    public static Entity LeaderShell(World world)
    {
        var root = world.CreateEntity("LeaderShell");
        root.SetActive(false);
        root.Tag = TagDefine.TAG_BULLETHERO;
        var circle = root.AddComponent<CircleCollider>();
        circle.Radius = SHELL_RADIUS;
        // Order 2 draws the shell over hero bullets (1) and their trails (0) on the shared layer.
        var look = Look(root, HeroSprites.Find(world, HeroSprites.LEADER_SHELL), 2);
        root.AddComponent(new BulletLeader { sprRen = look, collider2d = circle });
        return root;
    }

    /// <summary>
    /// Deactivates the entity before adding the collider, so nothing is attached to a live
    /// projectile while it is half built.
    /// </summary>
    private static Entity Root(World world, string name, string tag, float radius)
    {
        var root = world.CreateEntity(name);
        root.SetActive(false);
        root.Tag = tag;
        root.AddComponent<CircleCollider>().Radius = radius;
        return root;
    }

    /// <summary>
    /// A null sprite is accepted: with the art absent the renderer still exists, and the bullet's
    /// sprRen is still set.
    /// </summary>
    private static SpriteRenderer Look(Entity root, Sprite? sprite, int order)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.SortingLayerName = LAYER;
        r.Order = order;
        r.Sprite = sprite;
        return r;
    }
}
