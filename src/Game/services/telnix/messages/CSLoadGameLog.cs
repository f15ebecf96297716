/*
 * Reports a load time and level to the server through the inherited Send.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSLoadGameLog : CSMessage
{
    public long timeLoadGame;
    public int level;
    public override string GetEvent() => CoreEvents.CS_LOAD_GAME_LOG;
}
