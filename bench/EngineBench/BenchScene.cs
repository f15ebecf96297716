/*
 * Builds the scene the engine benches step, and sets off its hit flashes. Build creates the
 * walkers, hosts, tweened entities and cells whichever parts are asked for; the flags decide which
 * components, tweens and systems they get, so runs of different parts keep the same base load. The
 * walkers come first because Poke finds the ones with state machines by their place among the
 * world's roots.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Which parts of the battle-like scene to build, so allocations and cost can be pinned to a part.</summary>
[Flags]
internal enum Parts
{
    None = 0,
    Walkers = 1,
    Routines = 2,
    Tweens = 4,
    Machines = 8,
    Colliders = 16,
    Pools = 32,
    All = Walkers | Routines | Tweens | Machines | Colliders | Pools,
}

/// <summary>
/// A headless scene shaped like a busy battle: 500 entities in all — 300 walkers (the trigger
/// colliders' carriers), 100 routine hosts, 50 tweened entities, 50 plain cells; plus a shooter
/// that spawns and despawns pooled bullets every frame.
/// </summary>
internal static class BenchScene
{
    public const int Entities = 500, WalkerCount = 300, RoutineCount = 100, TweenCount = 50, MachineCount = 50;

    public static World Build(Parts parts)
    {
        var w = new World();
        World.Current = w;
        if ((parts & Parts.Colliders) != 0) BenchColliders.AddSystem(w);
        var tweens = w.Tweens();
        // The fixed seed makes the same parts build the same scene. Positions and speeds share
        // this sequence, so leaving out Walkers also changes where later walkers start.
        var rng = new Random(7);
        var flash = FlashGraph();

        for (var i = 0; i < WalkerCount; i++)
        {
            var e = w.CreateEntity("walker" + i);
            e.Tag = "Zombie";
            // Seven columns from x = -2.5 to 2.0, with a random height between -5 and 5.
            e.Transform.LocalPosition = new Vector2(-2.5f + (i % 7) * 0.75f, (float)(rng.NextDouble() * 10 - 5));
            e.AddComponent<Blip>();
            if ((parts & Parts.Walkers) != 0) e.AddComponent<Walker>().Speed = 0.3f + (float)rng.NextDouble();
            // Only the first MachineCount walkers carry a machine, and they share one graph; Poke
            // relies on both the number and the position.
            if ((parts & Parts.Machines) != 0 && i < MachineCount) e.AddComponent<StateMachine>().Graph = flash;
            if ((parts & Parts.Colliders) != 0) BenchColliders.Add(e, i);
        }
        for (var i = 0; i < RoutineCount; i++)
        {
            var e = w.CreateEntity("ticker" + i);
            if ((parts & Parts.Routines) != 0) e.AddComponent<Ticker>().Period = 0.05f + (float)rng.NextDouble() * 0.5f;
        }
        for (var i = 0; i < TweenCount; i++)
        {
            var e = w.CreateEntity("tweened" + i);
            // Rows of ten, using integer division: i = 23 lands at x = -1.0, y = -2.
            e.Transform.LocalPosition = new Vector2(-2.5f + (i % 10) * 0.5f, -4 + i / 10);
            var blip = e.AddComponent<Blip>();
            // The Blip is added before this check, so the draw list has the same tweened entities
            // with tweens off.
            if ((parts & Parts.Tweens) == 0) continue;
            switch (i % 5)
            {
                case 0: tweens.MoveLocal(e, e.Transform.LocalPosition + new Vector2(0, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 1: tweens.Rotate(e, 360, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental); break;
                case 2: tweens.Scale(e, 1.3f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 3: tweens.Color(blip, new Color(1, 0.3f, 0.3f), 0.3f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime(); break;
                default:
                    tweens.Sequence()
                        .Append(tweens.ScaleY(e, 1.6f, 0.2f).SetEase(Ease.Linear))
                        .Append(tweens.ScaleY(e, 1.1f, 0.2f))
                        .AppendInterval(0.1f)
                        .SetLoops(-1);
                    break;
            }
        }
        // 500 - 300 - 100 - 50 leaves 50 cells; the shooter and its bullets come on top of
        // Entities.
        var plain = Entities - WalkerCount - RoutineCount - TweenCount;
        for (var i = 0; i < plain; i++) w.CreateEntity("cell" + i);
        if ((parts & Parts.Pools) != 0) w.CreateEntity("shooter").AddComponent<Shooter>();
        return w;
    }

    /// <summary>Hit flashes, set off now and then, so state machines run clips too.</summary>
    public static void Poke(World w, long frame)
    {
        if (frame % 7 != 0) return;
        // Every seventh frame hits the next walker in turn: frame 21 picks root 3, and each is hit
        // again after 350 frames. Without the Machines part the component is null and nothing
        // happens.
        var e = w.Roots[(int)(frame / 7 % MachineCount)];
        e.GetComponent<StateMachine>()?.SetTrigger(FlashTrigger);
    }

    private static readonly int FlashTrigger = StateMachine.ParameterId("OnHit");

    private static StateGraph FlashGraph()
    {
        var g = new StateGraph().AddTrigger("OnHit");
        var idle = g.AddState("Idle");
        var clip = new AnimationClip("flash");
        // Idle has no clip to restore the colour, so the flash itself ends on white.
        clip.Track(TrackProperty.Color).Key(0, Color.White).Key(0.1f, new Color(1, 0.4f, 0.4f)).Key(0.2f, Color.White);
        var hit = g.AddState("ZombieOnHit", clip);
        g.FromAny(hit).WhenTrigger("OnHit");
        hit.To(idle).AfterExitTime(1);
        return g;
    }
}
