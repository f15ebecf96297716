/*
 * Checks how popups are made, stacked and closed, and how toasts are shown and reused. A Popup
 * wraps a template: reading PopupBase makes the instance or switches the existing one back on,
 * CheckInstance and CheckActive report on it, and OnShow gives it the next place in the stacking.
 * Closing only starts a transition, so the entity stays active until PopupTransition.Duration has
 * passed. Manager sets up two such popups; the toast tests do without it and go through
 * Notify.Instance.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class PopupTests
{
    /// <summary>
    /// Assigning the templates makes no popup yet; an instance appears when a test first reads
    /// PopupBase.
    /// </summary>
    private static PopupManager Manager(HudHarness h)
    {
        var m = h.World.CreateEntity("PopupManager").AddComponent<PopupManager>();
        m.SettingPopup = new Popup(SettingPopupTemplate.Create);
        m.WatchVideoGetFoodPopup = new Popup(FoodPopupTemplate.Create);
        h.Frame();
        return m;
    }

    [Fact]
    public void The_popup_shown_last_is_on_top_whatever_order_they_were_made_in()
    {
        using var h = new HudHarness();
        var m = Manager(h);

        var a = m.SettingPopup.PopupBase;
        a.OnShow();
        var b = m.WatchVideoGetFoodPopup.PopupBase;
        b.OnShow();
        // Each OnShow raises the shared counter by 6 and takes the new value: 6, then 12, and 18
        // when the first popup is shown again without having been closed.
        Assert.Equal((6, 12), (a.canvas!.Order, b.canvas!.Order));

        m.SettingPopup.PopupBase.OnShow();
        Assert.Equal(18, a.canvas.Order);
        Assert.True(a.isActive);
        Assert.Equal("UI", a.canvas.SortingLayerName);
    }

    [Fact]
    public void A_scene_change_through_the_loader_restarts_the_stacking()
    {
        using var h = new HudHarness();
        // The registered scene brings its own PopupManager, so after the load
        // PopupManager.Instance is a new manager with a popup not yet made.
        h.World.Scenes.Register((int)SceneName.Home, "Home", w => w.CreateEntity("PopupManager").AddComponent<PopupManager>().SettingPopup = new Popup(SettingPopupTemplate.Create));
        SceneLoaderTemplate.Build(h.World);
        Manager(h).SettingPopup.PopupBase.OnShow();
        Assert.Equal(6, PopupManager.sortingOder);

        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
        h.Frames(3);

        Assert.Equal(SceneName.Home, h.Data.scenePlaying);
        var fresh = PopupManager.Instance!.SettingPopup.PopupBase;
        fresh.OnShow();
        // Without the restart the counter would go on from 6 and this popup would get 12.
        Assert.Equal(6, fresh.canvas!.Order);
    }

    [Fact]
    public void Space_released_closes_every_open_base_popup_in_that_frame_each_with_a_click()
    {
        using var h = new HudHarness();
        var m = Manager(h);
        m.SettingPopup.PopupBase.OnShow();
        m.WatchVideoGetFoodPopup.PopupBase.OnShow();
        h.Frame();
        // Counted after both popups are open, so the difference measured below comes from closing
        // alone.
        var clicks = h.Plays(NameAudioClip.click);

        h.World.Keys.Feed(Key.Space, true);
        h.Frame();
        // The press alone closes nothing; the popups wait for the key to be released.
        Assert.True(m.SettingPopup.CheckActive() && m.WatchVideoGetFoodPopup.CheckActive());

        h.World.Keys.Feed(Key.Space, false);
        h.Frame();
        Assert.True(m.SettingPopup.popup!.Transition!.IsClosing && m.WatchVideoGetFoodPopup.popup!.Transition!.IsClosing);
        // isActive drops as soon as closing begins, while CheckActive turns false only once the
        // transition is over.
        Assert.False(m.SettingPopup.popup!.isActive);
        Assert.Equal(clicks + 2, h.Plays(NameAudioClip.click));

        h.Seconds(PopupTransition.Duration);
        Assert.False(m.SettingPopup.CheckActive());
        Assert.False(m.WatchVideoGetFoodPopup.CheckActive());
        // A closed popup is hidden and kept, not destroyed, so the wrapper still has its instance.
        Assert.True(m.SettingPopup.CheckInstance());
        // The count has not moved since the key was released, so the end of the transition adds no
        // second click.
        Assert.Equal(clicks + 2, h.Plays(NameAudioClip.click));
    }

    [Fact]
    public void The_close_button_closes_and_reading_the_popup_again_reactivates_the_same_instance()
    {
        using var h = new HudHarness();
        var m = Manager(h);
        var first = m.WatchVideoGetFoodPopup.PopupBase;
        first.OnShow();
        h.Frame();

        h.Tap(first.btnClose!.Rect);
        h.Seconds(PopupTransition.Duration);
        Assert.False(m.WatchVideoGetFoodPopup.CheckActive());

        // Reading the property is enough to switch the hidden popup back on, even before OnShow is
        // called.
        var again = m.WatchVideoGetFoodPopup.PopupBase;
        Assert.Same(first, again);
        Assert.True(m.WatchVideoGetFoodPopup.CheckActive());
        // Searching the world as well shows that no second copy was left beside the reused one.
        var all = new List<WatchVideoGetFoodPopup>();
        h.World.FindAll(all);
        Assert.Single(all);
    }

    [Fact]
    public void A_destroyed_popup_is_made_again_from_its_template()
    {
        using var h = new HudHarness();
        var m = Manager(h);
        var first = m.SettingPopup.PopupBase;
        // The entity is destroyed behind the wrapper's back, and no frame is stepped before the
        // check, so the wrapper must notice at once that its reference is dead.
        first.Entity.Destroy();
        Assert.False(m.SettingPopup.CheckInstance());
        var second = m.SettingPopup.PopupBase;
        Assert.NotSame(first, second);
        Assert.True(m.SettingPopup.CheckActive());
    }

    [Fact]
    public void Toasts_show_at_once_in_separate_lines_and_are_reused_once_hidden()
    {
        using var h = new HudHarness();
        var notify = Notify.Instance!;
        var sounds = h.Plays(NameAudioClip.toast);
        // The second argument decides whether the toast makes a sound: two of the three pass true,
        // hence the expected rise of 2.
        notify.OnShowToast("one", true);
        notify.OnShowToast("two", true);
        notify.OnShowToast("three", false);
        h.Frame();

        var toasts = notify.listToast!;
        Assert.Equal(3, toasts.Count);
        Assert.All(toasts, t => Assert.True(t.Entity.ActiveSelf));
        Assert.Equal(new[] { "one", "two", "three" }, toasts.Select(t => t.txtContent!.Text));
        Assert.Equal(3, toasts.Select(t => t.txtContent!.Rect.Rect.Y).Distinct().Count());
        Assert.Equal(sounds + 2, h.Plays(NameAudioClip.toast));

        h.Seconds(ToastCell.Lifetime + 0.1f);
        Assert.All(toasts, t => Assert.False(t.Entity.ActiveSelf));

        // By now the three cells are hidden, so the fourth message goes into the first of them and
        // the list stays at three.
        notify.OnShowToast("four", true);
        Assert.Equal(3, toasts.Count);
        Assert.True(toasts[0].Entity.ActiveSelf);
        Assert.Equal("four", toasts[0].txtContent!.Text);
    }

    [Fact]
    public void A_toast_plays_while_the_battle_is_paused()
    {
        using var h = new HudHarness();
        // With the clock at zero a toast timed on game time would never go away; its lifetime has
        // to run on real time.
        h.World.Clock.TimeScale = 0;
        Notify.Instance!.OnShowToast("paused", false);
        h.Seconds(ToastCell.Lifetime + 0.1f);
        Assert.False(Notify.Instance.listToast![0].Entity.ActiveSelf);
    }
}
