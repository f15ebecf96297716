namespace YardSiege.Engine;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType : byte
{
    /// <summary>Each cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Cycles alternate forwards and backwards.</summary>
    Yoyo,
    /// <summary>Each cycle continues from where the last ended, adding the same change again (a sequence treats it as Restart).</summary>
    Incremental,
}
