/*
 * Checks World's typed finds against a slow, plain walk of the entity tree. Reference produces the
 * expected components in order, and AssertFindsMatch compares them with FindFirst, FindAll and
 * GetComponentInChildren. One test repeats that comparison after each of 600 random changes to the
 * tree; the other follows a single type from absent to added to destroyed.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public class FindTests
{
    /// <summary>
    /// Lets a component be looked for by interface as well as by class; Marked is not a Base, so
    /// the two searches have separate answers.
    /// </summary>
    private interface IMarked { }
    private class Base : Component { public int Id; }
    private sealed class Derived : Base { }
    private sealed class Marked : Component, IMarked { public int Id; }

    private static World NewWorld() { var w = new World(); World.Current = w; return w; }

    // What the finds must answer: every entity asked for its own activity, roots in creation order, depth first.
    private static IEnumerable<Component> Reference(World w, bool includeInactive)
    {
        // An entity's own components come before those of its children, which gives the
        // depth-first order the finds are held to.
        IEnumerable<Component> Walk(Entity e)
        {
            // Ends the whole branch, since nothing below an inactive entity can be active in the
            // hierarchy.
            if (!includeInactive && !e.ActiveInHierarchy) yield break;
            foreach (var c in e.Components) if (!c.IsDestroyed) yield return c;
            foreach (var ch in e.Children) foreach (var c in Walk(ch)) yield return c;
        }
        return w.Roots.SelectMany(Walk);
    }

    private static void AssertFindsMatch(World w, string step)
    {
        var active = Reference(w, false).ToList();
        // Assert.True is used with a message so that a failure names the step and the find that
        // went wrong.
        Assert.True(active.OfType<Base>().FirstOrDefault() == w.FindFirst<Base>(), step + ": FindFirst<Base>");
        Assert.True(active.OfType<Derived>().FirstOrDefault() == w.FindFirst<Derived>(), step + ": FindFirst<Derived>");
        Assert.True(active.OfType<IMarked>().FirstOrDefault() == w.FindFirst<IMarked>(), step + ": FindFirst<IMarked>");
        var all = new List<Base>();
        w.FindAll(all);
        Assert.True(active.OfType<Base>().SequenceEqual(all), step + ": FindAll<Base>");
        foreach (var root in w.Roots)
        {
            // Filtering the whole walk by root keeps its order, so the first match left is the one
            // the search from that root must return, the root's own components included.
            var below = Reference(w, true).Where(c => c.Entity.Root == root).OfType<IMarked>().FirstOrDefault();
            Assert.True(below == root.GetComponentInChildren<IMarked>(includeInactive: true), step + ": including inactive");
        }
    }

    [Fact]
    public void Finds_agree_with_a_walk_of_the_tree_through_adds_deactivations_moves_and_destroys()
    {
        var w = NewWorld();
        // The fixed seed repeats the same sequence of changes, so a reported step can be reached
        // again.
        var rng = new Random(7);
        var entities = new List<Entity>();
        for (var step = 0; step < 600; step++)
        {
            var live = entities.Where(e => !e.IsDestroyed).ToList();
            var e = live.Count > 0 ? live[rng.Next(live.Count)] : null;
            // With nothing alive, case 0 is forced, which makes a new root; that is why the other
            // cases may use e without a null check. A draw of 7 changes nothing.
            switch (e == null ? 0 : rng.Next(8))
            {
                case 0 or 1:
                    // Two times in three the new entity goes under e, otherwise it becomes a root.
                    var parent = e != null && rng.Next(3) > 0 ? e : null;
                    entities.Add(w.CreateEntity("e" + step, parent));
                    break;
                case 2:
                    switch (rng.Next(3))
                    {
                        case 0: e!.AddComponent<Base>().Id = step; break;
                        case 1: e!.AddComponent<Derived>().Id = step; break;
                        default: e!.AddComponent<Marked>().Id = step; break;
                    }
                    break;
                case 3: e!.SetActive(!e.ActiveSelf); break;
                case 4:
                    // The target can be e itself or one of its descendants. An
                    // InvalidOperationException from SetParent is accepted, and the comparison
                    // below then shows that the finds still agree with the tree.
                    var to = live[rng.Next(live.Count)];
                    try { e!.SetParent(rng.Next(4) == 0 ? null : to); } catch (InvalidOperationException) { }
                    break;
                // Only one draw in three destroys, so the tree can grow; the other draws fall
                // through to default.
                case 5 when rng.Next(3) == 0: e!.Destroy(); break;
                case 6 when e!.Components.Count > 0: e.Components[rng.Next(e.Components.Count)].Destroy(); break;
                default: break;
            }
            AssertFindsMatch(w, $"step {step}");
        }
        // These two checks make sure the random run really produced destroyed and inactive
        // entities, without which the comparisons would prove less.
        Assert.Contains(entities, e => e.IsDestroyed);
        Assert.Contains(entities, e => !e.ActiveInHierarchy && !e.IsDestroyed);
    }

    [Fact]
    public void A_type_first_looked_for_when_none_exists_is_found_once_one_is_added_and_lost_when_destroyed()
    {
        var w = NewWorld();
        var e = w.CreateEntity("a");
        e.AddComponent<Marked>();
        // Asks before any Base exists: an empty answer remembered from here must not hide the
        // Derived added next.
        Assert.Null(w.FindFirst<Base>());

        var derived = w.CreateEntity("b").AddComponent<Derived>();
        Assert.Same(derived, w.FindFirst<Base>());
        Assert.Same(derived, w.FindFirst<Derived>());

        derived.Destroy();
        Assert.Null(w.FindFirst<Base>());
        // A plain Base must answer the search for Base but not the one for Derived.
        var plain = e.AddComponent<Base>();
        Assert.Same(plain, w.FindFirst<Base>());
        Assert.Null(w.FindFirst<Derived>());

        // Takes the plain Base and the Marked with it, so both searches come back empty.
        e.Destroy();
        Assert.Null(w.FindFirst<Base>());
        Assert.Null(w.FindFirst<IMarked>());
    }
}
