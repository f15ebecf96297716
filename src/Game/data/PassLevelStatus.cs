namespace YardSiege.Game.Data;

/// <summary>Outcome argument of the level analytics event.</summary>
public enum PassLevelStatus
{
    Fail = 0,
    Pass = 1,
    FailAfterPassed = 2,
    Repass = 3,
}
