/*
 * Checks that TutorialBase passes event bus messages to its overridable hooks with their payloads
 * intact, and stops once its entity is destroyed. RaiseAll sends one message for each of five
 * keys, and Recorder turns each hook call into a line of text. The test raises the same set before
 * and after the destruction and compares the recorded list.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Tests.Shell.Tutorials;

/// <summary>What every tutorial hears from the event bus through the base's hooks, and only while it exists.</summary>
[Collection("world")]
public sealed class TutorialBaseTests
{
    /// <summary>
    /// Writing the arguments into the text lets one list comparison cover which hook ran, in what
    /// order and with what values.
    /// </summary>
    private sealed class Recorder : TutorialBase
    {
        public readonly List<string> heard = new();
        protected override void OnShowTutorial(int levelNum, int step) => heard.Add($"start {levelNum} {step}");
        protected override void OnTutorialSuccess(int levelNum, int step) => heard.Add($"success {levelNum} {step}");
        protected override void OnFindObj(ObjFind obj) => heard.Add($"find {obj}");
        protected override void OnConfirmObj(ObjFind objFind, Entity obj) => heard.Add($"confirm {objFind} {obj.Name}");
        protected override void OnAssignZAds(ZAds zAds) => heard.Add($"zads {zAds.Entity.Name}");
    }

    /// <summary>
    /// The order here must match the expected list in the test, since the recorder appends in the
    /// order of arrival.
    /// </summary>
    private static void RaiseAll(Entity button, ZAds zAds)
    {
        var bus = EventManage.Instance;
        bus.Execute(EventAttribute.Key.TutorialStart, -1, 1);
        bus.Execute(EventAttribute.Key.TutorialSuccess, 1, 2);
        bus.Execute(EventAttribute.Key.FindObjTutorial, ObjFind.btnPlay);
        bus.Execute(EventAttribute.Key.ConfirmObjTutorial, ObjFind.btnFight, button);
        bus.Execute(EventAttribute.Key.assasignZADS, zAds);
    }

    [Fact]
    public void The_five_tutorial_keys_reach_the_hooks_with_their_payloads_until_the_tutorial_is_destroyed()
    {
        using var game = new GameHarness();
        var button = game.World.CreateEntity("Fight");
        // Only the payload matters: an inactive advert zombie never builds its rig.
        var zEntity = game.World.CreateEntity("ZAds");
        zEntity.SetActive(false);
        var zAds = zEntity.AddComponent<ZAds>();
        var tut = game.World.CreateEntity("Tut").AddComponent<Recorder>();

        RaiseAll(button, zAds);
        Assert.Equal(["start -1 1", "success 1 2", "find btnPlay", "confirm btnFight Fight", "zads ZAds"], tut.heard);

        tut.Entity.Destroy();
        RaiseAll(button, zAds);
        // The list still holds the five lines of the first round; a subscription that outlived the
        // entity would push the count above 5.
        Assert.Equal(5, tut.heard.Count);
        Assert.Empty(game.Errors);
    }
}
