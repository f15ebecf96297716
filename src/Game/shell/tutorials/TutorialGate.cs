namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// What the battle's input asks of the in-battle tutorials: whether one is open and which steps are done.
/// With no tutorial running every gate is open, so play is never restricted by a tutorial that is absent.
/// </summary>
public static class TutorialGate
{
    /// <summary>Level 1's tutorial is running in this battle (set by it; its steps then restrict the deploy input).</summary>
    public static bool Level1Open;
    public static bool Level1Step1Done => TutorialBase.CheckStepSuccess(1);
    public static bool Level1Step2Done => TutorialBase.CheckStepSuccess(2);
    public static bool Level1Step3Done => TutorialBase.CheckStepSuccess(3);

    /// <summary>A tutorial step is on screen with the clock stopped: the pause keys wait (its panel covers the pause popup).</summary>
    public static bool StepShowing;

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
        Level1Open = StepShowing = false;
        Level2Step1Playing = Level2Playing = false;
    }
}
