using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Content.Heroes;

/// <summary>
/// The five hero templates, hero id n at index n − 1 (the battle controller's hero list). Each tree is
/// built and returned inactive with every authored reference in place; the controller activates it, so
/// the hero's creation sees all its parts, then places it.
/// </summary>
public static class HeroTemplates
{
    /// <summary>The body touched by zombies and their projectiles: a little inside the cell, so neighbours do not touch.</summary>
    public const float BODY_SIZE = 0.8f;
    public const float SENSOR_WIDTH = 0.2f;
    public const float HP_BAR_WIDTH = 0.5f;
    public const float HP_BAR_HEIGHT = 0.07f;
    public const float HP_BAR_Y = 0.47f;
    /// <summary>
    /// The figure stands inside its cell: feet a little above the cell's lower edge (the hero's position is
    /// the cell centre), about one cell tall, so the cell the finger maps to is the one the player sees.
    /// </summary>
    public const float FIGURE_SCALE = 0.76f;
    public static readonly Vector2 FigureOffset = new(0, -0.27f);
    public const float OUTLINE_WIDTH = 3f;
    public static readonly Color TextOutline = Color.FromHex("#1E2618");

    public static readonly Func<World, Entity>[] All = [Police, Protector, Doctor, Soldier, CowGirl];

    public static Entity Police(World world)
    {
        var root = world.CreateEntity("WomanPolice");
        root.SetActive(false);
        var area = world.CreateEntity("SpecialArea", root);
        area.SetActive(false);
        var box = area.AddComponent<BoxCollider>();
        var w = Constant.WITDH_CELL_YARD;
        box.Size = new Vector2(w * 3, w * 3);
        box.Offset = new Vector2(0, w * 3);
        var us = area.AddComponent<Hero1BulletUS>();
        Build<WomanPolice>(world, root, 1, HeroRigs.POLICE).bulletUS = us;
        return root;
    }

    public static Entity Protector(World world) => Build<WomanProtector>(world, Root(world, "WomanProtector"), 2, HeroRigs.PROTECTOR).Entity;
    public static Entity Doctor(World world) => Build<HeroDoctor>(world, Root(world, "HeroDoctor"), 3, HeroRigs.DOCTOR).Entity;
    public static Entity Soldier(World world) => Build<HeroSoldier>(world, Root(world, "HeroSoldier"), 4, HeroRigs.SOLDIER).Entity;
    public static Entity CowGirl(World world) => Build<HeroCowGirl>(world, Root(world, "HeroCowGirl"), 5, HeroRigs.COWGIRL).Entity;

    private static Entity Root(World world, string name)
    {
        var root = world.CreateEntity(name);
        root.SetActive(false);
        return root;
    }


