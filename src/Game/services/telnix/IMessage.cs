/*
 * Gives each message the event name it is sent under.
 */
namespace YardSiege.Game.Services.Telnix;

public interface IMessage
{
    string GetEvent();
}
