using YardSiege.Engine;

namespace YardSiege.Game.Shell.Layout;

/// <summary>The side margins of a background, for screens wider than the art.</summary>
public sealed class BgMargin : Component
{
    public Entity? left;
    public Entity? right;
}
