using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace YardSiege.Engine;

/// <summary>
/// Broad phase: rows of one cell's height, each swept along x. The colliders are kept sorted by their left
/// edge from one search to the next (they move little per step, so an insertion sort is nearly linear);
/// a stable counting sort into rows then leaves every row in x order, and each entry is tested only against
/// the entries whose left edge lies within its own width. A pair sharing several rows is tested only in the
/// first. Colliders spanning very many rows skip the rows and are tested against everyone, so one huge
/// collider cannot flood them. The bounds are kept as flat arrays, so the sweep reads them in order.
/// The per-step methods are compiled optimised at their first call: while a battle starts the tiering queue is
/// long, and they used to run unoptimised for thousands of steps.
/// </summary>
internal sealed class RowSweep
{
    internal const int MaxRowsPerCollider = 64;
    private const float CellLimit = 1 << 30;
    /// <summary>Bounds are widened by this fraction of their magnitude: the exact test decides, the sweep must never miss.</summary>
    private const float Pad = 1e-5f;


    public float CellSize = 1f;
    /// <summary>Size the rows each search to the mean longer side of the shapes' bounds (huge ones left out).</summary>
    public bool AutoSize;

    private readonly PairSort pairSort = new();
    private float[] loX = new float[64], hiX = new float[64], loY = new float[64], hiY = new float[64];
    private int[] row0 = new int[64], row1 = new int[64];
    private bool[] big = new bool[64];
    private int[] bigList = new int[16];
    // Slots in order of their left edge, kept between searches; seen stamps each slot once per search.
    private int[] order = new int[64];
    private float[] orderX = new float[64];
    private int orderCount;
    private int[] seen = new int[64];
    private int stamp;
    private int[] bucketStart = new int[257];
    private int bucketCount;
    private int[] entrySlot = new int[128], entryRow = new int[128], entryBucket = new int[128], placed = new int[128];
    private RowEntry[] sorted = new RowEntry[128];
    // The sweep's cheap tests read these, eight entries at a time: left edge, bottom, top, row, starts there, group bit.
    private float[] vLoX = new float[136], vLoY = new float[136], vHiY = new float[136];
    private int[] vRow = new int[136], vStarts = new int[136], vGroupBit = new int[136];

    /// <summary>
    /// Writes the keys of every overlapping pair among shapes[0..n) into <paramref name="pairs"/>, sorted.
    /// A null owner leaves the shape out; shapes with the same owner never pair.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FindPairs(ColliderShape[] shapes, Entity?[] owners, int[] groups, ContactFilter filter, int n, ref long[] pairs)
    {
        Scratch.Fit(ref loX, n); Scratch.Fit(ref hiX, n); Scratch.Fit(ref loY, n); Scratch.Fit(ref hiY, n);
        Scratch.Fit(ref row0, n); Scratch.Fit(ref row1, n); Scratch.Fit(ref big, n); Scratch.Fit(ref seen, n);
        if (AutoSize) SizeCells(shapes, owners, n);
        var inv = 1f / CellSize;
        var bigCount = 0;
        for (var i = 0; i < n; i++)
        {
            if (owners[i] == null) continue;
            ref readonly var s = ref shapes[i];
            float px = Pad * (MathF.Abs(s.Center.X) + s.Half.X + 1), py = Pad * (MathF.Abs(s.Center.Y) + s.Half.Y + 1);
            loX[i] = s.Center.X - s.Half.X - px; hiX[i] = s.Center.X + s.Half.X + px;
            loY[i] = s.Center.Y - s.Half.Y - py; hiY[i] = s.Center.Y + s.Half.Y + py;
            int r0 = Cell(loY[i], inv), r1 = Cell(hiY[i], inv);
            row0[i] = r0; row1[i] = r1;
            big[i] = (long)r1 - r0 + 1 > MaxRowsPerCollider;
            if (!big[i]) continue;
            Scratch.Fit(ref bigList, bigCount + 1);
            bigList[bigCount++] = i;
        }

        var m = KeepOrder(owners, n);
        var entries = FillRows(m, shapes, owners, groups);
        var found = SweepRows(filter, entries, ref pairs);
        for (var k = 0; k < bigCount; k++)
        {
            var b = bigList[k];
            for (var j = 0; j < n; j++)
            {
                if (j == b || owners[j] == null || (big[j] && j < b)) continue;
                found = TryPair(shapes, owners, groups, filter, b, j, ref pairs, found);
            }
        }
        pairSort.Sort(pairs, found);
        return found;
    }

