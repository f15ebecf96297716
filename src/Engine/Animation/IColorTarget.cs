namespace YardSiege.Engine;

/// <summary>Something with a tint: renderers implement it so tweens and state-machine clips can drive their colour.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
