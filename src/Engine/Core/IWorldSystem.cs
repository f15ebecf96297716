namespace YardSiege.Engine;

/// <summary>An engine service stepped by the loop at fixed phases (physics contacts, UI input, tweens).</summary>
public interface IWorldSystem
{
    void Attach(World world) { }
    /// <summary>After input is polled, before physics.</summary>
    void OnInput() { }
    /// <summary>After every component's physics step, inside each 0.02 s step.</summary>
    void OnPhysicsStep() { }
    /// <summary>After frame hooks and routines, with animation.</summary>
    void OnLateFrame() { }
    /// <summary>When the draw list is built, after every renderer.</summary>
    void OnBuildDraw(DrawList list) { }
}
