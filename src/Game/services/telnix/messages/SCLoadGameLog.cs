/*
 * Accepts the server's load-game event, which triggers no action here.
 */
namespace YardSiege.Game.Services.Telnix;

public sealed class SCLoadGameLog : SCMessage
{
    public override string GetEvent() => CoreEvents.SC_LOAD_GAME_LOG;
}
