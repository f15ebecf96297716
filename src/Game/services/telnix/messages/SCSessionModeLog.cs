/*
 * Lets the reader accept this session-mode event; nothing further happens on arrival.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCSessionModeLog : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_SESSION_MODE_LOG;
}
