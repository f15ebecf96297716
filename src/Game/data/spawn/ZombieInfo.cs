using System.Text.Json.Serialization;

namespace YardSiege.Game.Data.Spawn;

/// <summary>One zombie to release: its code and the lane (yard column 1 to 6) it enters.</summary>
public sealed class ZombieInfo
{
    public int CodeID;
    public int IDLane;

#pragma warning disable IDE1006 // parameter names are the member names the JSON reader binds to
    [JsonConstructor]
    public ZombieInfo(int IDLane, int CodeID)
    {
        this.IDLane = IDLane;
        this.CodeID = CodeID;
    }
#pragma warning restore IDE1006
}
