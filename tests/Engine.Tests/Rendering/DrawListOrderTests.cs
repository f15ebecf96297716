/*
 * Compares DrawList.Sort with LINQ's OrderBy and ThenBy, which are stable, on random items from a
 * fixed seed so that a failure repeats.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class DrawListOrderTests
{
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 3000)]
    [InlineData(3, 1)]
    public void Sorting_orders_by_layer_then_order_and_keeps_submission_order_for_equals(int seed, int n)
    {
        var rng = new Random(seed);
        // Extremes, negatives and values around 256 expose a sort that overflows, truncates keys
        // or mishandles their sign.
        int[] orders = [int.MinValue, -70000, -1, 0, 1, 255, 256, 70000, int.MaxValue];
        var list = new DrawList();
        var added = new List<(int Layer, int Order, int Id)>();
        for (var round = 0; round < 2; round++) // the second build reuses the grown buffers
        {
            list.Clear();
            added.Clear();
            for (var i = 0; i < n; i++)
            {
                // SrcX carries the submission index. Small ranges make equal keys common, which is
                // what tests stability.
                var item = new DrawItem { Layer = rng.Next(7), Order = rng.Next(3) == 0 ? orders[rng.Next(orders.Length)] : rng.Next(-5, 5), SrcX = i };
                added.Add((item.Layer, item.Order, i));
                list.Add(item);
            }
            list.Sort();

            var expected = added.OrderBy(a => a.Layer).ThenBy(a => a.Order).Select(a => a.Id).ToArray();
            Assert.Equal(expected, list.Items.ToArray().Select(i => i.SrcX).ToArray());
        }
    }
}
