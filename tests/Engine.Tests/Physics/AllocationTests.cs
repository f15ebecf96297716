/*
 * Checks that stepping a crowded world allocates no managed memory once it has warmed up. Pacers
 * move, turn round and toggle their colliders so that contacts keep beginning and ending, while a
 * pointer taps the first one. The same Frames loop runs twice: the first pass lets buffers grow,
 * and only the second is measured.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Physics;

public class AllocationTests
{
    /// <summary>Walks back and forth and switches its collider off and on now and then, like a pooled zombie.</summary>
    private sealed class Pacer : Component
    {
        public Vector2 Velocity;
        public int Period = 40;
        public int Blink;
        public int Touches;
        private int steps;
        protected override void OnPhysicsStep()
        {
            Transform.LocalPosition += Velocity;
            // 40 moves one way and then 40 back keep a pacer within 40 × 0.05 = 2 units of its
            // start, so the crowd stays dense.
            if (++steps % Period == 0) Velocity = -Velocity;
            if (Blink > 0 && steps % Blink == 0)
            {
                var c = Entity.GetComponent<Collider>()!;
                c.Enabled = !c.Enabled;
            }
        }
        protected override void OnContactBegin(Collider other) => Touches++;
        protected override void OnContactEnd(Collider other) => Touches--;
    }

    private sealed class Tappable : Component, IPointerHandler
    {
        public int Clicks;
        public void OnPointerDown() { }
        public void OnPointerUp() { }
        public void OnPointerClick() => Clicks++;
    }

    [Fact]
    public void Steady_state_steps_with_contacts_coming_and_going_allocate_nothing()
    {
        var (w, physics) = PhysicsFixture.NewWorld(0.65f);
        var rng = new Random(7);
        var pacers = new List<Pacer>();
        for (var i = 0; i < 300; i++)
        {
            var e = w.CreateEntity("z" + i);
            e.Transform.LocalPosition = new Vector2((float)rng.NextDouble() * 5 - 2.5f, (float)rng.NextDouble() * 10 - 5);
            if (i % 2 == 0) e.AddComponent<BoxCollider>().Size = new Vector2(0.65f, 0.65f);
            else e.AddComponent<CircleCollider>().Radius = 0.1f;
            var p = e.AddComponent<Pacer>();
            p.Velocity = new Vector2(0, (float)rng.NextDouble() * 0.1f - 0.05f);
            // One pacer in seven blinks, with a period of 13 to 17 steps (for i = 21 it is 13 + 1
            // = 14), which spreads the toggles over different steps; 0 turns blinking off.
            p.Blink = i % 7 == 0 ? 13 + i % 5 : 0;
            pacers.Add(p);
        }
        var tappable = pacers[0].Entity.AddComponent<Tappable>();

        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                var at = pacers[0].Transform.LocalPosition;
                // Ten frames down and ten up make one press per 20 frames; the pointer is aimed
                // afresh each frame because the pacer moves.
                w.Pointer.Feed(w.Camera.WorldToCanvas(at), f % 20 < 10);
                w.Step(1f / 60);
            }
        }

        Frames(600);
        var contactsBefore = physics.ContactCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would prove little if nothing had happened, so contacts and clicks must have
        // taken place.
        Assert.True(contactsBefore > 0 && physics.ContactCount > 0);
        Assert.True(tappable.Clicks > 0);
        // Every begin heard was matched by an end, so each count is the contacts its collider holds now.
        foreach (var p in pacers)
        {
            var mine = p.Entity.GetComponent<Collider>()!;
            Assert.Equal(pacers.Count(o => mine.IsTouching(o.Entity.GetComponent<Collider>()!)), p.Touches);
        }
    }
}
