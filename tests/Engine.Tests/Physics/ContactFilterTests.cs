/*
 * Checks the rules that keep two tags from touching: what the bodies hear, how a rule changed
 * between steps affects live contacts, and whether the grid and the all-pairs check obey the same
 * rules. Tagged makes a body whose ContactLog keeps the calls it heard; a changed rule shows in
 * those logs at the next StepPhysics.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class ContactFilterTests
{
    private static ContactLog Tagged(World w, string name, string tag, Vector2 at)
    {
        var log = w.Body(name, Shape.Box, at);
        log.Entity.Tag = tag;
        return log;
    }

    [Fact]
    public void Tags_told_not_to_touch_hear_nothing_while_every_other_pair_still_does()
    {
        var (w, physics) = PhysicsFixture.NewWorld(0.5f);
        physics.SetTagsTouch("Zombie", "Zombie", false);
        var z1 = Tagged(w, "z1", "Zombie", Vector2.Zero);
        var z2 = Tagged(w, "z2", "Zombie", new Vector2(0.3f, 0));
        var bullet = Tagged(w, "b", "Bullet", new Vector2(0.1f, 0.2f));
        var untagged = w.Body("u", Shape.Circle, new Vector2(-0.2f, 0));

        w.StepPhysics();

        // The two zombies overlap and yet do not hear each other. Partners are heard in the order
        // they were made, as in z1, z2, u for the bullet.
        Assert.Equal(new[] { "+b", "+u" }, z1.Events);
        Assert.Equal(new[] { "+b", "+u" }, z2.Events);
        Assert.Equal(new[] { "+z1", "+z2", "+u" }, bullet.Events);
        Assert.Equal(3, untagged.Events.Count);
        Assert.False(physics.TagsTouch("Zombie", "Zombie"));
        Assert.True(physics.TagsTouch("Zombie", "Bullet"));
        Assert.Equal(physics.NaivePairCount(), physics.GridPairCount());
        // Four bodies make six pairs, less the forbidden zombie pair.
        Assert.Equal(5, physics.ContactCount);
    }

    [Fact]
    public void A_rule_made_between_steps_ends_the_live_contacts_it_forbids_and_lifting_it_begins_them_again()
    {
        var (w, physics) = PhysicsFixture.NewWorld();
        var a = Tagged(w, "a", "A", Vector2.Zero);
        var b = Tagged(w, "b", "B", new Vector2(0.5f, 0));
        w.StepPhysics();
        Assert.True(a.Collider().IsTouching(b.Collider()));

        // The rule is given as B, A here and lifted as A, B below: the order of the tags does not
        // matter. Neither body moves, so the end and the new begin come from the rule alone.
        physics.SetTagsTouch("B", "A", false);
        w.StepPhysics();
        Assert.Equal(new[] { "+b", "-b" }, a.Events);
        Assert.False(a.Collider().IsTouching(b.Collider()));

        physics.SetTagsTouch("A", "B", true);
        w.StepPhysics();
        Assert.Equal(new[] { "+a", "-a", "+a" }, b.Events);
    }

    [Theory]
    [InlineData(11, 0.3f)]
    [InlineData(12, 1.5f)]
    public void A_crowd_with_rules_finds_through_the_grid_exactly_the_allowed_pairs_of_an_all_pairs_check(int seed, float cellSize)
    {
        var (w, physics) = PhysicsFixture.NewWorld(cellSize);
        physics.SetTagsTouch("A", "A", false);
        physics.SetTagsTouch("A", "C", false);
        var rng = new Random(seed);
        string[] tags = ["A", "B", "C", "A", "A"];
        var logs = new List<ContactLog>();
        for (var i = 0; i < 400; i++)
            logs.Add(Tagged(w, "e" + i, tags[rng.Next(tags.Length)], new Vector2((float)rng.NextDouble() * 6, (float)rng.NextDouble() * 3)));

        w.StepPhysics();

        var naive = new List<(Collider A, Collider B)>();
        physics.NaivePairs(naive);
        Assert.NotEmpty(naive);
        // Pairs can come in either order, so A with C is looked for both ways round; A with B, B
        // with B, B with C and C with C stay allowed.
        Assert.DoesNotContain(naive, p => p.A.Tag == "A" && p.B.Tag is "A" or "C" || p.B.Tag == "A" && p.A.Tag == "C");
        Assert.Equal(naive.Count, physics.GridPairCount());
        Assert.Equal(naive.Count, physics.ContactCount);
        // A contact is heard once by each of its two sides, hence twice the pairs.
        Assert.Equal(naive.Count * 2, logs.Sum(l => l.Begins));
    }
}
