using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using Phase = YardSiege.Game.Shell.Tutorials.TutorialLevel2.Phase;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>
/// A newcomer's level 2 after winning level 1: they press only where the tutorial's hand points, watch the video it
/// offers, play the battle out (the newcomer bot's style) and go home through the result screen.
/// </summary>
[Collection("world")]
public sealed class NewcomerLevel2ScriptTests
{
    [Fact]
    public void A_newcomer_pressing_only_where_the_hand_points_completes_the_tutorial_wins_the_level_and_is_shown_the_daily_reward_at_home()
    {
        using var b = new Level2Battle(AdNetworkMode.Ready);
        var hand = () => b.Overlay.hand!;

        b.Game.RunUntil(() => b.Tutorial.phase == Phase.Step1 && hand().Shown, 60 * 120, "the tutorial's hand shows the advert zombie");
        // The marked cell is where the zombie stands, under the hand's fingertip.
        var square = b.Overlay.cell!;
        Assert.True(System.Numerics.Vector2.Distance(square.CanvasPosition, hand().To) < TutorialOverlay.CellPixels(b.World));
        b.Game.Tap(hand().To);

        b.Game.RunUntil(() => b.Tutorial.phase == Phase.Step2 && hand().Shown, 30, "the hand shows the kill button");
        b.Game.Tap(hand().To);
        b.Game.RunUntil(() => b.AdOnScreen != null, 30, "the video plays");
        b.WatchTheAdToTheEnd();

        b.Game.RunUntil(() => b.Tutorial.phase == Phase.Step3 && hand().Shown, 240, "the hand shows the receive button");
        b.Game.Tap(hand().To);
        Assert.True(b.Profile.CheckTutorialSuccess(2));
        Assert.Equal(PopupName.DailyReward, GameData.Instance!.popupStart);

        b.Gm.Entity.AddComponent(new BattleBot { style = BotStyle.Newcomer });
        b.Game.RunUntil(() => !GameManager.IsGameLive, 60 * 400, "the battle has ended");
        Assert.True(b.Gm.CheckWin());

        // Home through the result screen, where the daily reward the tutorial promised opens.
        var result = b.World.FindFirst<LevelCompleteScreen>();
        b.Game.RunUntil(() => (result ??= b.World.FindFirst<LevelCompleteScreen>()) is { isSaved: true }, 600, "the result screen has saved");
        b.Game.Run(30);
        b.Game.Tap(result!.btnReceive!);
        b.Game.WaitForScene(SceneName.Home, 300);
        b.Game.Run(5);
        Assert.True(PopupManager.Instance!.DailyRewardPopup.CheckActive());
        Assert.True(b.Profile.CheckTutorialSuccess(2));
    }
}
