/*
 * Sends the force-close event without adding fields of its own.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSForceClose : CSMessage
{
    public override string GetEvent() => CoreEvents.CS_FORCE_CLOSE;
}
