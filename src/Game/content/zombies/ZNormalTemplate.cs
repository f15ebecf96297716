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

    public static Entity Build(World world) => BuildKind<ZNormal, ZWalkingStickZNormal>(world, "ZNormal", ZombieRigs.ZNORMAL);

    /// <summary>
    /// The tree every ordinary kind shares: rig, health bar, targeting child, one-cell body collider tagged "Zombie",
    /// audio source, and the kind's component last. Built inactive; whoever takes it activates it.
    /// </summary>
    public static Entity BuildKind<TZombie, TStick>(World world, string name, string rigPath, float healthBarY = HEALTH_BAR_Y)
        where TZombie : ZBase, new() where TStick : ZWalkingStickBase, new()
    {
        var root = world.CreateEntity(name);
        root.SetActive(false);
        root.Tag = TagDefine.TAG_ZOMBIE;
        AddRig(world, root, rigPath);
        ZHealthBarTemplate.Build(world, root, healthBarY);
        world.CreateEntity("WalkingStick", root).AddComponent<TStick>();
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector2(Constant.WITDH_CELL_YARD, Constant.WITDH_CELL_YARD);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = WalkingLoopClips.For(world, name);
        root.AddComponent<TZombie>();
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
