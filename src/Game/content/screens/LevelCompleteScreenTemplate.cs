/*
 * Builds the result screen once as an inactive tree and wires its parts into a LevelCompleteScreen
 * component, which receives empty texts, containers and item factories to fill in when the result
 * is known. Create lays out the dim, the currency strip, the card and the receive button.
 * BuildBanner makes the ribbon with its title and stars, and supplies the pictures for both
 * outcomes. Positions are fixed offsets inside the card, so moving one section means moving those
 * below it as well.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The result screen (the popup manager's CompleteLevelPopup in the battle scene): the currencies
/// on top, the animated VICTORY or DEFEAT ribbon, and a cream card with missions, rewards and the
/// team above the receive button.
/// </summary>
public static class LevelCompleteScreenTemplate
{
    public static readonly Vector2 PanelSize = new(1000, 1200);

    /// <summary>The popup template: <c>PopupManager.CompleteLevelPopup = new Popup(LevelCompleteScreenTemplate.Create)</c>.</summary>
    public static Entity Create(World world)
    {
        var canvas = UiKit.Layer(world, "LevelCompleteScreen");
        var root = canvas.Entity;
        // Nothing in this method switches the root on again: the caller gets an inactive screen
        // and decides when it appears.
        root.SetActive(false);
        var dim = UiKit.Fill(root, "Dim");
        // Takes the presses that miss the card, so they do not reach what lies under the screen.
        UiKit.Image(dim, new Color(0.04f, 0.03f, 0.07f, 0.86f), takesHits: true);
        var screen = root.AddComponent<LevelCompleteScreen>();

        // An opaque strip under the currencies: the battle's top panel must not show through them.
        var strip = UiKit.Rect(root, "TopBar", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 210), new Vector2(0.5f, 1));
        // Rect pins a rectangle to one point, so the anchors are spread afterwards. With a width
        // of 0 added to the stretched anchors, the strip is as wide as the screen.
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        UiKit.Image(strip, UiPalette.Ink, takesHits: true);
        screen.topCash = CurrencyLineTemplate.Create(root, 74);
        screen.tittleBanner = BuildBanner(world, root);

        var mid = UiKit.Rect(root, "MidArea", new Vector2(0.5f, 0.5f), new Vector2(0, -170), PanelSize, new Vector2(0.5f, 0.5f));
        UiKit.Sliced(mid, UiSprites.Panel, UiPalette.Cream, takesHits: true);
        screen.midArea = mid;
        var panel = mid.Entity;

        UiKit.Header(panel, "MissionsHeader", "MISSIONS", 62);
        // Three rows of 108 plus 30 make 354. The rows and their two gaps of 2 need 328, which
        // leaves 26 for the inset around them.
        var list = UiKit.Top(panel, "Missions", 275, new Vector2(900, 3 * ResultMissionTemplate.Size.Y + 30));
        UiKit.Sliced(list, UiSprites.Well, UiPalette.PanelLight);
        screen.requireListCanvas = list.AddComponent<Canvas>();
        var rows = UiKit.Fill(list.Entity, "Rows", 10);
        var v = rows.AddComponent<VerticalLayout>();
        v.ExpandChildren = true;
        v.Spacing = 2;
        // The rows are added from top to bottom, so the index in requireList is also the mission's
        // place on the card.
        for (var i = 0; i < 3; i++) screen.requireList.Add(ResultMissionTemplate.Create(rows.Entity, "Mission" + (i + 1)));

        UiKit.Header(panel, "RewardsHeader", "REWARDS", 495);
        // Four rewards of 168 with three gaps of 34 take 774 of the 880 units; a fifth would need
        // 976 and run over the edge.
        var rewards = UiKit.Top(panel, "Rewards", 625, new Vector2(880, RewardItemTemplate.Size.Y));
        var rewardRow = rewards.AddComponent<HorizontalLayout>();
        rewardRow.Spacing = 34;
        rewardRow.MainAlign = LayoutAlign.Center;
        rewardRow.CrossAlign = LayoutAlign.Center;
        screen.SpecialRewardParent = rewards.Entity;
        // Only the factory is stored here. No reward exists until the screen calls it, and the new
        // item then belongs in SpecialRewardParent.
        screen.SpecialRewardItem = RewardItemTemplate.Create;

        UiKit.Header(panel, "TeamHeader", "TEAM", 765);
        var team = UiKit.Top(panel, "Team", 875, new Vector2(880, HeroItemTemplate.Size.Y));
        var teamRow = team.AddComponent<HorizontalLayout>();
        teamRow.Spacing = 20;
        teamRow.MainAlign = LayoutAlign.Center;
        teamRow.CrossAlign = LayoutAlign.Center;
        screen.TeamGridParent = team.Entity;
        screen.HeroItem = HeroItemTemplate.Create;

        var receive = UiKit.Rect(panel, "Receive", new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(560, 180), new Vector2(0.5f, 0));
        screen.btnReceive = UiKit.Button(receive, UiKit.Style.Green, "RECEIVE", 80);

        PopupTransition.Attach(root, mid.Entity, dim.Entity);
        screen.inforUI = InforUITemplate.Create(world);
        // The info panel is created on its own and joined to the root afterwards, so it comes and
        // goes with the screen and follows the card among the root's children.
        screen.inforUI.Entity.SetParent(root);
        screen.inforUICanvas = screen.inforUI.GetComponent<Canvas>();
        return root;
    }

    /// <summary>
    /// Splits the banner in two: the area carries the canvas, level line and bursts, while the
    /// figure inside it holds the ribbon and stars that BannerSkeleton controls. Moving or scaling
    /// the figure therefore leaves the level line alone.
    /// </summary>
    private static LevelCompleteBanner BuildBanner(World world, Entity root)
    {
        var area = UiKit.Top(root, "Banner", 330, new Vector2(900, 300));
        var layer = area.AddComponent<Canvas>();
        var banner = area.AddComponent<LevelCompleteBanner>();
        banner.WinLoseCanvas = layer;

        var figure = UiKit.Fill(area.Entity, "Figure");
        var skeleton = figure.AddComponent<BannerSkeleton>();

        var ribbon = UiKit.Rect(figure.Entity, "Ribbon", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(820, 180), new Vector2(0.5f, 0.5f));
        skeleton.ribbonImage = UiKit.Sliced(ribbon, UiSprites.Ribbon, UiPalette.Orange);
        skeleton.ribbon = ribbon;
        // A child of the ribbon, so the title follows whatever the ribbon does. The stars are the
        // ribbon's siblings and do not.
        var title = UiKit.Rect(ribbon.Entity, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(760, 140), new Vector2(0.5f, 0.5f));
        banner.txtTitle = UiKit.Bold(title, "", 118);

        // Both arrays are read with the same index, from left to right. The middle star is 30
        // units higher and 30 larger than its neighbours.
        Vector2[] at = [new(-190, 110), new(0, 140), new(190, 110)];
        float[] sizes = [120, 150, 120];
        for (var i = 0; i < 3; i++)
        {
            var s = UiKit.Rect(figure.Entity, "Star" + i, new Vector2(0.5f, 0.5f), at[i], new Vector2(sizes[i]), new Vector2(0.5f, 0.5f));
            UiKit.Icon(s, SpriteNames.StarYellow);
            skeleton.stars[i] = s;
        }
        // The pictures for winning and losing are both looked up now, so the skeleton can change
        // its look without access to the assets.
        skeleton.sprRibbonWin = world.Assets.Sprite(UiSprites.Ribbon);
        skeleton.sprRibbonLose = world.Assets.Sprite(UiSprites.Grey);
        skeleton.sprStarWin = world.Assets.Sprite(SpriteNames.StarYellow);
        skeleton.sprStarLose = world.Assets.Sprite(SpriteNames.StarGray);
        banner.WinLoseSkeleton = skeleton;

        // The bottom edge lies 60 below the banner area, so all but the top 10 of the line's 70
        // units hang beneath it.
        var level = UiKit.Rect(area.Entity, "Level", new Vector2(0.5f, 0), new Vector2(0, -60), new Vector2(880, 70), new Vector2(0.5f, 0));
        banner.txtLevel = UiKit.Title(level, "", 50, Color.White);

        banner.particleWin = SparkleTemplate.Create(area.Entity, "WinBurst", SpriteNames.StarYellow, 12, 54, 380);
        banner.particleLose = SparkleTemplate.Create(area.Entity, "LoseBurst", SpriteNames.StarGray, 6, 44, 240);
        return banner;
    }
}
