using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Content.Heroes;

/// <summary>
/// The leader with its bus: the bus is the body zombies reach (all six lanes wide), the leader's rig steps
/// out of it, the wide sensor, two muzzles, the health bar with the percent text, and the shell template.
/// Build it after the battle controller: it is returned active, and its creation places it below the
/// grid and starts the bus's arrival.
/// </summary>
public static class LeaderTemplate
{
    public const int LEADER_ID = 1;
    /// <summary>In front of the bottom row's heroes (row 0 is drawn at 240), below the grid as it stands.</summary>
    public const int ORDER_LEADER = 270;
    /// <summary>Behind everything on the field: heroes of row 0 and zombies reaching it stand in front of the bus.</summary>
    public const int ORDER_BUS = 0;
    /// <summary>The bus parks low and a little smaller, its roof under the bottom row, so row 0's heroes stand clear of it.</summary>
    public static readonly Vector2 BusOffset = new(0, -0.6f);
    public const float BUS_SCALE = 0.8f;
    /// <summary>The leader stands in its cell below row 0 like the heroes do in theirs.</summary>
    public static readonly Vector2 FigureOffset = new(0, -0.25f);
    public const float FIGURE_SCALE = 0.8f;
    public static readonly Vector2 MuzzleRight = new(0.18f, 0.15f);
    public static readonly Vector2 MuzzleLeft = new(-0.18f, 0.15f);
    public const float BAR_WIDTH = 1.4f;
    public const float BAR_HEIGHT = 0.1f;
    // High enough that the percent above the bar clears the card bar at the bottom of the screen.
    public const float BAR_Y = -0.42f;

    public static Entity Build(World world)
    {
        var w = Constant.WITDH_CELL_YARD;
        var root = world.CreateEntity("Leader");
        root.SetActive(false);
        root.Tag = TagDefine.TAG_LEADER;

        var busEntity = world.CreateEntity("Bus", root);
        busEntity.Transform.LocalPosition = BusOffset;
        busEntity.Transform.LocalScale = new Vector2(BUS_SCALE, BUS_SCALE);
        var bus = busEntity.AddComponent<RigAnimator>();
        bus.SortingLayerName = "Character";
        bus.Order = ORDER_BUS;
        bus.Rig = HeroRigs.Load(world, HeroRigs.BUS);

        var anim = world.CreateEntity("Anim", root);
        anim.Transform.LocalPosition = FigureOffset;
        anim.Transform.LocalScale = new Vector2(FIGURE_SCALE, FIGURE_SCALE);
        var rig = anim.AddComponent<RigAnimator>();
        rig.SortingLayerName = "Character";
        rig.Order = ORDER_LEADER;
        rig.Rig = HeroRigs.Load(world, HeroRigs.LEADER);

        var sensor = world.CreateEntity("CheckBox", root);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensor.AddComponent<LeaderCheckBox>();

        var right = world.CreateEntity("MuzzleRight", root);
        right.Transform.LocalPosition = MuzzleRight;
        var left = world.CreateEntity("MuzzleLeft", root);
        left.Transform.LocalPosition = MuzzleLeft;

        var (bar, fill) = HeroTemplates.Bar(world, root, new Vector2(-BAR_WIDTH / 2, BAR_Y), new Vector2(BAR_WIDTH, BAR_HEIGHT));
        var textEntity = world.CreateEntity(HeroGraphs.TEXT, bar);
        textEntity.Transform.LocalPosition = new Vector2(BAR_WIDTH / 2, 0.2f);
        var text = textEntity.AddComponent<TextRenderer>();
        text.Text = "100%";
        text.FontSize = 0.26f;
        text.SortingLayerName = "Effect";
        text.Order = 2;
        text.OutlineColor = HeroTemplates.TextOutline;
        var pop = bar.AddComponent<StateMachine>();
        pop.Graph = HeroGraphs.LeaderText;

        root.AddComponent<BoxCollider>().Size = new Vector2(6 * w, 0.8f * w);
        var leader = new Leader
        {
            id = LEADER_ID,
            skeletonAnimation = rig,
            mesh = rig,
            busAnim = bus,
            checkBoxCollider = sensorBox,
            posIns = [right.Transform, left.Transform],
            sprHpSlider = fill,
            hpBar = bar,
            txtPerHp = text,
            hpLeaderAnim = pop,
            bulletPrefabs = BulletTemplates.LeaderShell,
        };
        root.AddComponent(leader);
        return root;
    }
}