    /// <summary>
    /// Brings the kept order up to date: slots gone or grown big leave it, new ones join at its end, then an
    /// insertion sort on the left edges. A sort that would move far (a registry renumbered, a crowd teleported)
    /// gives up for a full sort, so no step is quadratic.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int KeepOrder(Entity?[] owners, int n)
    {
        if (++stamp == int.MaxValue) { Array.Clear(seen); stamp = 1; }
        Scratch.Fit(ref order, n); Scratch.Fit(ref orderX, n);
        var w = 0;
        for (var k = 0; k < orderCount; k++)
        {
            var s = order[k];
            if (s >= n || owners[s] == null || big[s] || seen[s] == stamp) continue;
            seen[s] = stamp;
            order[w++] = s;
        }
        for (var s = 0; s < n; s++)
        {
            if (owners[s] == null || big[s] || seen[s] == stamp) continue;
            seen[s] = stamp;
            order[w++] = s;
        }
        orderCount = w;
        for (var k = 0; k < w; k++) orderX[k] = loX[order[k]];

        var budget = 8L * w + 64;
        for (var k = 1; k < w; k++)
        {
            var x = orderX[k];
            if (orderX[k - 1] <= x) continue;
            var s = order[k];
            var j = k - 1;
            while (j >= 0 && orderX[j] > x) { orderX[j + 1] = orderX[j]; order[j + 1] = order[j]; j--; }
            orderX[j + 1] = x;
            order[j + 1] = s;
            budget -= k - 1 - j;
            if (budget >= 0) continue;
            Array.Sort(orderX, order, 0, w);
            break;
        }
        return w;
    }

    /// <summary>One entry per row a collider spans, grouped by row (hashed when the rows are far apart), each row in x order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FillRows(int m, ColliderShape[] shapes, Entity?[] owners, int[] groups)
    {
        int entries = 0, minRow = int.MaxValue, maxRow = int.MinValue;
        for (var k = 0; k < m; k++)
        {
            var s = order[k];
            entries += row1[s] - row0[s] + 1;
            minRow = Math.Min(minRow, row0[s]);
            maxRow = Math.Max(maxRow, row1[s]);
        }
        Scratch.Fit(ref entrySlot, entries); Scratch.Fit(ref entryRow, entries);
        Scratch.Fit(ref sorted, entries);
        // Eight past the end, so the last entries' loads stay inside; lanes past a row's end are masked off.
        Scratch.Fit(ref vLoX, entries + 8); Scratch.Fit(ref vLoY, entries + 8); Scratch.Fit(ref vHiY, entries + 8);
        Scratch.Fit(ref vRow, entries + 8); Scratch.Fit(ref vStarts, entries + 8); Scratch.Fit(ref vGroupBit, entries + 8);
        var e = 0;
        for (var k = 0; k < m; k++)
        {
            var s = order[k];
            for (var r = row0[s]; r <= row1[s]; r++) { entrySlot[e] = s; entryRow[e] = r; e++; }
        }

        // Rows close together index their buckets directly; scattered ones share hashed buckets.
        var span = entries == 0 ? 0 : (long)maxRow - minRow + 1;
        var direct = span <= Math.Max(64, 2L * entries);
        var buckets = 16;
        if (direct) buckets = (int)Math.Max(1, span);
        else while (buckets < entries * 2) buckets <<= 1;
        bucketCount = buckets;
        Scratch.Fit(ref bucketStart, buckets + 1);
        Scratch.Fit(ref entryBucket, entries); Scratch.Fit(ref placed, entries);
        Array.Clear(bucketStart, 0, buckets + 1);
        for (var i = 0; i < entries; i++)
        {
            var b = direct ? entryRow[i] - minRow : Hash(entryRow[i]) & (buckets - 1);
            entryBucket[i] = b;
            bucketStart[b + 1]++;
        }
        for (var b = 1; b <= buckets; b++) bucketStart[b] += bucketStart[b - 1];
        // Stable placing: entries arrive in x order, so each bucket stays in x order. The cursor of bucket b
        // ends at the start of b + 1, so shifting the starts back by one bucket restores them.
        for (var i = 0; i < entries; i++) placed[bucketStart[entryBucket[i]]++] = i;
        for (var b = buckets; b > 0; b--) bucketStart[b] = bucketStart[b - 1];
        bucketStart[0] = 0;
        for (var at = 0; at < entries; at++)
        {
            var i = placed[at];
            var s = entrySlot[i];
            ref readonly var shape = ref shapes[s];
            sorted[at] = new RowEntry
            {
                LoX = loX[s], HiX = hiX[s], LoY = loY[s], HiY = hiY[s],
                C = shape.Center, H = shape.Half,
                Row = entryRow[i], Starts = entryRow[i] == row0[s] ? 1 : 0, Group = groups[s], Slot = s,
                Circle = shape.Kind == ShapeKind.Circle ? 1 : 0, Owner = owners[s]!.serial,
            };
            ref readonly var put = ref sorted[at];
            vLoX[at] = put.LoX; vLoY[at] = put.LoY; vHiY[at] = put.HiY;
            vRow[at] = put.Row; vStarts[at] = put.Starts; vGroupBit[at] = 1 << put.Group;
        }
        return entries;
    }

