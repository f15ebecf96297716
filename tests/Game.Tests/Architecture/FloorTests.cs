/*
 * Reads the compiled game assembly with Mono.Cecil and compares the floor of each type with the
 * floors of the types it refers to. TypeReferences collects the references and FloorMap turns
 * namespaces into floors. A namespace without a floor is skipped by the upward check, so the
 * second test, which demands a floor for each namespace, is what keeps that check complete.
 */
using Mono.Cecil;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Architecture;

/// <summary>The game's folders stay layered: no code reaches up to a floor above its own.</summary>
public class FloorTests
{
    private static readonly string GameAssembly = typeof(YardSiege.Game.Data.Profile.GameData).Assembly.Location;

    /// <summary>"Type (floor) uses Type (floor)" for every upward reference in an assembly.</summary>
    internal static List<string> UpwardReferences(string assemblyPath)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        // Both ends are named by their outermost type, so repeated uses and uses from nested types
        // collapse into one line, in a stable order.
        var breaks = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in module.GetTypes())
        {
            var ownNs = TypeReferences.NamespaceOf(type);
            if (FloorMap.FloorOf(ownNs) is not { } own) continue;
            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Scope != module && used.Module != module) continue;
                // Equal floors pass: battle using heroes is 3 to 3, while battle using screens is
                // 3 to 4 and is reported.
                if (FloorMap.FloorOf(TypeReferences.NamespaceOf(used)) is not { } theirs || theirs <= own) continue;
                breaks.Add($"{Outer(type).FullName} ({FloorMap.Names[own]}) uses {Outer(used).FullName} ({FloorMap.Names[theirs]})");
            }
        }
        return breaks.ToList();
    }

    private static TypeReference Outer(TypeReference t) { while (t.DeclaringType != null) t = t.DeclaringType; return t; }

    [Fact]
    public void No_folder_of_the_game_uses_a_folder_on_a_higher_floor()
    {
        var breaks = UpwardReferences(GameAssembly);
        Assert.True(breaks.Count == 0, "upward references:\n" + string.Join("\n", breaks));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_floor()
    {
        using var module = ModuleDefinition.ReadModule(GameAssembly);
        // Top-level types are enough here, because a nested type takes its outermost type's
        // namespace.
        var unmapped = module.Types.Select(TypeReferences.NamespaceOf)
            .Where(ns => ns.Length > 0 && !ns.StartsWith("System.", StringComparison.Ordinal) && FloorMap.FloorOf(ns) == null).Distinct().ToList();
        Assert.True(unmapped.Count == 0, "namespaces outside the floor map: " + string.Join(", ", unmapped));
    }
}
