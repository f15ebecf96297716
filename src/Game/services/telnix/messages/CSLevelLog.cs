/*
 * Carries a level number with its difficulty, duration, status and place to the server.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSLevelLog : CSMessage
{
    public int level;
    public string difficulty = "";
    public int duration;
    public string status = "";
    public string where = "";
    public override string GetEvent() => CoreEvents.CS_LEVEL_LOG;
}
