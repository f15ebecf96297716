using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>The level-2 tutorial. Only the flags other parts read are in place so far.</summary>
public sealed class TutorialLevel2 : Component
{
    /// <summary>The tutorial is playing: deployed heroes cannot be picked up meanwhile.</summary>
    public static bool isPlaying;
    /// <summary>Its first step is playing: it keeps control of the game clock.</summary>
    public static bool step1Playing;
    /// <summary>The advert zombie's tap moves the tutorial on; false until its first step is on screen.</summary>
    public static bool zAdsCanClick;
}
