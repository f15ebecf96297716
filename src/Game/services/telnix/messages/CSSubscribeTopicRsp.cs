/*
 * Reports a topic name with its subscribe and success flags to the server.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSSubscribeTopicRsp : CSMessage
{
    public string topicName = "";
    public bool subscribe;
    public bool success;
    public override string GetEvent() => CoreEvents.CS_SUBSCRIBE_TOPIC_RSP;
}
