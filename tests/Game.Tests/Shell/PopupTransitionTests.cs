/*
 * Reads a popup transition's progress, backdrop alpha and panel scale at chosen moments while it
 * opens, closes or is turned round midway. Settings returns a popup that has only just begun to
 * open, so tests that need it fully open first step PopupTransition.Duration. The harness's
 * seconds are real time and move the transition even at a TimeScale of 0. The last test steps no
 * time at all and checks that each listed dialog template carries the parts the transition works
 * on.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Tests.Shell;

/// <summary>Popups open with a pop and a fading backdrop, and close the same way backwards before they go.</summary>
[Collection("world")]
public class PopupTransitionTests
{
    /// <summary>
    /// Reading PopupBase creates the popup and OnShow starts its opening, so the order of these two
    /// steps matters.
    /// </summary>
    private static PopupBase Settings(HudHarness h)
    {
        var m = h.World.CreateEntity("PopupManager").AddComponent<PopupManager>();
        m.SettingPopup = new Popup(SettingPopupTemplate.Create);
        h.Frame();
        var popup = m.SettingPopup.PopupBase;
        popup.OnShow();
        return popup;
    }

    private static float DimAlpha(PopupTransition t) => t.dim!.Alpha;
    private static float PanelScale(PopupTransition t) => t.panel!.Transform.LocalScale.X;

    [Fact]
    public void The_pause_popup_opens_on_real_time_while_the_battle_clock_stands_still()
    {
        using var h = new HudHarness();
        GameManager.IsGameLive = true;
        h.Tap(h.Hud.PauseButton.Rect);
        Assert.Equal(0f, h.World.Clock.TimeScale);
        var t = h.Hud.Pause.Transition!;

        // Only the tap's own frames have passed, so the backdrop must be at most half visible and
        // the panel still short of full size; the 0.01 allows for rounding.
        Assert.InRange(DimAlpha(t), 0f, 0.5f);
        Assert.InRange(PanelScale(t), PopupTransition.StartScale - 0.01f, 0.99f);

        h.Seconds(PopupTransition.Duration);
        Assert.Equal(1f, t.Progress);
        Assert.Equal(1f, DimAlpha(t));
        Assert.Equal(1f, PanelScale(t), 4);
        Assert.Equal(0f, h.World.Clock.TimeScale);
    }

    /// <summary>
    /// The same close is run with the battle clock at normal speed and stopped, and must take
    /// equally long in both.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_closing_popup_stays_until_its_transition_ends_then_is_gone_with_one_click(float timeScale)
    {
        using var h = new HudHarness();
        var popup = Settings(h);
        h.Seconds(PopupTransition.Duration);
        h.World.Clock.TimeScale = timeScale;
        var clicks = h.Plays(NameAudioClip.click);

        // Escape held down asks to close on every frame; the popup closes once.
        h.World.Keys.Feed(Key.Escape, true);
        h.Frame();
        var t = popup.Transition!;
        Assert.True(t.IsClosing);
        // From the first closing frame the popup no longer counts as active, although its entity
        // stays on until the transition ends.
        Assert.False(popup.isActive);
        h.Seconds(PopupTransition.Duration * 0.5f);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.InRange(DimAlpha(t), 0.1f, 0.9f);
        // Input to the panel is cut while it closes, so its buttons cannot be pressed on the way
        // out.
        Assert.False(t.panelGroup!.Interactable);

        // The extra 0.05 s carries the second half safely past the end, so rounding to whole
        // frames cannot leave the popup one step short.
        h.Seconds(PopupTransition.Duration * 0.5f + 0.05f);
        Assert.False(popup.Entity.ActiveSelf);
        Assert.Equal(clicks + 1, h.Plays(NameAudioClip.click));
        h.World.Keys.Feed(Key.Escape, false);
    }

    [Fact]
    public void Showing_a_closing_popup_again_turns_it_back_open()
    {
        using var h = new HudHarness();
        var popup = Settings(h);
        h.Seconds(PopupTransition.Duration);
        popup.OnClose();
        // Four frames bring the closing part of the way; the range check makes sure that it has
        // neither just begun nor already finished, or the reversal would not be tested.
        h.Frames(4);
        var midway = popup.Transition!.Progress;
        Assert.InRange(midway, 0.05f, 0.95f);

        // Showing it must cancel the pending hide, and also restore isActive and the panel's
        // input, which closing had switched off.
        popup.OnShow();
        h.Seconds(PopupTransition.Duration * 2);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.True(popup.isActive);
        Assert.Equal(1f, popup.Transition.Progress);
        Assert.True(popup.Transition.panelGroup!.Interactable);
    }

    [Fact]
    public void Pausing_again_while_the_pause_popup_closes_keeps_it_open()
    {
        using var h = new HudHarness();
        GameManager.IsGameLive = true;
        h.Tap(h.Hud.PauseButton.Rect);
        h.Seconds(PopupTransition.Duration);
        h.Hud.Pause.OnClick_ContinueBtn();
        // Three frames in, the popup is still closing when pause is tapped again. If the old close
        // ran on, the game would be paused with no popup to continue from.
        h.Frames(3);
        h.Tap(h.Hud.PauseButton.Rect);
        h.Seconds(PopupTransition.Duration * 2);
        Assert.True(GameManager.IsGamePause);
        Assert.True(h.Hud.Pause.Entity.ActiveSelf);
        Assert.Equal(1f, h.Hud.Pause.Transition!.Progress);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("food")]
    [InlineData("pause")]
    [InlineData("levelSelect")]
    [InlineData("levelStart")]
    [InlineData("result")]
    [InlineData("dailyReward")]
    [InlineData("shop")]
    [InlineData("giftSuccess")]
    [InlineData("videoGift")]
    public void Every_dialog_template_comes_with_the_transition_on_its_panel(string which)
    {
        using var h = new HudHarness();
        var w = h.World;
        // Templates are built directly, without a popup manager; an unknown name throws, so a
        // mistyped row fails instead of passing.
        var root = which switch
        {
            "settings" => SettingPopupTemplate.Create(w),
            "food" => FoodPopupTemplate.Create(w),
            "pause" => PauseTemplate.Create(w).Entity,
            "levelSelect" => SelectLevelTemplate.Create(w, null),
            "levelStart" => LevelStartScreenTemplate.Create(w),
            "result" => LevelCompleteScreenTemplate.Create(w),
            "dailyReward" => DailyRewardPopupTemplate.Create(w),
            "shop" => ShopPopupTemplate.Create(w, null),
            "giftSuccess" => GiftSuccessPopupTemplate.Create(w),
            "videoGift" => AdsRewardPopupTemplate.Create(w),
            _ => throw new ArgumentOutOfRangeException(nameof(which)),
        };
        var t = root.GetComponent<PopupTransition>();
        Assert.NotNull(t);
        Assert.NotNull(t.panel);
        Assert.NotSame(root, t.panel);
        Assert.NotNull(t.dim);
        // The panel must be a direct child of the root, so that scaling it leaves the root's own
        // scale alone.
        Assert.Same(root, t.panel.Parent);
        Assert.NotNull(root.GetComponent<PopupBase>());
        // A freshly built template is at full size; the smaller starting scale belongs to opening,
        // not to the template.
        Assert.Equal(Vector2.One, t.panel.Transform.LocalScale);
    }
}
