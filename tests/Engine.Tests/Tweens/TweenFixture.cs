using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Tweens;

/// <summary>A headless world with its tween system, stepped at 60 frames per second.</summary>
internal sealed class TweenFixture
{
    public const float Dt = 1f / 60;
    public readonly World World = new();
    public readonly TweenSystem Tweens;

    public TweenFixture()
    {
        World.Current = World;
        Tweens = World.Tweens();
    }

    public Entity Entity(string name = "e") => World.CreateEntity(name);

    public void Run(int frames, float dt = Dt)
    {
        for (var i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds; returns the number of frames taken.</summary>
    public int RunUntil(Func<bool> done, int limit = 2000, float dt = Dt)
    {
        for (var i = 1; i <= limit; i++)
        {
            World.Step(dt);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met within {limit} frames.");
    }
}
