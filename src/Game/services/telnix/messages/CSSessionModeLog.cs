/*
 * Carries a mode with its start, end, duration and highest passed level.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSSessionModeLog : CSMessage
{
    public string mode = "";
    public long startTime;
    public long endTime;
    public int duration;
    public int maxPassedLevel;
    public override string GetEvent() => CoreEvents.CS_SESSION_MODE_LOG;
}
