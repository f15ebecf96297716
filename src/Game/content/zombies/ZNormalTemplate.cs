using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Zombies;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Content.Zombies;

/// <summary>
/// The plain zombie: body collider tagged "Zombie" (one cell square), audio source, the rig with its hit-flash
/// animator on a child that is jittered sideways, the health bar and the targeting child. The zombie component goes on
/// last so it finds its parts when it is created.
/// </summary>
public static class ZNormalTemplate
{
    /// <summary>Zombies are drawn at the heroes' scale, feet a little below their body's centre like a hero in its cell.</summary>
    public const float FIGURE_SCALE = 0.8f;
    public static readonly Vector2 FigureOffset = new(0, -0.27f);
    public const float HEALTH_BAR_Y = 0.62f;

    public static Entity Build(World world)
    {
        var root = world.CreateEntity("ZNormal");
        root.SetActive(false);
        root.Tag = TagDefine.TAG_ZOMBIE;
        AddRig(world, root, ZombieRigs.ZNORMAL);
        ZHealthBarTemplate.Build(world, root, HEALTH_BAR_Y);
        world.CreateEntity("WalkingStick", root).AddComponent<ZWalkingStickZNormal>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector2(Constant.WITDH_CELL_YARD, Constant.WITDH_CELL_YARD);
        root.AddComponent<AudioSource>();
        root.AddComponent<ZNormal>();
        return root;
    }

    /// <summary>The rig child every zombie kind carries.</summary>
    public static RigAnimator AddRig(World world, Entity root, string path)
    {
        var sprite = world.CreateEntity("Sprite", root);
        sprite.Transform.LocalPosition = FigureOffset;
        sprite.Transform.LocalScale = new Vector2(FIGURE_SCALE, FIGURE_SCALE);
        var rig = sprite.AddComponent<RigAnimator>();
        rig.SortingLayerName = "Character";
        rig.Rig = ZombieRigs.Load(world, path);
        sprite.AddComponent<RigTint>().rig = rig;
        sprite.AddComponent<StateMachine>().Graph = ZombieGraphs.HitFlash;
        return rig;
    }
}
