using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Tutorials;
using Phase = YardSiege.Game.Shell.Tutorials.TutorialLevel2.Phase;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>
/// A newcomer's level 2 after winning level 1: they press only where the tutorial's hand points, watch the video it
/// offers, and then play the battle out (the newcomer bot's style).
/// </summary>
[Collection("world")]
public sealed class NewcomerLevel2ScriptTests
{
    [Fact]
    public void A_newcomer_pressing_only_where_the_hand_points_completes_the_tutorial_and_wins_the_level()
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
        Assert.True(b.Profile.CheckTutorialSuccess(2));
    }
}