    /// <summary>
    /// Rig, sensor, muzzle, health bar and aura around the kind's component, which goes on last, on the
    /// caller's inactive <paramref name="root"/> (left inactive: the caller activates it when it is ready).
    /// </summary>
    public static T Build<T>(World world, Entity root, int id, string rigPath) where T : HeroBase, new()
    {
        root.Tag = TagDefine.TAG_HERO;
        var w = Constant.WITDH_CELL_YARD;

        var anim = world.CreateEntity("Anim", root);
        anim.Transform.LocalPosition = FigureOffset;
        anim.Transform.LocalScale = new Vector2(FIGURE_SCALE, FIGURE_SCALE);
        var rig = anim.AddComponent<RigAnimator>();
        rig.SortingLayerName = "Character";
        rig.Rig = HeroRigs.Load(world, rigPath);
        rig.OutlineWidth = OUTLINE_WIDTH;
        anim.AddComponent<RigTint>().rig = rig;
        var tint = anim.AddComponent<StateMachine>();
        tint.Graph = HeroGraphs.Tint;

        var sensor = world.CreateEntity("CheckBox", root);
        sensor.AddComponent<BoxCollider>().Size = new Vector2(SENSOR_WIDTH, w);
        var checkBox = sensor.AddComponent<HeroCheckBox>();

        var muzzle = world.CreateEntity("Muzzle", root);
        muzzle.Transform.LocalPosition = MuzzleOf(rig, root);

        var (bar, fill) = HpBar(world, root, new Vector2(-HP_BAR_WIDTH / 2, HP_BAR_Y));

        root.AddComponent<BoxCollider>().Size = new Vector2(w * BODY_SIZE, w * BODY_SIZE);
        var pickArea = world.CreateEntity("PickArea", root);
        pickArea.AddComponent<BoxCollider>().Size = new Vector2(w, w);
        var pick = pickArea.AddComponent<HeroPickArea>();
        var auraRenderer = root.AddComponent<SpriteRenderer>();
        auraRenderer.SortingLayerName = "Character";
        auraRenderer.Visible = false;
        var aura = root.AddComponent<AuraHero>();
        aura.sprRen = auraRenderer;
        aura.sprs = HeroSprites.ByRank(world, HeroSprites.Aura);
        var adapter = root.AddComponent<HeroBuffAndDebuffAdapter>();

        var hero = new T
        {
            id = id,
            skeletonAnimation = rig,
            mesh = rig,
            stateAnim = tint,
            checkBox = checkBox,
            posInstance = muzzle.Transform,
            sprHpSlider = fill,
            HpAnimator = bar,
            auraParticle = aura,
        };
        root.AddComponent(hero);
        adapter.thisOwner = hero;
        pick.hero = hero;
        return hero;
    }

    /// <summary>A health bar: a dark back and the fill, both left-anchored, with the hit-show machine.</summary>
    public static (StateMachine Bar, SpriteRenderer Fill) HpBar(World world, Entity parent, Vector2 localPosition)
    {
        var (bar, fill) = Bar(world, parent, localPosition, new Vector2(HP_BAR_WIDTH, HP_BAR_HEIGHT));
        var machine = bar.AddComponent<StateMachine>();
        machine.Graph = HeroGraphs.HpBar;
        return (machine, fill);
    }

    /// <summary>The frame and the fill over it; <paramref name="localPosition"/> is the middle of the bar's left end.</summary>
    public static (Entity Bar, SpriteRenderer Fill) Bar(World world, Entity parent, Vector2 localPosition, Vector2 size)
    {
        var bar = world.CreateEntity("HpBar", parent);
        bar.Transform.LocalPosition = localPosition;
        var frame = new Vector2(0.03f, 0.03f);
        Strip(world, bar, HeroGraphs.BAR_BACK, HeroSprites.HP_FRAME, new Vector2(-frame.X / 2, 0), size + frame, 0);
        var fill = Strip(world, bar, HeroGraphs.BAR_FILL, HeroSprites.HP_FILL, Vector2.Zero, size, 1);
        return (bar, fill);
    }

    /// <summary>A sliced strip anchored at its left end, so a shorter width reads as lost health.</summary>
    private static SpriteRenderer Strip(World world, Entity bar, string name, string sprite, Vector2 at, Vector2 size, int order)
    {
        var e = world.CreateEntity(name, bar);
        e.Transform.LocalPosition = at;
        var r = e.AddComponent<SpriteRenderer>();
        r.Sprite = HeroSprites.LeftAnchored(world, sprite);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.SortingLayerName = "Effect";
        r.Order = order;
        r.Size = size;
        e.AddComponent<SpriteTint>().sprite = r;
        return r;
    }

    /// <summary>The rig's muzzle bone in the set-up pose, relative to the hero.</summary>
    private static Vector2 MuzzleOf(RigAnimator rig, Entity root)
    {
        var bone = rig.FindBone(HeroRigs.BONE_MUZZLE);
        return bone < 0 ? new Vector2(0, 0.2f) : rig.GetBoneWorldPosition(bone) - root.Transform.Position;
    }
}
