using YardSiege.Game.Core;
namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// Base of the tutorial overlays. Only the shared step flags live here until the tutorials land;
/// screens already ask them which steps are done.
/// </summary>
public abstract class TutorialBase : EventBehaviour
{
    /// <summary>Step n is done when entry n − 1 is set; shared by every tutorial.</summary>
    public static bool[] stepSuccess = new bool[3];

    public static bool CheckStepSuccess(int step) => step >= 1 && step <= stepSuccess.Length && stepSuccess[step - 1];
}
