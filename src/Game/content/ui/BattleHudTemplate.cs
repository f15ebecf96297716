/*
 * Assembles the battle HUD and returns its main parts in a BattleHud record. Build makes the
 * bottom layer with cards and energy, the information panel and the pause popup, then the top
 * layer, which needs the pause popup, and last the popup manager. BuildBottom and BuildTop follow
 * one pattern: switch the layer's root off, create the widgets, assign them to the controlling
 * component, and switch the root on again. The controllers, UIInGameController below and
 * UISpawnInfor above, get their widgets only through those assignments, so a new widget has to be
 * assigned before the root is activated.
 */
using YardSiege.Game.Battle.Field;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Ui;

/// <summary>What <see cref="BattleHudTemplate.Build"/> made, for the scene and for tests.</summary>
public sealed record BattleHud(
    UIInGameController Controller,
    UISpawnInfor TopPanel,
    WaveInforUI Waves,
    UIBtnOnPause Pause,
    InforUI Information,
    PopupManager Popups,
    Button PauseButton,
    Button SpeedButton,
    Button NextWaveButton);

/// <summary>
/// The whole battle HUD: the card bar with the energy bar at the bottom (under the leader's bus), the
/// wave panel with pause, speed and next-wave at the top, the pause popup, the information panel and
/// the scene's popup manager with the result, food and settings popups.
/// </summary>
public static class BattleHudTemplate
{
    /// <summary>
    /// Sets how many cards BuildBottom creates. The row is 1020 wide with gaps of 20, so five cards
    /// have (1020 - 80) / 5 = 188 each; a higher count needs narrower cards or a wider row.
    /// </summary>
    public const int CardSlots = 5;

    public static BattleHud Build(World world)
    {
        var (controller, _) = BuildBottom(world);
        var info = InforUITemplate.Create(world);
        var pause = PauseTemplate.Create(world);
        // Comes after the pause popup because the top panel keeps a reference to it.
        var top = BuildTop(world, pause, out var waves, out var pauseBtn, out var speedBtn, out var nextBtn);
        var popups = world.CreateEntity("PopupManager").AddComponent<PopupManager>();
        // Each Popup receives the Create method itself, not its result, so these lines build no
        // popup.
        popups.CompleteLevelPopup = new Popup(LevelCompleteScreenTemplate.Create);
        popups.WatchVideoGetFoodPopup = new Popup(FoodPopupTemplate.Create);
        popups.SettingPopup = new Popup(SettingPopupTemplate.Create);
        return new BattleHud(controller, top, waves, pause, info, popups, pauseBtn, speedBtn, nextBtn);
    }

