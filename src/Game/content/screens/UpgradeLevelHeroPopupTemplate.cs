/*
 * Builds the hero level popup as an inactive entity tree and fills in the fields of one
 * UpgradeLevelHeroPopup, the component the Build methods share. Create makes the canvas, panel and
 * component first, then each Build method adds its section and stores the texts, images and
 * entities it made on the popup. BuildTitle has to run before BuildStats, which adds the stat
 * texts to the infoOld object that BuildTitle creates. BuildStage also calls BuildGains, which
 * uses Gain for its three lines. No hero data is read here, so the texts and icons that depend on
 * the hero start blank.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Layout;
using YardSiege.Game.Screens.Heroes;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The hero level popup: name ribbon, the figure on a stage beside the statistics (now, and in
/// green the next level), the four skills, and the cost with the upgrade button.
/// </summary>
public static class UpgradeLevelHeroPopupTemplate
{
    /// <summary>
    /// The offsets in the Build methods are written for this size: the left column runs from 50 to
    /// 430 and the right one, 480 wide and 50 in from the edge, from 470 to 950. Check them when
    /// the width changes.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000, 1640);

    /// <summary>Front-view rigs of heroes 1 to 5 (the player meets the hero's face here) and the looping animation each stands in.</summary>
    public static readonly string[] Rigs =
    [
        HeroRigs.POLICE_FRONT, HeroRigs.PROTECTOR_FRONT, HeroRigs.DOCTOR_FRONT, HeroRigs.SOLDIER_FRONT, HeroRigs.COWGIRL_FRONT,
    ];
    /// <summary>
    /// Entry i is the animation for Rigs[i], so both arrays must keep the same length and order.
    /// The spelling differs between rigs ("idle" for the second, "Idle1" for the third), so copy
    /// the name from the rig.
    /// </summary>
    public static readonly string[] Idles = ["Idle", "idle", "Idle1", "Idle", "Idle"];

    /// <summary>
    /// The order is a contract with BuildStats, which assigns the finished texts by index: 0 is
    /// energy, 1 is power and so on to 5, speed. Reordering the names alone would put values beside
    /// the wrong captions.
    /// </summary>
    private static readonly string[] StatNames = ["ENERGY", "POWER", "HP", "DAMAGE", "DEFENSE", "SPEED"];
    private const float StatTop = 330, StatStep = 74;

    public static Entity Create(World world)
    {
        var canvas = UiKit.Layer(world, "UpgradeLevelHeroPopup");
        var root = canvas.Entity;
        // The root goes inactive before its children and popup component are added, and Create
        // does not turn it on again, so the caller receives a hidden popup and has to activate it.
        root.SetActive(false);
        UiKit.Backdrop(root);
        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -30), PanelSize, new Vector2(0.5f, 0.5f));
        UiKit.Sliced(panel, UiSprites.Panel, UiPalette.Cream, takesHits: true);
        var popup = root.AddComponent<UpgradeLevelHeroPopup>();
        popup.animator = ScreenMotions.Attach(root, ScreenMotions.Popup);
        popup.btnClose = UiKit.CloseButton(panel.Entity, new Vector2(-34, -34));

        // Title comes before stats because it creates popup.infoOld, which BuildStats
        // dereferences; swapping them would fail on null.
        BuildTitle(panel.Entity, popup);
        BuildStage(world, root, canvas, panel.Entity, popup);
        BuildStats(panel.Entity, popup);
        BuildSkills(panel.Entity, popup);
        BuildCost(panel.Entity, popup);
        popup.descriptionPopup = SkillDescriptionTemplate.Build(panel.Entity, 640);
        // The popup gets its own copies, so writing to an entry there cannot change the shared
        // static arrays.
        popup.spineHeroes = (string[])Rigs.Clone();
        popup.idleAnimations = (string[])Idles.Clone();
        return root;
    }

    private static void BuildTitle(Entity panel, UpgradeLevelHeroPopup popup)
    {
        // The positive y lifts the ribbon 40 above the panel's top edge, leaving 110 of its 150
        // height over the panel.
        var ribbon = UiKit.Rect(panel, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(720, 150), new Vector2(0.5f, 1));
        UiKit.Sliced(ribbon, UiSprites.Ribbon, UiPalette.Orange);
        var name = UiKit.Rect(ribbon.Entity, "Name", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(600, 110), new Vector2(0.5f, 0.5f));
        var title = UiKit.Bold(name, "", 64);

        var rarity = UiKit.Rect(panel, "Rarity", new Vector2(0, 1), new Vector2(50, -140), new Vector2(150, 80));
        var rarityImg = UiKit.Icon(rarity, null);
        var cls = UiKit.Rect(panel, "Class", new Vector2(0, 1), new Vector2(210, -134), new Vector2(90, 90));
        var clsImg = UiKit.Icon(cls, null);

        // Each slot holds a gray star with a yellow one in an "On" child over it. The slots, not
        // the "On" children, go into the array. Five stars of 68 with four gaps of 4 take 356 of
        // the row's 380.
        var stars = new Entity[5];
        var row = UiKit.Rect(panel, "Stars", new Vector2(0, 1), new Vector2(50, -780), new Vector2(380, 70));
        var h = row.AddComponent<HorizontalLayout>();
        h.MainAlign = LayoutAlign.Center;
        h.CrossAlign = LayoutAlign.Center;
        h.Spacing = 4;
        for (var i = 0; i < stars.Length; i++)
        {
            var slot = UiRect.Create(row.Entity, "Star" + i);
            slot.SizeDelta = new Vector2(68);
            UiKit.Icon(slot, SpriteNames.StarGray);
            UiKit.Icon(UiKit.Fill(slot.Entity, "On"), SpriteNames.StarYellow);
            stars[i] = slot.Entity;
        }
        // Holds the current level's side of the popup. Only the name, images and stars are known
        // at this point; BuildStats adds the six stat texts to the same object.
        popup.infoOld = new HeroInformation(stars) { txtNameHero = title, imgRarity = rarityImg, imgClass = clsImg };
    }

    /// <summary>
    /// Lays out the stage panel and stands the hero rig on it, then adds the gains overlay, which
    /// needs both the stage and the canvas.
    /// </summary>
    private static void BuildStage(World world, Entity root, Canvas canvas, Entity panel, UpgradeLevelHeroPopup popup)
    {
        var stage = UiKit.Rect(panel, "Stage", new Vector2(0, 1), new Vector2(50, -240), new Vector2(380, 530));
        UiKit.Sliced(stage, UiSprites.PanelDark, UiPalette.PanelFill);
        var glow = UiKit.Rect(stage.Entity, "Glow", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 80), new Vector2(0.5f, 0.5f));
        UiKit.Image(glow, new Color(1f, 1f, 1f, 0.08f));
        var feet = UiKit.Rect(stage.Entity, "Feet", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(10, 10), new Vector2(0.5f, 0.5f));

        // The figure is a child of the root, not of the stage, so nothing in the tree ties it to
        // the stage. That link is the FigureAnchor below, which receives the Feet rect as its
        // place along with the canvas and the rig.
        var figure = world.CreateEntity("HeroFigure", root);
        var rig = figure.AddComponent<RigAnimator>();
        rig.SortingLayerName = "UI";
        var anchor = figure.AddComponent<FigureAnchor>();
        anchor.place = feet;
        anchor.owner = canvas;
        anchor.figure = rig;
        anchor.baseScale = 2.3f;
        popup.spineIcon = rig;
        BuildGains(stage.Entity, canvas, popup);
    }

    /// <summary>
    /// Builds the level line and a table of six rows, with current values going to infoOld and
    /// next-level values to infoNew.
    /// </summary>
    private static void BuildStats(Entity panel, UpgradeLevelHeroPopup popup)
    {
        var level = UiKit.Rect(panel, "LevelLine", new Vector2(1, 1), new Vector2(-50, -240), new Vector2(480, 70));
        var levelText = UiKit.Plain(level, "", 50, UiPalette.Brown);
        levelText.SpriteNames = ["ui/btn_speed"];
        popup.txtLevel = levelText;

        // Six rows of 74 plus 20 of padding give 464. The row count is written out here and in the
        // two array sizes below, so a seventh name in StatNames needs all three changed.
        var table = UiKit.Rect(panel, "Stats", new Vector2(1, 1), new Vector2(-50, -310), new Vector2(480, StatStep * 6 + 20));
        UiKit.Sliced(table, UiSprites.Well, UiPalette.PanelLight);
        // This group fills the table, so its children use the same row offsets as the current
        // values, and the popup can show or hide the whole next-level column through one entity.
        var nextGroup = UiKit.Fill(table.Entity, "Next");
        popup.groupInfoNew = nextGroup.Entity;
        var now = new UiText[6];
        // Nullable because slot 0 stays null: energy gets no next-level text.
        var next = new UiText?[6];
        for (var i = 0; i < StatNames.Length; i++)
        {
            // Rows step down from 10 below the table's top: row 0 starts at -10 and row 5 at -380,
            // ending at -454, which leaves 10 at the bottom.
            var y = -10 - StatStep * i;
            var label = UiKit.Rect(table.Entity, StatNames[i], new Vector2(0, 1), new Vector2(22, y), new Vector2(170, StatStep));
            UiKit.Plain(label, StatNames[i], 30, UiPalette.BrownSoft, align: TextAlign.Middle | TextAlign.Left);
            var value = UiKit.Rect(table.Entity, StatNames[i] + "Now", new Vector2(0, 1), new Vector2(180, y), new Vector2(120, StatStep));
            now[i] = UiKit.Plain(value, "", 36, UiPalette.Brown, align: TextAlign.Middle | TextAlign.Left);
            if (i == 0) continue;
            var n = UiKit.Rect(nextGroup.Entity, StatNames[i] + "Next", new Vector2(0, 1), new Vector2(300, y), new Vector2(170, StatStep));
            next[i] = UiKit.Plain(n, "", 30, UiPalette.GreenText, align: TextAlign.Middle | TextAlign.Left);
        }
        var info = popup.infoOld;
        // Matches texts to fields by position, in the order of StatNames.
        info.txtEnergy = now[0];
        info.txtCP = now[1];
        info.txtHP = now[2];
        info.txtDame = now[3];
        info.txtDefense = now[4];
        info.txtSpeed = now[5];
        // Has just the five stat texts; the energy, name, image and star members are not set here,
        // so code that handles both objects must allow for that.
        popup.infoNew = new HeroInformation
        {
            txtCP = next[1], txtHP = next[2], txtDame = next[3], txtDefense = next[4], txtSpeed = next[5],
        };

    }

    /// <summary>The gains of an upgrade, popping over the top of the figure's stage and drifting up.</summary>
    private static void BuildGains(Entity stage, Canvas owner, UpgradeLevelHeroPopup popup)
    {
        var gains = UiKit.Rect(stage, "Gains", new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(340, 200), new Vector2(0.5f, 1));
        // Over the figure, which stands one order above the popup.
        gains.AddComponent<Canvas>();
        var layer = gains.AddComponent<LayerAbove>();
        layer.owner = owner;
        // The figure takes the order directly above the popup, so the gains need two; with 1 they
        // would share the figure's order.
        layer.above = 2;
        gains.AddComponent<GroupFade>();
        var lines = UiKit.Fill(gains.Entity, "Lines");
        popup.animUpgradeSuccess = ScreenMotions.Attach(gains.Entity, ScreenMotions.Gains);
        popup.txtAddCp = Gain(lines.Entity, 0, "POWER");
        popup.txtAddHp = Gain(lines.Entity, 1, "HP");
        popup.txtAddAtk = Gain(lines.Entity, 2, "DAMAGE");
    }

    /// <summary>
    /// Adds one gain line and returns its value text for the popup to fill; the caption stays
    /// fixed.
    /// </summary>
    private static UiText Gain(Entity parent, int line, string caption)
    {
        // Lines are 64 apart: 0 starts at -8, 1 at -72 and 2 at -136, ending at -196 inside the
        // 200 high box. A fourth line would not fit.
        var y = -8 - 64 * line;
        // The value ends 8 left of centre and the caption starts 8 right of it. With the value
        // aligned right, longer numbers grow to the left and the gap of 16 stays.
        var value = UiKit.Rect(parent, "Gain" + line, new Vector2(0.5f, 1), new Vector2(-8, y), new Vector2(160, 60), new Vector2(1, 1));
        var t = UiKit.Title(value, "", 50, UiPalette.Gold);
        t.Align = TextAlign.Middle | TextAlign.Right;
        var label = UiKit.Rect(parent, "Caption" + line, new Vector2(0.5f, 1), new Vector2(8, y), new Vector2(160, 60), new Vector2(0, 1));
        UiKit.Title(label, caption, 34, Color.White).Align = TextAlign.Middle | TextAlign.Left;
        return t;
    }

    /// <summary>
    /// Makes four fixed skill slots, each a button with frame, icon, lock and stars, and hands
    /// their SkillHeroButton components to the popup in display order.
    /// </summary>
    private static void BuildSkills(Entity panel, UpgradeLevelHeroPopup popup)
    {
        UiKit.Header(panel, "SkillsHeader", "SKILLS", 890);
        var row = UiKit.Top(panel, "Skills", 1030, new Vector2(900, 200));
        var h = row.AddComponent<HorizontalLayout>();
        h.MainAlign = LayoutAlign.Center;
        h.CrossAlign = LayoutAlign.Center;
        h.Spacing = 40;
        // Four slots of 170 with three gaps of 40 take 800 of the row's 900.
        var list = new SkillHeroButton[4];
        for (var i = 0; i < 4; i++)
        {
            var r = UiRect.Create(row.Entity, "Skill" + i);
            r.SizeDelta = new Vector2(170, 200);
            var frame = UiKit.Rect(r.Entity, "Frame", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(170, 170), new Vector2(0.5f, 1));
            var frameImg = UiKit.Sliced(frame, UiSprites.PanelDark, UiPalette.PanelFill, takesHits: true, borderScale: 0.7f);
            var btn = r.AddComponent<Button>();
            // The button sits on the slot, which has no image of its own, so its tint is pointed
            // at the frame.
            btn.TintTarget = frameImg;
            var icon = UiKit.Icon(UiKit.Fill(frame.Entity, "Icon", 14), null);
            var lockRect = UiKit.Rect(frame.Entity, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90), new Vector2(0.5f, 0.5f));
            UiKit.Icon(lockRect, "ui/lock");
            // The frame takes the top 170 of the slot's 200 and this row the bottom 44, so the
            // stars overlap the frame by 14.
            var starRow = UiKit.Rect(r.Entity, "Stars", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(170, 44), new Vector2(0.5f, 0));
            var stars = HeroCardTemplates.StarRow(starRow.Entity, 4, 40, -6);
            var skill = r.AddComponent<SkillHeroButton>();
            skill.imgIcon = icon;
            skill.lockObj = lockRect.Entity;
            skill.stars = stars;
            list[i] = skill;
        }
        popup.skills = list;
    }

    /// <summary>
    /// Fills the foot of the panel with the cost items and upgrade button, plus the notice that
    /// takes their place at the top level.
    /// </summary>
    private static void BuildCost(Entity panel, UpgradeLevelHeroPopup popup)
    {
        UiKit.Header(panel, "CostHeader", "NEXT LEVEL", 1290);
        var cost = UiKit.Rect(panel, "Cost", new Vector2(0, 0), new Vector2(50, 70), new Vector2(440, 260));
        popup.groupCost = cost.Entity;
        var row = UiKit.Fill(cost.Entity, "Items");
        var h = row.AddComponent<HorizontalLayout>();
        h.MainAlign = LayoutAlign.Center;
        h.CrossAlign = LayoutAlign.Center;
        h.Spacing = 14;
        // Three item slots are made whatever the cost is; at 136 each with two gaps of 14 they
        // take 436 of the 440 available.
        var items = new LevelStartSpecialRewardItem[3];
        for (var i = 0; i < 3; i++) items[i] = RewardItemTemplate.Create(row.Entity, new Vector2(136, 136));
        popup.items = items;

        var up = UiKit.Rect(panel, "Upgrade", new Vector2(1, 0), new Vector2(-50, 110), new Vector2(440, 180), new Vector2(1, 0));
        popup.btnUpgrade = UiKit.Button(up, UiKit.Style.Green, "UPGRADE", 70);
        FindCanvasTutorial.Attach(up.Entity, ObjFind.btnUpgradeCash, UpgradeLevelHeroPopup.TutorialUpgrade);
        // Centred 10 outside the button's top right corner, so it sticks out by 40 on both sides.
        // It is left active here, and the popup holds the entity to switch it.
        var dot = UiKit.Rect(up.Entity, "RedDot", new Vector2(1, 1), new Vector2(10, 10), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
        UiKit.Icon(dot, "ui/badge_red");
        popup.redNodeBtnUpgrade = dot.Entity;

        var max = UiKit.Rect(panel, "MaxLevel", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(820, 160), new Vector2(0.5f, 0));
        UiKit.Sliced(max, UiSprites.Pill, UiPalette.Ink);
        UiKit.Title(UiKit.Fill(max.Entity, "Text", 8), "MAX LEVEL", 72, UiPalette.Gold);
        // The notice covers the same strip as the cost and the button, so it starts hidden;
        // showing it means hiding groupCost and btnUpgrade too.
        max.Entity.SetActive(false);
        popup.maxLevelNotice = max.Entity;
    }
}
