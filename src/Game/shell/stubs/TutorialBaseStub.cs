namespace YardSiege.Game.Shell;

// Stand-in until the tutorials land: the shared step flags the home menu reads, all false while no
// tutorial runs.
public abstract class TutorialBase : EventBehaviour
{
    public static bool[] stepSuccess = new bool[3];

    /// <summary>Step <paramref name="step"/> (1 to 3) of the running tutorial is done.</summary>
    public static bool CheckStepSuccess(int step) => step >= 1 && step <= stepSuccess.Length && stepSuccess[step - 1];
}
