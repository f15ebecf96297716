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
    /// <summary>Size the cells each search to the mean longer side of the shapes' bounds (huge ones left out).</summary>
    public bool AutoSize;

    private readonly PairSort pairSort = new();
    private int[] groups = [];
    private ContactFilter filter = new();
    private int[] x0 = new int[64], y0 = new int[64];
    private bool[] big = new bool[64];
    private int[] bigList = new int[16];
    private int[] entryCollider = new int[128], entryX = new int[128], entryY = new int[128], entryBucket = new int[128];
    private int[] sorted = new int[128], byGroup = new int[128], runEnd = new int[128];
    private readonly int[] groupStart = new int[33];
    private long[] sortedCell = new long[128];
    private int[] sortedCollider = new int[128], sortedGroup = new int[128];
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
        if (AutoSize) SizeCells(shapes, owners, n);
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
        pairSort.Sort(pairs, found);
        return found;
    }

    private void SizeCells(ColliderShape[] shapes, Entity?[] owners, int n)
    {
        double sum = 0;
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            if (owners[i] == null) continue;
            var size = shapes[i].Max - shapes[i].Min;
            var side = MathF.Max(size.X, size.Y);
            if (!float.IsFinite(side) || side <= 0) continue;
            sum += side;
            m++;
        }
        if (m == 0) return;
        // Colliders many times the mean (lane sensors, walls) would otherwise set the size for everyone.
        var mean = sum / m;
        double kept = 0;
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            if (owners[i] == null) continue;
            var size = shapes[i].Max - shapes[i].Min;
            var side = MathF.Max(size.X, size.Y);
            if (!float.IsFinite(side) || side <= 0 || side > 4 * mean) continue;
            kept += side;
            k++;
        }
        var cell = (float)(k > 0 ? kept / k : mean);
        if (cell > 0 && float.IsFinite(cell)) CellSize = cell;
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

        // The walk reads the entries in bucket order, so lay out what it reads in that order.
        Fit(ref sortedCell, entries); Fit(ref sortedCollider, entries); Fit(ref sortedGroup, entries);
        for (var k = 0; k < entries; k++)
        {
            var e = sorted[k];
            sortedCell[k] = ((long)entryX[e] << 32) | (uint)entryY[e];
            sortedCollider[k] = entryCollider[e];
            sortedGroup[k] = groups[entryCollider[e]];
        }
        for (var b = 0; b < buckets; b++)
        {
            int s = bucketStart[b], end = bucketStart[b + 1];
            if (end - s < 2) continue;
            for (var i = end - 1; i >= s; i--)
                runEnd[i] = i + 1 < end && sortedGroup[i + 1] == sortedGroup[i] ? runEnd[i + 1] : i + 1;
            for (var i = s; i < end - 1; i++)
            {
                var cell = sortedCell[i];
                int cx = (int)(cell >> 32), cy = (int)cell, ci = sortedCollider[i], gi = sortedGroup[i];
                int xi = x0[ci], yi = y0[ci];
                for (var j = i + 1; j < end; j++)
                {
                    if (!filter.Touch(gi, sortedGroup[j])) { j = runEnd[j] - 1; continue; }
                    if (sortedCell[j] != cell) continue;
                    var cj = sortedCollider[j];
                    if (Math.Max(xi, x0[cj]) != cx || Math.Max(yi, y0[cj]) != cy) continue;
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
