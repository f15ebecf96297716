/*
 * Reports a message id, the clicked button and whether the game was running.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSFCMReceivedLog : CSMessage
{
    public string messageId = "";
    public string buttonClicked = "";
    public bool gameRunning;
    public override string GetEvent() => CoreEvents.CS_FCM_RECEIVED_LOG_NAME;
}
