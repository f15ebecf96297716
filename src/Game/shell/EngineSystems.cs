using YardSiege.Engine;

namespace YardSiege.Game;

/// <summary>The engine services every scene relies on, in their input order (UI sees the pointer before world taps).</summary>
public static class EngineSystems
{
    public static void AddTo(World world)
    {
    }
}
