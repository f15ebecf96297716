namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// What the battle's input asks of the in-battle tutorials: whether one is open and which steps are done.
/// With no tutorial running every gate is open, so play is never restricted by a tutorial that is absent.
/// </summary>
public static class TutorialGate
{
    /// <summary>Level 1's tutorial is on screen and not yet completed.</summary>
    public static bool Level1Open;
    public static bool Level1Step1Done;
    public static bool Level1Step2Done;
    public static bool Level1Step3Done;
    /// <summary>Level 2's tutorial is showing its first step (the clock belongs to it); the tutorial's own flag.</summary>
    public static bool Level2Step1Playing
    {
        get => TutorialLevel2.step1Playing;
        set => TutorialLevel2.step1Playing = value;
    }

    /// <summary>Level 2's tutorial is running (hero selection for merging is ignored meanwhile); the tutorial's own flag.</summary>
    public static bool Level2Playing
    {
        get => TutorialLevel2.isPlaying;
        set => TutorialLevel2.isPlaying = value;
    }

    public static void Reset()
    {
        Level1Open = Level1Step1Done = Level1Step2Done = Level1Step3Done = false;
        Level2Step1Playing = Level2Playing = false;
    }
}
