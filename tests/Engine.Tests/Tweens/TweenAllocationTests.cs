/*
 * Steps a world while tweens are killed and restarted, and expects the second run of 300 frames to
 * allocate no bytes on this thread. The same churn delegate drives both runs, so the first fills
 * the pools and caches that the second draws on.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    private sealed class Bar { public float Fill; }

    [Fact]
    public void Running_and_restarting_pooled_tweens_allocates_nothing_once_warm()
    {
        var f = new TweenFixture();
        var entities = new Entity[20];
        for (var i = 0; i < entities.Length; i++) entities[i] = f.Entity("e" + i);
        var bar = new Bar();
        Action<int> churn = frame =>
        {
            var e = entities[frame % entities.Length];
            f.Tweens.Kill(e);
            f.Tweens.MoveLocal(e, new Vector2(frame % 3, 1), 0.2f).SetEase(Ease.OutBack);
            // The target is passed as an argument and both lambdas are static, so a call creates
            // no closure; a capturing lambda would show up in the byte count.
            f.Tweens.Value(bar, static o => ((Bar)o).Fill, static (o, v) => ((Bar)o).Fill = v, frame % 2, 0.1f);
            f.Tweens.Sequence()
                .Append(f.Tweens.Scale(e, 1.2f, 0.05f))
                .Append(f.Tweens.Scale(e, 1f, 0.05f))
                .SetLoops(2, LoopType.Yoyo);
        };
        for (var i = 0; i < 10; i++) f.Tweens.Rotate(entities[i], 360, 1f).SetRelative().SetLoops(-1, LoopType.Incremental);
        f.Tweens.ShakeCamera(100f, 0.1f);

        for (var frame = 0; frame < 300; frame++) { churn(frame); f.World.Step(TweenFixture.Dt); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++) { churn(frame); f.World.Step(TweenFixture.Dt); }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that tweens were really running, so that zero bytes does not come from an idle
        // system.
        Assert.True(f.Tweens.ActiveCount > 10);
    }
}
