/*
 * Receives a sessionId from the server; the inherited OnData does nothing with it.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCAdLog : SCMessage
{
    public string? sessionId;
    public override string GetEvent() => CoreEvents.SC_AD_LOG;
}
