/*
 * Carries one ad log entry to the server, with its public fields as the JSON members.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSAdLog : CSMessage
{
    public string sessionId = "";
    public string type = "";
    public string adId = "";
    public string adSource = "";
    public string adName = "";
    public string adWhere = "";
    public int level;
    public override string GetEvent() => CoreEvents.CS_AD_LOG;
}
