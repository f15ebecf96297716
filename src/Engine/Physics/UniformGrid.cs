namespace YardSiege.Engine;

/// <summary>
/// Broad phase: a uniform grid hashed into buckets by counting sort, rebuilt each step from scratch with
/// no allocation once the arrays have grown. A pair sharing several cells is tested only in the cell that
/// holds the lower-left corner of the overlap of their cell ranges. Colliders spanning very many cells skip
/// the grid and are tested against everyone, so one huge collider cannot flood it.
/// </summary>
internal sealed class UniformGrid
{
    internal const int MaxCellsPerCollider = 64;
    private const float CellLimit = 1 << 30;

    public float CellSize = 1f;

    private int[] groups = [];
    private ContactFilter filter = new();
    private int[] x0 = new int[64], y0 = new int[64];
    private bool[] big = new bool[64];
    private int[] bigList = new int[16];
    private int[] entryCollider = new int[128], entryX = new int[128], entryY = new int[128], entryBucket = new int[128];
    private int[] sorted = new int[128], byGroup = new int[128], runEnd = new int[128];
    private readonly int[] groupStart = new int[33];
    private int[] bucketStart = new int[257], cursor = new int[257];

    /// <summary>
    /// Writes the keys of every overlapping pair among shapes[0..n) into <paramref name="pairs"/>, sorted.
    /// A null owner leaves the shape out; shapes with the same owner never pair.
    /// </summary>
    public int FindPairs(ColliderShape[] shapes, Entity?[] owners, int[] groups, ContactFilter filter, int n, ref long[] pairs)
    {
        this.groups = groups;
        this.filter = filter;
        Fit(ref x0, n); Fit(ref y0, n); Fit(ref big, n);
        var inv = 1f / CellSize;
        var entries = 0;
        var bigCount = 0;
        for (var i = 0; i < n; i++)
        {
            if (owners[i] == null) continue;
            var min = shapes[i].Min;
            var max = shapes[i].Max;
            int cx0 = Cell(min.X, inv), cy0 = Cell(min.Y, inv), cx1 = Cell(max.X, inv), cy1 = Cell(max.Y, inv);
            x0[i] = cx0; y0[i] = cy0;
            var cells = ((long)cx1 - cx0 + 1) * ((long)cy1 - cy0 + 1);
            big[i] = cells > MaxCellsPerCollider;
            if (big[i])
            {
                Fit(ref bigList, bigCount + 1);
                bigList[bigCount++] = i;
                continue;
            }
            var need = entries + (int)cells;
            Fit(ref entryCollider, need); Fit(ref entryX, need); Fit(ref entryY, need); Fit(ref entryBucket, need);
            for (var y = cy0; y <= cy1; y++)
                for (var x = cx0; x <= cx1; x++)
                {
                    entryCollider[entries] = i; entryX[entries] = x; entryY[entries] = y;
                    entries++;
                }
        }

        var found = 0;
        found = PairInCells(shapes, owners, entries, ref pairs, found);
        for (var k = 0; k < bigCount; k++)
        {
            var b = bigList[k];
            for (var j = 0; j < n; j++)
            {
                if (j == b || owners[j] == null || (big[j] && j < b)) continue;
                found = TryPair(shapes, owners, b, j, ref pairs, found);
            }
        }
        Array.Sort(pairs, 0, found);
        return found;
    }

    private int PairInCells(ColliderShape[] shapes, Entity?[] owners, int entries, ref long[] pairs, int found)
    {
        var buckets = 16;
        while (buckets < entries * 2) buckets <<= 1;
        Fit(ref bucketStart, buckets + 1); Fit(ref cursor, buckets + 1); Fit(ref sorted, entries);
        Fit(ref byGroup, entries); Fit(ref runEnd, entries);
        // Entries ordered by filter group first, then (stably) by bucket: inside a bucket each group is one run,
        // so a run that cannot touch an entry is skipped whole instead of pair by pair.
        var order = GroupOrder(entries);
        Array.Clear(bucketStart, 0, buckets + 1);
        var mask = buckets - 1;
        for (var e = 0; e < entries; e++)
        {
            var h = Hash(entryX[e], entryY[e]) & mask;
            entryBucket[e] = h;
            bucketStart[h + 1]++;
        }
        for (var b = 1; b <= buckets; b++) bucketStart[b] += bucketStart[b - 1];
        Array.Copy(bucketStart, cursor, buckets + 1);
        for (var k = 0; k < entries; k++) { var e = order[k]; sorted[cursor[entryBucket[e]]++] = e; }

        for (var b = 0; b < buckets; b++)
        {
            int s = bucketStart[b], end = bucketStart[b + 1];
            for (var i = end - 1; i >= s; i--)
                runEnd[i] = i + 1 < end && GroupOfEntry(sorted[i + 1]) == GroupOfEntry(sorted[i]) ? runEnd[i + 1] : i + 1;
            for (var i = s; i < end - 1; i++)
            {
                var ei = sorted[i];
                int cx = entryX[ei], cy = entryY[ei], ci = entryCollider[ei], gi = groups[ci];
                for (var j = i + 1; j < end; j++)
                {
                    var ej = sorted[j];
                    var cj = entryCollider[ej];
                    if (!filter.Touch(gi, groups[cj])) { j = runEnd[j] - 1; continue; }
                    if (entryX[ej] != cx || entryY[ej] != cy) continue;
                    if (Math.Max(x0[ci], x0[cj]) != cx || Math.Max(y0[ci], y0[cj]) != cy) continue;
                    found = TryPair(shapes, owners, ci, cj, ref pairs, found);
                }
            }
        }
        return found;
    }

    private int GroupOfEntry(int e) => groups[entryCollider[e]];

    /// <summary>Entry indices in order of their collider's filter group, stable (counting sort over the groups).</summary>
    private int[] GroupOrder(int entries)
    {
        if (filter.IsEmpty)
        {
            for (var e = 0; e < entries; e++) byGroup[e] = e;
            return byGroup;
        }
        Array.Clear(groupStart);
        for (var e = 0; e < entries; e++) groupStart[GroupOfEntry(e) + 1]++;
        for (var g = 1; g < groupStart.Length; g++) groupStart[g] += groupStart[g - 1];
        for (var e = 0; e < entries; e++) byGroup[groupStart[GroupOfEntry(e)]++] = e;
        return byGroup;
    }

    private int TryPair(ColliderShape[] shapes, Entity?[] owners, int a, int b, ref long[] pairs, int found)
    {
        if (owners[a] == owners[b] || !filter.Touch(groups[a], groups[b]) || !ColliderShape.Overlap(shapes[a], shapes[b])) return found;
        Fit(ref pairs, found + 1);
        pairs[found] = PairKey.Of(a, b);
        return found + 1;
    }

    private static int Cell(float v, float inv)
    {
        var c = MathF.Floor(v * inv);
        return (int)Math.Clamp(c, -CellLimit, CellLimit);
    }

    private static int Hash(int x, int y) => unchecked((x * 73856093) ^ (y * 19349663));

    internal static void Fit<T>(ref T[] array, int size)
    {
        if (array.Length >= size) return;
        var n = Math.Max(array.Length, 4);
        while (n < size) n *= 2;
        Array.Resize(ref array, n);
    }
}
