using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Screens.Layout;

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
        root.SetActive(false);
        var dim = ScreenKit.Backdrop(root);

        // Low enough that the title badge clears the currency bar, which stays on top of popups.
        var mid = ScreenKit.At(root, "MidArea", new Vector2(0.5f, 0.5f), new Vector2(0, -95), PanelSize, new Vector2(0.5f, 0.5f));
        var panelImg = ScreenKit.Sliced(mid, ScreenKit.Panel, ScreenKit.Cream, takesHits: true);
        var panel = mid.Entity;
        var screen = root.AddComponent<LevelStartScreen>();
        screen.midArea = mid;
        PopupTransition.Attach(root, mid.Entity, dim.Entity);
        _ = panelImg;

        BuildTitle(panel, screen);
        screen.btnClose = ScreenKit.CloseButton(panel, new Vector2(-34, -34));

        ScreenKit.Header(panel, "MissionsHeader", "MISSIONS", 150);
        BuildMissions(world, panel, screen);

        ScreenKit.Header(panel, "RewardsHeader", "REWARDS", 560);
        var rewards = ScreenKit.Top(panel, "Rewards", 690, new Vector2(860, RewardItemTemplate.Size.Y));
        var rewardRow = rewards.AddComponent<HorizontalLayout>();
        rewardRow.Spacing = 34;
        rewardRow.MainAlign = LayoutAlign.Center;
        rewardRow.CrossAlign = LayoutAlign.Center;
        screen.SpecialRewardParent = rewards.Entity;
        screen.SpecialRewardItem = RewardItemTemplate.Create;

        ScreenKit.Header(panel, "EnemiesHeader", "ENEMIES", 825);
        var enemies = ScreenKit.Top(panel, "Enemies", 1022, new Vector2(900, 2 * ZombieCardTemplate.Size.Y + 14));
        var grid = enemies.AddComponent<GridLayout>();
        grid.CellSize = ZombieCardTemplate.Size;
        grid.Spacing = new Vector2(14, 14);
        grid.Columns = 6;
        grid.Align = LayoutAlign.Center;
        // One row of zombies sits in the middle of the space kept for two.
        grid.FitContent = true;
        enemies.AddComponent<GridBalancer>().maxColumns = 6;
        screen.EnemiesGridParent = enemies.Entity;
        screen.ZombieCardItem = ZombieCardTemplate.Create;

        BuildPowers(panel, screen);
        BuildFight(panel, screen);

        screen.inforUI = InforUITemplate.Create(world);
        screen.inforUI.Entity.SetParent(root);
        screen.sprStarYellow = world.Assets.Sprite(SpriteNames.StarYellow);
        screen.sprStarGray = world.Assets.Sprite(SpriteNames.StarGray);
        return root;
    }

    private static void BuildTitle(Entity panel, LevelStartScreen screen)
    {
        var ribbon = ScreenKit.At(panel, "Ribbon", new Vector2(0.5f, 1), new Vector2(30, 40), new Vector2(700, 150), new Vector2(0.5f, 1));
        ScreenKit.Sliced(ribbon, ScreenKit.Ribbon, UiKit.Orange);
        var name = ScreenKit.At(ribbon.Entity, "Name", new Vector2(0.5f, 0.5f), new Vector2(40, 6), new Vector2(560, 110), new Vector2(0.5f, 0.5f));
        screen.contentChapter = ScreenKit.Bold(name, "", 62);

        var badge = ScreenKit.At(ribbon.Entity, "Number", new Vector2(0, 0.5f), new Vector2(-40, 4), new Vector2(170, 170), new Vector2(0.5f, 0.5f));
        ScreenKit.Sliced(badge, ScreenKit.Blue, UiKit.Blue);
        var small = ScreenKit.At(badge.Entity, "Caption", new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(150, 40), new Vector2(0.5f, 1));
        ScreenKit.Bold(small, "LEVEL", 30);
        var number = ScreenKit.At(badge.Entity, "Value", new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(150, 80), new Vector2(0.5f, 0.5f));
        screen.indexChapter = ScreenKit.Bold(number, "", 62);
    }

    private static void BuildMissions(World world, Entity panel, LevelStartScreen screen)
    {
        var well = ScreenKit.Top(panel, "Missions", 345, new Vector2(880, 330));
        ScreenKit.Sliced(well, ScreenKit.Well, UiKit.PanelLight);
        var list = UiKit.Fill(well.Entity, "List", 14);
        var v = list.AddComponent<VerticalLayout>();
        v.ExpandChildren = true;
        v.Spacing = 4;
        for (var i = 0; i < 3; i++)
        {
            var row = UiRect.Create(list.Entity, "Mission" + (i + 1));
            row.SizeDelta = new Vector2(0, 96);
            var slot = ScreenKit.At(row.Entity, "StarSlot", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
            screen.imgStars[i] = ScreenKit.Icon(UiKit.Fill(slot.Entity, "Star"), SpriteNames.StarGray);
            var text = ScreenKit.At(row.Entity, "Text", new Vector2(0, 0.5f), new Vector2(124, 0), new Vector2(600, 90), new Vector2(0, 0.5f));
            screen.txtContentMission[i] = ScreenKit.Text(text, "", 40, ScreenKit.Ink, UiKit.Body, TextAlign.Middle | TextAlign.Left);
            var tick = ScreenKit.At(row.Entity, "Tick", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(78, 78), new Vector2(1, 0.5f));
            ScreenKit.Icon(tick, "ui/tick");
            screen.imgTicks[i] = tick.Entity;
            var open = ScreenKit.At(row.Entity, "NotDone", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(78, 78), new Vector2(1, 0.5f));
            ScreenKit.Icon(open, "ui/tick").Color = new Color(0.35f, 0.3f, 0.28f, 0.28f);
            screen.imgUncompleteds[i] = open.Entity;
            if (i < 2)
            {
                var rule = ScreenKit.At(row.Entity, "Rule", new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(-40, 3), new Vector2(0.5f, 0.5f));
                rule.AnchorMin = new Vector2(0, 0);
                rule.AnchorMax = new Vector2(1, 0);
                UiKit.Image(rule, ScreenKit.InkSoft with { A = 0.18f });
            }
        }
    }

    private static void BuildPowers(Entity panel, LevelStartScreen screen)
    {
        screen.txtLevelPower = Power(panel, "LevelPower", "RECOMMENDED", -222, ScreenKit.Orange);
        screen.txtTeamPower = Power(panel, "TeamPower", "TEAM POWER", 222, ScreenKit.Blue);
    }

    private static UiText Power(Entity panel, string name, string caption, float x, string tone)
    {
        var box = ScreenKit.Top(panel, name, 1275, new Vector2(420, 150), x);
        ScreenKit.Sliced(box, ScreenKit.Well, UiKit.PanelLight);
        var cap = ScreenKit.At(box.Entity, "Caption", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(380, 46), new Vector2(0.5f, 1));
        ScreenKit.Text(cap, caption, 34, ScreenKit.InkSoft);
        var value = ScreenKit.At(box.Entity, "Value", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(380, 76), new Vector2(0.5f, 0));
        var t = ScreenKit.Text(value, "", 58, tone == ScreenKit.Orange ? Color.FromHex("#E07A12") : Color.FromHex("#2F79D6"));
        t.SpriteNames = ["ui/energy_icon"];
        return t;
    }

    private static void BuildFight(Entity panel, LevelStartScreen screen)
    {
        var edit = ScreenKit.At(panel, "EditTeam", new Vector2(0.5f, 0), new Vector2(-300, 70), new Vector2(300, 170), new Vector2(0.5f, 0));
        screen.btnEditTeam = ScreenKit.Button(edit, ScreenKit.Blue, UiKit.Blue, "TEAM", 56);

        var fight = ScreenKit.At(panel, "Fight", new Vector2(0.5f, 0), new Vector2(150, 60), new Vector2(540, 190), new Vector2(0.5f, 0));
        screen.btnFight = ScreenKit.Button(fight, ScreenKit.Green, UiKit.Green, "FIGHT!", 84);

        var cost = ScreenKit.At(panel, "Cost", new Vector2(0.5f, 0), new Vector2(150, 226), new Vector2(300, 72), new Vector2(0.5f, 0));
        ScreenKit.Sliced(cost, ScreenKit.Pill, UiKit.Ink);
        var costText = ScreenKit.Text(UiKit.Fill(cost.Entity, "Text", 6), "", 44, Color.White);
        costText.SpriteNames = ["ui/icon_food"];
        screen.txtFoodCost = costText;
    }
}
