namespace YardSiege.Game.Zombies;

/// <summary>The wagon boss's cart over six lanes. Only what hero bullets and heroes ask of it is in place so far.</summary>
public class WagonItem : ZItemBase
{
    /// <summary>The six slots, left to right.</summary>
    public WagonSlot[] wagonSlotArr = [];

    public WagonSlot[] WagonSlotArr => wagonSlotArr;
}
