namespace YardSiege.Game.Tests.Architecture;

/// <summary>
/// The game assembly's floors, lowest first. A namespace belongs to the floor of its longest listed
/// prefix; code may use its own floor and those below, never one above. Battle, heroes, zombies and the
/// shell (HUD, popups, effects, sound, tutorials) call each other by design and share a floor.
/// </summary>
internal static class FloorMap
{
    public static readonly (string Namespace, int Floor)[] Floors =
    [
        ("YardSiege.Game.Core", 0),
        ("YardSiege.Game.Services", 0),
        ("YardSiege.Game.Battle.Field", 1),
        ("YardSiege.Game.Data", 2),
        ("YardSiege.Game.Battle", 3),
        ("YardSiege.Game.Heroes", 3),
        ("YardSiege.Game.Zombies", 3),
        ("YardSiege.Game.Shell", 3),
        ("YardSiege.Game.Screens", 4),
        ("YardSiege.Game.Content", 5),
    ];

    public static readonly string[] Names = ["core and services", "the yard's field", "data", "battle, heroes, zombies and shell", "screens", "content"];

    /// <summary>The floor of a namespace of the game, or null for one outside the map.</summary>
    public static int? FloorOf(string ns)
    {
        (string Namespace, int Floor)? best = null;
        foreach (var f in Floors)
            if ((ns == f.Namespace || ns.StartsWith(f.Namespace + ".", StringComparison.Ordinal)) && (best == null || f.Namespace.Length > best.Value.Namespace.Length))
                best = f;
        return best?.Floor;
    }
}
