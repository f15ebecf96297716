namespace YardSiege.Game.Services.Telnix;

/// <summary>A server-to-client message, read from the event's JSON object by member name.</summary>
public abstract class SCMessage : IMessage
{
    public const int SUCCESS = 0;
    public const int ERROR = 1;
    public const string MESSAGE_SUCCESS = "Success";
    public const string MESSAGE_ERROR = "Error";

    public int status;
    public string? message;
    public long timeServer;
    public string? localTimeString;

    public override string ToString() => GetType().Name + ": " + message;
    public abstract string GetEvent();
    public virtual void OnData() { }
}
