using YardSiege.Engine;
using YardSiege.Game.Services.Ads;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Battle;

/// <summary>
/// The bot's part in the level-2 tutorial: it does what the tutorial points at, one action per half second of real
/// time (the steps stop the game clock): taps the advert zombie, presses kill, closes the video once it can be
/// closed, presses receive. Returns true while the tutorial holds the battle, so the bot plays nothing meanwhile.
/// </summary>
public sealed class BotTutorialFollower
{
    public const float ActEvery = 0.5f;

    private TutorialLevel2? tutorial;
    private float wait;

    public bool Follow()
    {
        var world = World.Current;
        if (!tutorial.IsAlive())
        {
            // Looked for only once the tutorial has started (its flag is up).
            if (!TutorialLevel2.isPlaying) return false;
            tutorial = world.FindFirst<TutorialLevel2>();
            if (tutorial == null) return false;
        }
        var t = tutorial!;
        var ad = t.phase == TutorialLevel2.Phase.Killing && t.KillAskedForVideo ? world.FindFirst<HouseAdPlayer>() : null;
        var holding = ad != null || t.phase is TutorialLevel2.Phase.Step1 or TutorialLevel2.Phase.Step2 or TutorialLevel2.Phase.Step3;
        if (!holding) { wait = 0; return false; }
        wait += world.Clock.UnscaledDeltaTime;
        if (wait < ActEvery) return true;
        wait = 0;
        if (ad != null)
        {
            if (ad.Ended && ad.CanClose) ad.Close();
            return true;
        }
        switch (t.phase)
        {
            case TutorialLevel2.Phase.Step1 when TutorialLevel2.zAdsCanClick:
                t.zAds?.OnTapped();
                break;
            case TutorialLevel2.Phase.Step2:
                t.btnKill?.Click();
                break;
            case TutorialLevel2.Phase.Step3:
                t.btnReceive?.Click();
                break;
        }
        return true;
    }
}
