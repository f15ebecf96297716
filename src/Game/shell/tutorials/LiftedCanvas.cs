using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>Marks the canvas <see cref="TutorialLift"/> added to a control, so a drop never disables the control's own.</summary>
public sealed class LiftedCanvas : Component
{
    public Canvas? canvas;
}
