/*
 * Gives the reader a type for this event and takes no action.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCUpdateAdLog : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_UPDATE_AD_LOG;
}
