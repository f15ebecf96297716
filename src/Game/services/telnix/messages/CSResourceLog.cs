/*
 * Carries one resource change to the server: the item, the amount, the values before and after,
 * and string pairs with further detail.
 */
namespace YardSiege.Game.Services.Telnix;

[Serializable]
public sealed class CSResourceLog : CSMessage
{
    public string flowType = "";
    public string itemType = "";
    public string itemId = "";
    public string currency = "";
    public int amount;
    public int level;
    public int valueBefore;
    public int valueAfter;
    public Dictionary<string, string> detail = new();
    public override string GetEvent() => CoreEvents.CS_RESOURCE_LOG;
}
