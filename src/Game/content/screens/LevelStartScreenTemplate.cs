/*
 * Builds the level start screen as an inactive tree and wires its controls into a LevelStartScreen
 * component, which later supplies texts, rewards, enemies and costs. Build makes the backdrop and
 * card, then passes the card and component to helpers for the title, missions, powers and bottom
 * buttons. Sections are placed by fixed distances within the 1700-unit card, so the order of the
 * helper calls does not set their height, but a taller section needs the following offsets changed
 * too.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Layout;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The level start screen (the popup manager's BattlePopup): a cream card with the level on an
/// orange ribbon, missions, next rewards, enemies, the two powers and the fight button with its cost.
/// </summary>
public static class LevelStartScreenTemplate
{
    public static readonly Vector2 PanelSize = new(1000, 1700);

    /// <summary>The popup template: give it to <c>PopupManager.BattlePopup</c> as <c>new Popup(LevelStartScreenTemplate.Create)</c>.</summary>
    public static Entity Create(World world) => Build(world, null);

    /// <summary>Builds the screen inactive under <paramref name="parent"/> (or as a root).</summary>
    public static Entity Build(World world, Entity? parent)
    {
        var canvas = UiKit.Layer(world, "LevelStartScreen", parent: parent);
        var root = canvas.Entity;
        // The tree is returned inactive, so the caller has to switch it on once the screen is
        // ready to be seen.
        root.SetActive(false);
        var dim = UiKit.Backdrop(root);

        // Low enough that the title badge clears the currency bar, which stays on top of popups.
        var mid = UiKit.Rect(root, "MidArea", new Vector2(0.5f, 0.5f), new Vector2(0, -95), PanelSize, new Vector2(0.5f, 0.5f));
        var panelImg = UiKit.Sliced(mid, UiSprites.Panel, UiPalette.Cream, takesHits: true);
        var panel = mid.Entity;
        var screen = root.AddComponent<LevelStartScreen>();
        screen.midArea = mid;
        // The card and the backdrop are passed separately, which lets the transition treat them
        // differently.
        PopupTransition.Attach(root, mid.Entity, dim.Entity);
        _ = panelImg;

        BuildTitle(panel, screen);
        screen.btnClose = UiKit.CloseButton(panel, new Vector2(-34, -34));

        UiKit.Header(panel, "MissionsHeader", "MISSIONS", 150);
        BuildMissions(world, panel, screen);

        UiKit.Header(panel, "RewardsHeader", "REWARDS", 560);
        // Room for four rewards: 4 × 168 + 3 × 34 = 774 of the 860 units.
        var rewards = UiKit.Top(panel, "Rewards", 690, new Vector2(860, RewardItemTemplate.Size.Y));
        var rewardRow = rewards.AddComponent<HorizontalLayout>();
        rewardRow.Spacing = 34;
        rewardRow.MainAlign = LayoutAlign.Center;
        rewardRow.CrossAlign = LayoutAlign.Center;
        screen.SpecialRewardParent = rewards.Entity;
        // Stored as a factory and not called here. The row stays empty until the screen creates an
        // item for each reward it wants to show.
        screen.SpecialRewardItem = RewardItemTemplate.Create;

        UiKit.Header(panel, "EnemiesHeader", "ENEMIES", 825);
        // Two rows of cards and the one gap of 14 between them. The 14 has to match the vertical
        // grid spacing below.
        var enemies = UiKit.Top(panel, "Enemies", 1022, new Vector2(900, 2 * ZombieCardTemplate.Size.Y + 14));
        var grid = enemies.AddComponent<GridLayout>();
        grid.CellSize = ZombieCardTemplate.Size;
        grid.Spacing = new Vector2(14, 14);
        grid.Columns = 6;
        grid.Align = LayoutAlign.Center;
        // One row of zombies sits in the middle of the space kept for two.
        grid.FitContent = true;
        // Uses the same limit as grid.Columns. The two belong together: raising just one leaves
        // the grid and its balancer with different ideas of a full row.
        enemies.AddComponent<GridBalancer>().maxColumns = 6;
        screen.EnemiesGridParent = enemies.Entity;
        screen.ZombieCardItem = ZombieCardTemplate.Create;

        BuildPowers(panel, screen);
        BuildFight(panel, screen);

        screen.inforUI = InforUITemplate.Create(world);
        // Joined to the root so that the info panel is shown, hidden and destroyed together with
        // this screen.
        screen.inforUI.Entity.SetParent(root);
        screen.sprStarYellow = world.Assets.Sprite(SpriteNames.StarYellow);
        screen.sprStarGray = world.Assets.Sprite(SpriteNames.StarGray);
        return root;
    }

    /// <summary>
    /// Sets the ribbon 40 units above the card's top edge, with the level number on a badge at its
    /// left end. The name and number start empty and are filled through contentChapter and
    /// indexChapter.
    /// </summary>
    private static void BuildTitle(Entity panel, LevelStartScreen screen)
    {
        var ribbon = UiKit.Rect(panel, "Ribbon", new Vector2(0.5f, 1), new Vector2(30, 40), new Vector2(700, 150), new Vector2(0.5f, 1));
        UiKit.Sliced(ribbon, UiSprites.Ribbon, UiPalette.Orange);
        // Shifted 40 to the right to clear the badge. Measured from the ribbon's left edge, the
        // badge ends at 45 and the name runs from 110 to 670.
        var name = UiKit.Rect(ribbon.Entity, "Name", new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(560, 110), new Vector2(0.5f, 0.5f));
        screen.contentChapter = UiKit.Bold(name, "", 62);

        var badge = UiKit.Rect(ribbon.Entity, "Number", new Vector2(0, 0.5f), new Vector2(-40, 4), new Vector2(170, 170), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(badge, UiSprites.Blue, UiPalette.Blue);
        var small = UiKit.Rect(badge.Entity, "Caption", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(150, 40), new Vector2(0.5f, 1));
        UiKit.Bold(small, "LEVEL", 30);
        var number = UiKit.Rect(badge.Entity, "Value", new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(150, 80), new Vector2(0.5f, 0.5f));
        screen.indexChapter = UiKit.Bold(number, "", 62);
    }

    /// <summary>
    /// Makes the three mission rows and stores the parts of row i at index i of four arrays, so the
    /// screen can update one mission with a single index. Those arrays must already hold three
    /// places.
    /// </summary>
    private static void BuildMissions(World world, Entity panel, LevelStartScreen screen)
    {
        var well = UiKit.Top(panel, "Missions", 345, new Vector2(880, 330));
        UiKit.Sliced(well, UiSprites.Well, UiPalette.PanelLight);
        // Three rows of 96 and two gaps of 4 take 296 units, which just fits the 330-unit well
        // after an inset of 14 at the top and bottom (302).
        var list = UiKit.Fill(well.Entity, "List", 14);
        var v = list.AddComponent<VerticalLayout>();
        v.ExpandChildren = true;
        v.Spacing = 4;
        for (var i = 0; i < 3; i++)
        {
            var row = UiRect.Create(list.Entity, "Mission" + (i + 1));
            row.SizeDelta = new Vector2(0, 96);
            var slot = UiKit.Rect(row.Entity, "StarSlot", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
            screen.imgStars[i] = UiKit.Icon(UiKit.Fill(slot.Entity, "Star"), SpriteNames.StarGray);
            var text = UiKit.Rect(row.Entity, "Text", new Vector2(0, 0.5f), new Vector2(124, 0), new Vector2(600, 90), new Vector2(0, 0.5f));
            screen.txtContentMission[i] = UiKit.Plain(text, "", 40, UiPalette.Brown, TextAlign.Middle | TextAlign.Left, UiKit.Body);
            var tick = UiKit.Rect(row.Entity, "Tick", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(78, 78), new Vector2(1, 0.5f));
            UiKit.Icon(tick, "ui/tick");
            screen.imgTicks[i] = tick.Entity;
            // Lies exactly where the tick does and uses the same picture, faint and grey. The two
            // are kept as separate entities so the screen can show the one that suits the
            // mission's state.
            var open = UiKit.Rect(row.Entity, "NotDone", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(78, 78), new Vector2(1, 0.5f));
            UiKit.Icon(open, "ui/tick").Color = new Color(0.35f, 0.3f, 0.28f, 0.28f);
            screen.imgUncompleteds[i] = open.Entity;
            // A dividing line goes under the first two rows only, since nothing follows the third.
            if (i < 2)
            {
                var rule = UiKit.Rect(row.Entity, "Rule", new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(-40, 3), new Vector2(0.5f, 0.5f));
                // Stretches the line across the row. The width of -40 is then taken off the row's
                // width, which leaves a margin of 20 at either end.
                rule.AnchorMin = new Vector2(0, 0);
                rule.AnchorMax = new Vector2(1, 0);
                UiKit.Image(rule, UiPalette.BrownSoft with { A = 0.18f });
            }
        }
    }

    private static void BuildPowers(Entity panel, LevelStartScreen screen)
    {
        // Boxes 420 wide, centred 222 to either side of the middle, leave a gap of 24 between
        // them: each inner edge is at 222 - 210 = 12.
        screen.txtLevelPower = Power(panel, "LevelPower", "RECOMMENDED", -222, Color.FromHex("#E07A12"));
        screen.txtTeamPower = Power(panel, "TeamPower", "TEAM POWER", 222, Color.FromHex("#2F79D6"));
    }

    /// <summary>
    /// Builds one captioned box and returns only its value text, which starts empty; the caller
    /// keeps it as the handle for writing the number.
    /// </summary>
    private static UiText Power(Entity panel, string name, string caption, float x, Color tone)
    {
        var box = UiKit.Top(panel, name, 1275, new Vector2(420, 150), x);
        UiKit.Sliced(box, UiSprites.Well, UiPalette.PanelLight);
        var cap = UiKit.Rect(box.Entity, "Caption", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(380, 46), new Vector2(0.5f, 1));
        UiKit.Plain(cap, caption, 34, UiPalette.BrownSoft);
        var value = UiKit.Rect(box.Entity, "Value", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(380, 76), new Vector2(0.5f, 0));
        var t = UiKit.Plain(value, "", 58, tone);
        // Names the picture this text may show among its characters, so the icon stays next to the
        // number whatever its length.
        t.SpriteNames = ["ui/energy_icon"];
        return t;
    }

    private static void BuildFight(Entity panel, LevelStartScreen screen)
    {
        // Spans -450 to -150 from the card's middle, and the fight button -120 to 420, a gap of
        // 30. The bottoms differ by 10 because the heights differ by 20, which puts both centres
        // at 155.
        var edit = UiKit.Rect(panel, "EditTeam", new Vector2(0.5f, 0), new Vector2(-300, 70), new Vector2(300, 170), new Vector2(0.5f, 0));
        screen.btnEditTeam = UiKit.Button(edit, UiKit.Style.Blue, "TEAM", 56);

        var fight = UiKit.Rect(panel, "Fight", new Vector2(0.5f, 0), new Vector2(150, 60), new Vector2(540, 190), new Vector2(0.5f, 0));
        screen.btnFight = UiKit.Button(fight, UiKit.Style.Green, "FIGHT!", 84);
        // Registers the button itself as the tutorial's target, so the attachment has to follow
        // the button if it is rebuilt or moved to another entity.
        FindCanvasTutorial.Attach(fight.Entity, ObjFind.btnFight, LevelStartScreen.TutorialPlay, autoExecuteEvent: true);

        // Centred over the fight button and overlapping its top by 24 (the button reaches 60 + 190
        // = 250). It is made after the button so that it comes later among the card's children.
        var cost = UiKit.Rect(panel, "Cost", new Vector2(0.5f, 0), new Vector2(150, 226), new Vector2(300, 72), new Vector2(0.5f, 0));
        UiKit.Sliced(cost, UiSprites.Pill, UiPalette.Ink);
        var costText = UiKit.Plain(UiKit.Fill(cost.Entity, "Text", 6), "", 44, Color.White);
        costText.SpriteNames = ["ui/icon_food"];
        screen.txtFoodCost = costText;
    }
}
