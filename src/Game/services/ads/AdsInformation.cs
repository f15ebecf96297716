namespace YardSiege.Game.Services.Ads;

/// <summary>One ad network instance of the report: its network, whether it holds an ad, its identifier and configuration text.</summary>
public sealed class AdsInformation
{
    public string Name { get; }
    public bool Available { get; }
    public string Id { get; }
    public string Detail { get; }

    public AdsInformation(string name, int state, string id, string detail)
    {
        Name = name;
        Available = state == 1;
        Id = id;
        Detail = detail;
    }

    public override string ToString() => Name + ";" + (Available ? "True" : "False") + ";" + Id;
}
