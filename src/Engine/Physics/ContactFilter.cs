namespace YardSiege.Engine;

/// <summary>
/// Tag pairs that never touch. Each tag named here gets a group (up to 31); every other tag is group 0, which
/// touches everything. A pair is tested only if its groups touch, before any shape test, so crowds of
/// colliders that never care about each other (zombies among zombies) cost the broad phase nearly nothing.
/// </summary>
internal sealed class ContactFilter
{
    private const int MaxGroups = 32;
    private readonly Dictionary<string, int> groups = new(StringComparer.Ordinal);
    private readonly uint[] touches = new uint[MaxGroups];

    public ContactFilter() => Array.Fill(touches, uint.MaxValue);

    /// <summary>Bumped on every change, so colliders know their cached group is stale.</summary>
    public int Version { get; private set; }
    public bool IsEmpty => groups.Count == 0;

    public void Set(string tagA, string tagB, bool touch)
    {
        int a = GroupFor(tagA, create: true), b = GroupFor(tagB, create: true);
        if (touch) { touches[a] |= 1u << b; touches[b] |= 1u << a; }
        else { touches[a] &= ~(1u << b); touches[b] &= ~(1u << a); }
        Version++;
    }

    public bool Touch(int groupA, int groupB) => (touches[groupA] & (1u << groupB)) != 0;

    /// <summary>Bit g is set when the group touches group g.</summary>
    public uint Mask(int group) => touches[group];

    public bool Touch(string tagA, string tagB) => Touch(GroupFor(tagA, false), GroupFor(tagB, false));

    /// <summary>The collider's group, cached on it while its tag and the filter stay the same.</summary>
    public int GroupOf(Collider c)
    {
        var tag = c.Entity.Tag;
        if (c.filterVersion == Version && ReferenceEquals(c.filterTag, tag)) return c.filterGroup;
        c.filterTag = tag;
        c.filterVersion = Version;
        c.filterGroup = GroupFor(tag, create: false);
        return c.filterGroup;
    }

    private int GroupFor(string? tag, bool create)
    {
        if (tag == null) return 0;
        if (groups.TryGetValue(tag, out var g)) return g;
        if (!create) return 0;
        if (groups.Count + 1 >= MaxGroups) throw new InvalidOperationException($"At most {MaxGroups - 1} tags can have contact rules.");
        g = groups.Count + 1;
        groups[tag] = g;
        return g;
    }
}
