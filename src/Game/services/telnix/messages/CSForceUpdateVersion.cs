/*
 * Adds nothing to the base message but its event name.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSForceUpdateVersion : CSMessage
{
    public override string GetEvent() => CoreEvents.CS_FORCE_UPDATE_VERSION;
}
