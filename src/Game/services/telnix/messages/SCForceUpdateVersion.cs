/*
 * Makes the event known to the reader; its inherited OnData is empty.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCForceUpdateVersion : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_FORCE_UPDATE_VERSION;
}