    /// <summary>
    /// Builds the card bar and energy display and wires them to a UIInGameController on the layer's
    /// root.
    /// </summary>
    private static (UIInGameController, Canvas) BuildBottom(World world)
    {
        var canvas = UiKit.Layer(world, "HudBottom");
        var root = canvas.Entity;
        // Kept off until the controller has its fields, so that it does not become active with
        // them unset.
        root.SetActive(false);

        var bar = UiKit.Rect(root, "CardBar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 330), new Vector2(0.5f, 0));
        // The anchors now span the parent's width, which makes the x size of 0 given above mean
        // "as wide as the parent" while the height stays 330.
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        UiKit.Panel(bar, UiKit.Style.Dark, 10);
        // Lets the bar itself take touches between the cards. It relies on UiKit.Panel having put
        // a UiImage on the bar; without one this line throws.
        bar.GetComponent<UiImage>()!.TakesHits = true;

        // Energy: a round badge with the number, then the bar of all thirty points.
        var badge = UiKit.Rect(bar.Entity, "EnergyBadge", new Vector2(0, 1), new Vector2(36, 40), new Vector2(132, 132));
        UiKit.Diamond(badge.Entity, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, 100, UiPalette.Ink);
        UiKit.Diamond(badge.Entity, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, 86, UiPalette.Energy);
        var energyText = UiKit.Label(badge.Entity, "Number", "0", 64, Color.White);

        var bgEnergy = UiKit.Rect(bar.Entity, "EnergyBar", new Vector2(0, 1), new Vector2(176, -28), new Vector2(660, 56));
        UiKit.Image(bgEnergy, UiPalette.Ink);
        var track = UiKit.Fill(bgEnergy.Entity, "Track", 6);
        UiKit.Image(track, new Color(1, 1, 1, 0.08f));
        var under = UiKit.Rect(bgEnergy.Entity, "Under", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(660, UIInGameController.heightSlider));
        var underImg = UiKit.Image(under, Color.White);
        // Starts at zero width over the full-width Under image. Both take their height from
        // UIInGameController.heightSlider, so the layers stay aligned.
        var fill = UiKit.Rect(bgEnergy.Entity, "Fill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, UIInGameController.heightSlider));
        var fillImg = UiKit.Image(fill, Color.White);
        // Marks every five points, stronger at each full ten, so the lit length can be read at a glance.
        var point = bgEnergy.SizeDelta.X / Constant.MANA_MAX;
        // With thirty points on a 660 wide bar a point is 22 wide, so marks fall at 5, 10, 15, 20
        // and 25. The bound is exclusive, which keeps a mark off the bar's right end.
        for (var i = 5; i < Constant.MANA_MAX; i += 5)
        {
            var ten = i % 10 == 0;
            var w = ten ? 6f : 3f;
            // Half the mark's width is taken off to centre it on its point: the mark for 10 is 6
            // wide and starts at 220 - 3 = 217.
            var tick = UiKit.Rect(bgEnergy.Entity, "Tick" + i, new Vector2(0, 0.5f),
                new Vector2(point * i - w / 2, 0), new Vector2(w, ten ? 52 : 30));
            UiKit.Image(tick, new Color(0, 0, 0, ten ? 0.6f : 0.3f));
        }
        // The maximum is written out as text here, so a change to Constant.MANA_MAX has to be
        // repeated in this label.
        UiKit.Label(UiKit.Rect(bar.Entity, "EnergyMax", new Vector2(0, 1), new Vector2(850, -22), new Vector2(200, 70)).Entity,
            "Text", "/ 30", 44, new Color(1, 1, 1, 0.7f), align: TextAlign.Middle | TextAlign.Left);

        // The card row.
        var row = UiKit.Rect(bar.Entity, "Cards", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(1020, HeroCardTemplate.Size.Y), new Vector2(0.5f, 0));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        layout.MainAlign = LayoutAlign.Center;
        layout.CrossAlign = LayoutAlign.Center;
        var cards = new HeroCard[CardSlots];
        for (var i = 0; i < CardSlots; i++) cards[i] = HeroCardTemplate.Create(row.Entity, "Card" + i);

        var controller = root.AddComponent<UIInGameController>();
        controller.bgEnergy = bgEnergy;
        controller.imgSliderEnergy = fillImg;
        controller.imgEneryBg = underImg;
        controller.txtEnergy = energyText;
        controller.heroCards = cards;
        controller.sprEnergys = new[] { UiKit.Sprite(world, "ui/energy_fill_0"), UiKit.Sprite(world, "ui/energy_fill_1"), UiKit.Sprite(world, "ui/energy_fill_2") };
        controller.colorEnergys = new[] { UiPalette.Energy, Color.FromHex("#3FE07A"), UiPalette.Gold };
        root.SetActive(true);
        return (controller, canvas);
    }

    /// <summary>
    /// Builds the wave panel, clock, buttons, bonus notice and buff bar, and wires them to a
    /// UISpawnInfor on the layer's root. The other parts Build needs for its record leave through
    /// the out parameters.
    /// </summary>
    private static UISpawnInfor BuildTop(World world, UIBtnOnPause pause, out WaveInforUI waves, out Button pauseBtn, out Button speedBtn, out Button nextBtn)
    {
        var canvas = UiKit.Layer(world, "HudTop");
        var root = canvas.Entity;
        root.SetActive(false);
        // Added before the widgets because the buttons below bind their clicks to its methods.
        var top = root.AddComponent<UISpawnInfor>();

        // Wave panel in the middle.
        var panel = UiKit.Rect(root, "WavePanel", new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(470, 176), new Vector2(0.5f, 1));
        UiKit.Panel(panel, UiKit.Style.Dark, 10);
        UiKit.Label(UiKit.Rect(panel.Entity, "Caption", new Vector2(0, 1), new Vector2(34, -18), new Vector2(180, 70)).Entity,
            "Text", "WAVE", 44, UiPalette.Gold, align: TextAlign.Middle | TextAlign.Left);
        var waveText = UiKit.Label(UiKit.Rect(panel.Entity, "Count", new Vector2(1, 1), new Vector2(-30, -12), new Vector2(220, 80)).Entity,
            "Text", "1/1", 60, Color.White, align: TextAlign.Middle | TextAlign.Right);
        var barBack = UiKit.Rect(panel.Entity, "TimeBar", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(410, 40), new Vector2(0.5f, 0));
        UiKit.Image(barBack, UiPalette.Ink);
        var timeFill = UiKit.Image(UiKit.Fill(barBack.Entity, "Fill", 5), UiPalette.Red);
        timeFill.Fill = FillDirection.Horizontal;
        // The bar starts empty and fills horizontally as this amount rises towards 1.
        timeFill.FillAmount = 0;
        var sprite = UiKit.Sprite(world, "ui/wave_bar");
        // The red set above is the look without a sprite. When the sprite is found the colour
        // turns white, so the sprite shows its own colours and not a red tint.
        if (sprite != null) { timeFill.Sprite = sprite; timeFill.Color = Color.White; }

        // Placed in the gap below the wave panel, which ends at 204: the clock runs from 214 to
        // 280, and the bonus notice starts at 300.
        var clock = UiKit.Rect(root, "Clock", new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(190, 66), new Vector2(0.5f, 1));
        UiKit.Image(clock, new Color(0.05f, 0.07f, 0.15f, 0.7f));
        // Uses the wave panel's own formatter for zero, so the first text has the format that
        // method gives.
        var timeText = UiKit.Label(clock.Entity, "Text", WaveInforUI.FormatTimePlay(0), 44, Color.White);

        var wavesUi = panel.AddComponent<WaveInforUI>();
        wavesUi.tmpWave = waveText;
        wavesUi.waveTimeFill = timeFill;
        wavesUi.tmpTimePlaying = timeText;

        // Pause (left) and speed (right).
        var pauseRect = UiKit.Rect(root, "Pause", new Vector2(0, 1), new Vector2(30, -36), new Vector2(136, 136));
        // The caption is empty because the sign is drawn as two white bars, 22 wide and centred 17
        // either side of the middle, which leaves a gap of 12.
        pauseBtn = UiKit.Button(pauseRect, UiKit.Style.Blue, "", 0, top.OnClick_PauseBtn);
        UiKit.Image(UiKit.Rect(pauseRect.Entity, "BarL", new Vector2(0.5f, 0.5f), new Vector2(-17, 4), new Vector2(22, 62), new Vector2(0.5f, 0.5f)), Color.White);
        UiKit.Image(UiKit.Rect(pauseRect.Entity, "BarR", new Vector2(0.5f, 0.5f), new Vector2(17, 4), new Vector2(22, 62), new Vector2(0.5f, 0.5f)), Color.White);

        var speedRect = UiKit.Rect(root, "Speed", new Vector2(1, 1), new Vector2(-30, -36), new Vector2(170, 136));
        speedBtn = UiKit.Button(speedRect, UiKit.Style.Green, "", 0, top.OnClick_SpeedUpBtn);
        // A separate label instead of a button caption, so its text can be handed to the panel,
        // which needs it to show the current speed.
        var speedText = UiKit.Label(speedRect.Entity, "Label", "x1", 58, Color.White, inset: 6);

        var nextRect = UiKit.Rect(root, "NextWave", new Vector2(1, 1), new Vector2(-30, -196), new Vector2(290, 116));
        nextBtn = UiKit.Button(nextRect, UiKit.Style.Orange, "NEXT WAVE", 42, top.OnClick_ForceNewWaveBtn);
        // Hidden from the start; the panel gets this entity as newWaveBtn and can show it, while
        // the Button itself goes out to the caller.
        nextRect.Entity.SetActive(false);

        // Energy bonus notice under the wave panel.
        var notice = UiKit.Rect(root, "EnergyBonus", new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(420, 90), new Vector2(0.5f, 1));
        UiKit.Image(notice, new Color(0.05f, 0.07f, 0.15f, 0.75f));
        var noticeText = UiKit.Label(notice.Entity, "Text", "", 56, Color.White);
        noticeText.SpriteNames = new[] { "ui/icon_energy" };
        notice.Entity.SetActive(false);

        // Starts 24 below the pause button, which ends at 172. Its 540 height holds the four tiles
        // of 96 with three gaps of 46, 522 in all.
        var buffs = UiKit.Rect(root, "Buffs", new Vector2(0, 1), new Vector2(30, -196), new Vector2(136, 540));
        var buffBar = BuffBarTemplate.Build(buffs);

        // These assignments must all come before the root is switched on below, for the same
        // reason as in BuildBottom.
        top.waveInforUI = wavesUi;
        top.newWaveBtn = nextRect.Entity;
        top.energyInfor = notice.Entity;
        top.energyAddTMP = noticeText;
        top.inforSpeedUpBtn = speedText;
        top.uiBtnOnPause = pause;
        top.buffInforList = buffBar;
        waves = wavesUi;
        root.SetActive(true);
        return top;
    }
}
