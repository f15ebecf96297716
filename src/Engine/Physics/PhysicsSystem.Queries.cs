namespace YardSiege.Engine;

// Overlap counts for benchmarks and checks: the same shapes as a step, with and without the broad phase.
// They read the colliders where they are now and never touch contacts.
public sealed partial class PhysicsSystem
{
    private ColliderShape[] queryShapes = new ColliderShape[16];
    private Entity?[] queryOwners = new Entity?[16];
    private int[] queryGroups = new int[16];
    private long[] queryPairs = new long[16];
    private readonly RowSweep queryGrid = new();

    private int frozen = -1;

    /// <summary>Takes the colliders' shapes where they are now for the counts below that are told to reuse them (benchmarks time the search alone).</summary>
    public void FreezeQueryShapes() => frozen = SnapshotForQuery();

    /// <summary>Overlapping pairs found by testing every pair of registered colliders.</summary>
    public int NaivePairCount(bool reuseFrozen = false) => AllPairs(reuseFrozen && frozen >= 0 ? frozen : SnapshotForQuery(), null);

    /// <summary>Overlapping pairs found through the broad phase, as a step would find them.</summary>
    public int GridPairCount(bool reuseFrozen = false)
    {
        var n = reuseFrozen && frozen >= 0 ? frozen : SnapshotForQuery();
        queryGrid.CellSize = CellSize;
        queryGrid.AutoSize = grid.AutoSize;
        return queryGrid.FindPairs(queryShapes, queryOwners, queryGroups, filter, n, ref queryPairs);
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every overlapping pair by testing all pairs, earlier registered first.</summary>
    public void NaivePairs(List<(Collider A, Collider B)> into)
    {
        into.Clear();
        AllPairs(SnapshotForQuery(), into);
    }

    private int SnapshotForQuery()
    {
        frozen = -1;
        Snapshot(ref queryShapes, ref queryOwners, ref queryGroups, count);
        return count;
    }

    private int AllPairs(int n, List<(Collider A, Collider B)>? into)
    {
        var found = 0;
        for (var i = 0; i < n; i++)
        {
            if (queryOwners[i] == null) continue;
            for (var j = i + 1; j < n; j++)
            {
                if (queryOwners[j] == null || queryOwners[i] == queryOwners[j]) continue;
                if (!filter.Touch(queryGroups[i], queryGroups[j])) continue;
                if (!ColliderShape.Overlap(queryShapes[i], queryShapes[j])) continue;
                found++;
                into?.Add((colliders[i]!, colliders[j]!));
            }
        }
        return found;
    }
}
