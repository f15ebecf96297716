using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>The spawner's template list: one entry per zombie code, in code order; a kind without a template is null.</summary>
public static class ZombieTemplates
{
    public static List<Func<World, Entity>?> List() => new()
    {
        ZNormalTemplate.Build,
        ZBarrelTemplate.Build,
        ZCowboyTemplate.Build,
        ZTumbleTemplate.Build,
        ZWagonTemplate.Build,
        ZPoleTemplate.Build,
        ZGuitarTemplate.Build,
        ZJavelinTemplate.Build,
        ZAccordionTemplate.Build,
        ZRollerTemplate.Build,
        ZAdsTemplate.Build,
    };

    /// <summary>The codes that have a template (what --check-data holds the spawn data against).</summary>
    public static IReadOnlySet<int> Codes()
    {
        var list = List();
        var codes = new HashSet<int>();
        for (var i = 0; i < list.Count; i++) if (list[i] != null) codes.Add(i);
        return codes;
    }
}
