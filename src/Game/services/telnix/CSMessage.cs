using System.Text.Json.Serialization;

namespace YardSiege.Game.Services.Telnix;

/// <summary>A client-to-server message; its public fields are the JSON members on the wire.</summary>
[Serializable]
public abstract class CSMessage : IMessage
{
    /// <summary>Local wall-clock milliseconds since 1970, the local date and time counted as if UTC.</summary>
    [JsonPropertyOrder(-1)]
    public long clientTime = LocalMillis(DateTime.Now);

    public abstract string GetEvent();

    internal CSMessage MemberwiseCopy() => (CSMessage)MemberwiseClone();

    public void Send(bool isImportant) => NetManager.Instance.Send(GetEvent(), this, isImportant);

    public static long LocalMillis(DateTime local) =>
        (long)(DateTime.SpecifyKind(local, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;
}
