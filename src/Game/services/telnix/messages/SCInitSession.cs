/*
 * Stores the received code before calling StartSession, which builds the next handshake query from
 * it.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCInitSession : SCMessage
{
    public int code;

    public override string GetEvent() => CoreEvents.SC_INIT_SESSION;

    public override void OnData()
    {
        AccountManager.Instance.Code = code;
        NetManager.Instance.StartSession();
    }
}
