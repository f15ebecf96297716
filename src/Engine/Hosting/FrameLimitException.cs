namespace YardSiege.Engine;

/// <summary>A headless wait that ran out of frames (or hit a quit) before its condition held.</summary>
public sealed class FrameLimitException : Exception
{
    public string Condition { get; }
    public int FramesRun { get; }

    public FrameLimitException(string condition, int framesRun, bool quit)
        : base(quit
            ? $"The game quit after {framesRun} frames, before {condition}."
            : $"Gave up after {framesRun} frames waiting until {condition}.")
    {
        Condition = condition;
        FramesRun = framesRun;
    }
}
