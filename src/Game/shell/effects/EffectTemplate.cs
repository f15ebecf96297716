using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>An effect template: its name (its sub-pool is named after it) and how to build one instance.</summary>
public sealed class EffectTemplate
{
    public string Name { get; }
    public Func<World, Pool?, Entity> Build { get; }

    /// <param name="build">Builds an inactive instance; the pool is passed for effects that return by themselves.</param>
    public EffectTemplate(string name, Func<World, Pool?, Entity> build)
    {
        Name = name;
        Build = build;
    }
}