    private int SweepRows(ContactFilter filter, int entries, ref long[] pairs) =>
        Vector256.IsHardwareAccelerated ? SweepRowsWide(filter, ref pairs) : SweepRowsNarrow(filter, entries, ref pairs);

    /// <summary>
    /// The sweep eight candidates at a time: the cheap tests of <see cref="SweepRowsNarrow"/> as lane masks, then
    /// the owner and shape test for the lanes left. Rows are in x order, so the lanes inside the width are a prefix.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SweepRowsWide(ContactFilter filter, ref long[] pairs)
    {
        var found = 0;
        var laneIndex = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        ref var loX0 = ref MemoryMarshal.GetArrayDataReference(vLoX);
        ref var loY0 = ref MemoryMarshal.GetArrayDataReference(vLoY);
        ref var hiY0 = ref MemoryMarshal.GetArrayDataReference(vHiY);
        ref var row0 = ref MemoryMarshal.GetArrayDataReference(vRow);
        ref var starts0 = ref MemoryMarshal.GetArrayDataReference(vStarts);
        ref var group0 = ref MemoryMarshal.GetArrayDataReference(vGroupBit);
        for (var b = 0; b < bucketCount; b++)
        {
            int start = bucketStart[b], end = bucketStart[b + 1];
            for (var i = start; i < end - 1; i++)
            {
                ref readonly var a = ref sorted[i];
                if (pairs.Length < found + end - i) Scratch.Fit(ref pairs, found + end - i);
                var right = Vector256.Create(a.HiX);
                var bottom = Vector256.Create(a.LoY);
                var top = Vector256.Create(a.HiY);
                var row = Vector256.Create(a.Row);
                var starts = Vector256.Create(a.Starts);
                var touches = Vector256.Create((int)filter.Mask(a.Group));
                for (var j = i + 1; j < end; j += 8)
                {
                    var at = (nuint)j;
                    var inX = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref loX0, at), right).AsInt32()
                        & Vector256.LessThan(laneIndex, Vector256.Create(end - j));
                    var xBits = inX.ExtractMostSignificantBits();
                    if (xBits == 0) break;
                    var m = inX
                        & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref loY0, at), top).AsInt32()
                        & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref hiY0, at), bottom).AsInt32()
                        & Vector256.Equals(Vector256.LoadUnsafe(ref row0, at), row)
                        & ~Vector256.Equals(Vector256.LoadUnsafe(ref starts0, at) | starts, Vector256<int>.Zero)
                        & ~Vector256.Equals(Vector256.LoadUnsafe(ref group0, at) & touches, Vector256<int>.Zero);
                    for (var bits = m.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
                    {
                        ref readonly var c = ref sorted[j + BitOperations.TrailingZeroCount(bits)];
                        pairs[found] = PairKey.Of(a.Slot, c.Slot);
                        found += (c.Owner != a.Owner & Overlap(a, c)) ? 1 : 0;
                    }
                    if (xBits != 0xFF) break;
                }
            }
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SweepRowsNarrow(ContactFilter filter, int entries, ref long[] pairs)
    {
        var all = sorted.AsSpan(0, entries);
        var found = 0;
        for (var b = 0; b < bucketCount; b++)
        {
            var row = all[bucketStart[b]..bucketStart[b + 1]];
            for (var i = 0; i < row.Length - 1; i++)
            {
                ref readonly var a = ref row[i];
                var touches = filter.Mask(a.Group);
                if (pairs.Length < found + row.Length) Scratch.Fit(ref pairs, found + row.Length);
                for (var j = i + 1; j < row.Length; j++)
                {
                    ref readonly var c = ref row[j];
                    if (c.LoX > a.HiX) break;
                    // Every rejection is computed without a branch (each alone is taken at random), and so is the
                    // exact test of two boxes, which is the shapes' own test on the same numbers. A pair is tested
                    // once, in the first row both span: both span it, so one of them starts there (and never across
                    // two rows sharing a hashed bucket).
                    var candidate = ((touches >> c.Group) & 1) != 0 & c.LoY <= a.HiY & c.HiY >= a.LoY
                        & c.Row == a.Row & (a.Starts | c.Starts) != 0 & c.Owner != a.Owner;
                    var hit = candidate & Overlap(a, c);
                    pairs[found] = PairKey.Of(a.Slot, c.Slot);
                    found += hit ? 1 : 0;
                }
            }
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    private static int TryPair(ColliderShape[] shapes, Entity?[] owners, int[] groups, ContactFilter filter, int a, int b, ref long[] pairs, int found)
    {
        if (owners[a] == owners[b] || !filter.Touch(groups[a], groups[b]) || !ColliderShape.Overlap(shapes[a], shapes[b])) return found;
        Scratch.Fit(ref pairs, found + 1);
        pairs[found] = PairKey.Of(a, b);
        return found + 1;
    }

    private static int Cell(float v, float inv)
    {
        var c = MathF.Floor(v * inv);
        return (int)Math.Clamp(c, -CellLimit, CellLimit);
    }

    private static int Hash(int row) => unchecked((int)((uint)row * 2654435761u >> 7));

    /// <summary>
    /// <see cref="ColliderShape.Overlap"/> on the same numbers through the same operations, so always the same
    /// answer, but every kind's test is computed and one picked, so the kinds met at random cost no branch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Overlap(in RowEntry a, in RowEntry b)
    {
        var boxes = MathF.Abs(a.C.X - b.C.X) < a.H.X + b.H.X & MathF.Abs(a.C.Y - b.C.Y) < a.H.Y + b.H.Y;
        var r = a.H.X + b.H.X;
        var circles = Vector2.DistanceSquared(a.C, b.C) < r * r;
        var boxCircle = Vector2.DistanceSquared(Vector2.Clamp(b.C, a.C - a.H, a.C + a.H), b.C) < b.H.X * b.H.X;
        var circleBox = Vector2.DistanceSquared(Vector2.Clamp(a.C, b.C - b.H, b.C + b.H), a.C) < a.H.X * a.H.X;
        bool ac = a.Circle != 0, bc = b.Circle != 0;
        return (boxes & !ac & !bc) | (circles & ac & bc) | (boxCircle & !ac & bc) | (circleBox & ac & !bc);
    }

    /// <summary>One row's share of a collider, laid out as the sweep reads it.</summary>
    private struct RowEntry
    {
        public float LoX, HiX, LoY, HiY;
        public Vector2 C, H;
        public int Row, Starts, Group, Slot, Circle;
        public long Owner;
    }
}
