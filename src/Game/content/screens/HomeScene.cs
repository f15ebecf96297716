using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Data.Resources;

namespace YardSiege.Game.Content.Screens;

/// <summary>What <see cref="HomeScene.Build"/> made, for tests and for screens that hook into it.</summary>
public sealed record HomeSceneParts(PopupManager Popups, MenuTab Menu, HomePanel Home, TopCash TopCash, InforUI Information);

/// <summary>
/// Build index 1, everything between battles: the chapter backdrop, the sliding tabs (shop, heroes,
/// home), the bottom menu, the currency bar, the popups and the scene loader with its fade.
/// </summary>
public static class HomeScene
{
    public static void Build(World world) => BuildParts(world);

    public static HomeSceneParts BuildParts(World world)
    {
        RunState.SceneStarting();
        RunLongManagers.Ensure(world);
        world.Camera.Position = Vector2.Zero;
        world.Camera.Background = UiPalette.Night;
        Backdrop(world);

        var info = InforUITemplate.Create(world);
        var popups = world.CreateEntity("PopupManager").AddComponent<PopupManager>();
        popups.SelectLevel = new Popup(w => SelectLevelTemplate.Create(w, info));
        popups.BattlePopup = new Popup(LevelStartScreenTemplate.Create);
        popups.DailyRewardPopup = new Popup(DailyRewardPopupTemplate.Create);
        popups.WatchVideoGetFoodPopup = new Popup(FoodPopupTemplate.Create);
        popups.SettingPopup = new Popup(SettingPopupTemplate.Create);
        popups.ShopPopup = new Popup(w => ShopPopupTemplate.Create(w, info));
        popups.GetGiftSuccess = new Popup(GiftSuccessPopupTemplate.Create);

        var tabsCanvas = UiKit.Layer(world, "Tabs");
        var tabs = tabsCanvas.Entity;
        tabs.SetActive(false);
        var adsReward = new Popup(AdsRewardPopupTemplate.Create);
        var shop = ShopTab(tabs, info, adsReward);
        var heroes = HeroTab(world, tabs);
        var home = HomePanelTemplate.Build(world, tabs);
        home.inforUI = info;
        home.tut = TutorialUpgradeTemplate.Create;
        home.tutPlay = TutorialPlayTemplate.Create;
        SideButtons(home.Entity, adsReward);
        StateMachine[] anims = [TabSlide.Attach(shop.Entity), TabSlide.Attach(heroes.Entity), TabSlide.Attach(home.Entity)];
        home.Entity.SetActive(true);
        tabs.AddComponent<PopupFullBase>();
        tabs.SetActive(true);

        var menu = BottomMenuTemplate.Build(world, anims);
        var topCash = TopCashTemplate.BuildLayer(world);
        Effects.FlyingResourcesTemplate.Create(world).SetActive(true);
        SceneLoaderTemplate.Build(world);
        FadeTemplate.Build(world);
        tabs.GetComponent<PopupFullBase>()!.OnShow();
        return new HomeSceneParts(popups, menu, home, topCash, info);
    }

    /// <summary>The heroes tab between the currency bar and the bottom menu, hidden until chosen.</summary>
    private static TabBase HeroTab(World world, Entity tabs)
    {
        var area = UiRect.Create(tabs, "HeroArea");
        area.Stretch(0, BottomMenuTemplate.Height, 0, TopCashTemplate.Height);
        var tab = HeroTabTemplate.Build(world, area.Entity);
        tab.Entity.SetActive(false);
        return tab;
    }

    /// <summary>The shop tab between the currency bar and the bottom menu: the video offers and the bag.</summary>
    /// <summary>The home tab's side buttons: the daily reward on the left, the forty-video gift on the right.</summary>
    private static void SideButtons(Entity home, Popup adsReward)
    {
        var (dailyRoot, dailyButton, dailyLine) = HomeSideButtonTemplate.Create(home, "BtnRewardInHome", "ui/daily_box", "DAILY", new Vector2(-440, -1330));
        var daily = dailyRoot.AddComponent<YardSiege.Game.Screens.Daily.BtnRewardInHome>();
        daily.button = dailyButton;
        daily.timeCountDown = dailyLine;
        var (root, button, _) = HomeSideButtonTemplate.Create(home, "BtnAdsInHome", "ui/gift_box", "GIFT", new Vector2(440, -1330));
        var ads = root.AddComponent<YardSiege.Game.Screens.Shop.BtnAdsInHome>();
        ads.button = button;
        ads.popup = adsReward;
    }

    private static TabBase ShopTab(Entity tabs, InforUI info, Popup adsReward)
    {
        var tab = UiKit.Fill(tabs, "ShopTab");
        tab.Entity.SetActive(false);
        var area = UiRect.Create(tab.Entity, "ShopArea");
        area.Stretch(0, BottomMenuTemplate.Height + 10, 0, TopCashTemplate.Height + 20);
        ShopTemplate.Build(area.Entity, info).adsTab!.adsRewardPopup = adsReward;
        var shopTab = tab.Entity.AddComponent<YardSiege.Game.Screens.Shop.ShopTab>();
        shopTab.inforUI = info;
        return shopTab;
    }

    public static readonly Color VeilColor = new(0.12f, 0.08f, 0.22f, 0.45f);

    /// <summary>
    /// Asks for the pages Home's first frame draws (its chapter's backdrop, the kit's page, the peeking zombie, the
    /// tutorial's page) to be made ready while the splash shows, so Home follows the splash at once.
    /// </summary>
    public static void DrawSoon(World world)
    {
        foreach (var name in new[] { BackdropSprite(), UiSprites.Panel, SpriteNames.ZombieAvatar(0), "tutorial/hand" })
            if (world.Assets.Sprite(name) is { } sprite) world.App.DrawSoon(sprite.Texture);
    }

    /// <summary>The backdrop of the chapter the profile plays in.</summary>
    private static string BackdropSprite()
    {
        var level = Math.Min(GameData.Instance?.gameDataPre.levelNum ?? 1, Constant.LEVEL_MAX);
        return "bg/chapter_" + (Constant.LevelToChapter(level) + 1);
    }

    /// <summary>The yard of the next level's chapter under a dusky veil, so the panels stand out.</summary>
    private static void Backdrop(World world)
    {
        var bg = world.CreateEntity("Backdrop");
        var sr = bg.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite(BackdropSprite());
        sr.SortingLayerName = "Background";
        var veil = UiKit.Layer(world, "Veil", order: -1);
        UiKit.Image(UiKit.Fill(veil.Entity, "Tint"), VeilColor);
    }
}
