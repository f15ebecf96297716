/*
 * Sends a status together with the sessionId it belongs to.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSUpdateAdLog : CSMessage
{
    public string sessionId = "";
    public string status = "";
    public override string GetEvent() => CoreEvents.CS_UPDATE_AD_LOG;
}
