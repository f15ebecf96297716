/*
 * Checks the grid that finds touching pairs against a plain check of all pairs. Build fills a
 * world with random colliders from a fixed seed; the tests step the physics, take the naive pairs
 * as the truth and compare them with the grid's pair count, the live contacts and, in the first
 * test, the exact sequence of contact calls. A last test covers how the cell size is chosen.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>
    /// Colliders[Rank[c]] is c, which lets pairs be held as index numbers and turned back into
    /// names. Ranks follow creation order and stay fixed when a collider is switched off. Shared is
    /// the one log that the scene's entities write to.
    /// </summary>
    private sealed class Scene
    {
        public readonly List<Collider> Colliders = new();
        public readonly List<string> Shared = new();
        public readonly Dictionary<Collider, int> Rank = new();
    }

    /// <summary>
    /// Random boxes and circles, some huge (past the grid's cell limit), some sharing an entity, some under
    /// scaled or mirrored parents, spread across negative and positive cells.
    /// </summary>
    private static Scene Build(World w, Random rng, int count)
    {
        var scene = new Scene();
        var parents = new List<Entity>();
        for (var i = 0; i < 4; i++)
        {
            var p = w.CreateEntity("p" + i);
            p.Transform.LocalPosition = RandomPoint(rng, 3);
            p.Transform.LocalScale = new Vector2(rng.Next(2) == 0 ? -1.5f : 0.75f, 1.25f);
            parents.Add(p);
        }
        Entity? last = null;
        for (var i = 0; i < count; i++)
        {
            Entity e;
            // About one collider in eight joins the entity used before it. That entity already has
            // its ContactLog; adding another would write its calls twice.
            if (last != null && rng.Next(8) == 0) e = last;
            else
            {
                e = w.CreateEntity("e" + i, rng.Next(5) == 0 ? parents[rng.Next(parents.Count)] : null);
                e.Transform.LocalPosition = RandomPoint(rng, 6);
                e.AddComponent<ContactLog>().Shared = scene.Shared;
            }
            last = e;
            var huge = rng.Next(40) == 0;
            Collider c;
            if (rng.Next(2) == 0)
            {
                var box = e.AddComponent<BoxCollider>();
                box.Size = huge ? new Vector2(30, 0.5f) : new Vector2(0.05f + (float)rng.NextDouble() * 2, 0.05f + (float)rng.NextDouble() * 2);
                c = box;
            }
            else
            {
                var circle = e.AddComponent<CircleCollider>();
                circle.Radius = huge ? 12 : 0.03f + (float)rng.NextDouble();
                c = circle;
            }
            c.Offset = RandomPoint(rng, 0.3f);
            scene.Rank[c] = scene.Colliders.Count;
            scene.Colliders.Add(c);
        }
        return scene;
    }

    private static Vector2 RandomPoint(Random rng, float spread) =>
        new(((float)rng.NextDouble() * 2 - 1) * spread, ((float)rng.NextDouble() * 2 - 1) * spread);

    /// <summary>
    /// Puts the naive pairs in a form that can be compared: lower rank first, then sorted, so (7,
    /// 3) becomes (3, 7) and comes before (4, 5).
    /// </summary>
    private static List<(int, int)> Overlaps(PhysicsSystem physics, Scene scene)
    {
        var pairs = new List<(Collider A, Collider B)>();
        physics.NaivePairs(pairs);
        return pairs.Select(p => (Math.Min(scene.Rank[p.A], scene.Rank[p.B]), Math.Max(scene.Rank[p.A], scene.Rank[p.B])))
            .OrderBy(p => p).ToList();
    }

    /// <summary>
    /// Gives the log lines expected for the pairs: both sides hear a call, the lower rank's first.
    /// For colliders on e2 and e5 and a plus sign these are e2+e5, then e5+e2.
    /// </summary>
    private static IEnumerable<string> Calls(Scene scene, IEnumerable<(int, int)> pairs, char sign) =>
        pairs.SelectMany(p => new[]
        {
            scene.Colliders[p.Item1].Entity.Name + sign + scene.Colliders[p.Item2].Entity.Name,
            scene.Colliders[p.Item2].Entity.Name + sign + scene.Colliders[p.Item1].Entity.Name,
        });

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 1f)]
    [InlineData(3, 3f)]
    [InlineData(4, 0.65f)]
    [InlineData(5, 0f)] // 0: cells sized from the colliders each step
    public void Contacts_heard_through_the_grid_match_an_all_pairs_check(int seed, float cellSize)
    {
        var (w, physics) = cellSize > 0 ? PhysicsFixture.NewWorld(cellSize) : PhysicsFixture.NewAutoWorld();
        var rng = new Random(seed);
        var scene = Build(w, rng, 300);

        w.StepPhysics();
        var before = Overlaps(physics, scene);
        Assert.NotEmpty(before);
        Assert.Equal(physics.NaivePairCount(), physics.GridPairCount());
        // This compares order as well as content: calls must come sorted by rank pair, whatever
        // cells the pairs were found in.
        Assert.Equal(Calls(scene, before, '+'), scene.Shared);

        // Move everything, and switch a few off so the registry closes holes under live contacts.
        foreach (var c in scene.Colliders)
            if (c.Entity.Parent == null) c.Entity.Transform.LocalPosition += RandomPoint(rng, 0.8f);
        var removed = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            var k = rng.Next(scene.Colliders.Count);
            scene.Colliders[k].Enabled = false;
            removed.Add(k);
        }
        scene.Shared.Clear();
        w.StepPhysics();

        var after = Overlaps(physics, scene);
        Assert.Equal(physics.NaivePairCount(), physics.GridPairCount());
        // Pairs with a switched-off collider are left out: the log was cleared after the
        // switching, and no end for them is expected from the step.
        var kept = before.Where(p => !removed.Contains(p.Item1) && !removed.Contains(p.Item2)).ToList();
        // Ends come before begins, each group in rank order, since Except keeps the order of its
        // first list. With (1, 2) and (3, 4) before and (1, 2) and (5, 6) after, the step ends (3,
        // 4) and then begins (5, 6).
        var expected = Calls(scene, kept.Except(after), '-').Concat(Calls(scene, after.Except(kept), '+'));
        Assert.Equal(expected, scene.Shared);
        Assert.Equal(after.Count, physics.ContactCount);
    }

    [Theory]
    [InlineData(6, 0.65f)]
    [InlineData(7, 0f)]
    public void Contacts_stay_those_of_all_pairs_over_many_steps_of_drift_teleports_switches_and_resizes(int seed, float cellSize)
    {
        // The sweep keeps its x order from step to step: every way the order can go stale is exercised here.
        var (w, physics) = cellSize > 0 ? PhysicsFixture.NewWorld(cellSize) : PhysicsFixture.NewAutoWorld();
        var rng = new Random(seed);
        var scene = Build(w, rng, 300);
        for (var step = 0; step < 60; step++)
        {
            foreach (var c in scene.Colliders)
            {
                var e = c.Entity;
                if (e.Parent != null) continue;
                // The usual move is a drift of up to 0.05 on each axis, but on steps 6, 13, 20 and
                // so on about one in five jumps by up to 6. An entity with several colliders comes
                // up, and moves, once for each.
                e.Transform.LocalPosition += step % 7 == 6 && rng.Next(5) == 0 ? RandomPoint(rng, 6) : RandomPoint(rng, 0.05f);
            }
            for (var k = 0; k < 8; k++)
            {
                var c = scene.Colliders[rng.Next(scene.Colliders.Count)];
                c.Enabled = !c.Enabled; // holes, compaction and new registrations at the end
            }
            // A chosen box alternates: its first pick makes it 40 tall, the next brings it back to
            // 0.5.
            if (scene.Colliders[rng.Next(scene.Colliders.Count)] is BoxCollider box)
                box.Size = box.Size.Y > 20 ? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 40); // in and out of the huge ones
            w.StepPhysics();

            var pairs = new List<(Collider A, Collider B)>();
            physics.NaivePairs(pairs);
            Assert.Equal(pairs.Count, physics.GridPairCount());
            Assert.Equal(pairs.Count, physics.ContactCount);
            // Equal counts alone could hide a wrong pair standing in for a missing one; with each
            // naive pair also in contact, the two sets are the same.
            Assert.All(pairs, p => Assert.True(physics.AreTouching(p.A, p.B), $"step {step}: {p.A.Entity.Name} and {p.B.Entity.Name} overlap but are not in contact"));
        }
    }

    [Fact]
    public void Sized_cells_follow_the_colliders_leave_out_a_huge_one_and_setting_a_size_fixes_it()
    {
        var (w, physics) = PhysicsFixture.NewAutoWorld();
        for (var i = 0; i < 20; i++)
            w.CreateEntity("b" + i).AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(0.4f, i % 2 == 0 ? 0.2f : 0.4f);
        w.CreateEntity("wall").AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(40, 1);
        w.StepPhysics();
        Assert.True(physics.AutoCellSize);
        // The small boxes have a longest side of 0.4. A mean that took in the wall would be (20 ×
        // 0.4 + 40) / 21, about 2.3, so 0.4 shows that the wall was left out.
        Assert.Equal(0.4f, physics.CellSize, 3);

        physics.CellSize = 2f;
        w.StepPhysics();
        Assert.False(physics.AutoCellSize);
        Assert.Equal(2f, physics.CellSize);
    }
}
