using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A trigger collider. Contacts begin and end between physics steps; a collider that is disabled,
/// deactivated or destroyed ends its contacts at once. The tag compared by game code is the entity's tag.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset;
    internal int physicsId = -1;

    public string Tag => Entity.Tag;
    public bool CompareTag(string tag) => Entity.Tag == tag;

    /// <summary>World-space bounds: min x, min y, max x, max y.</summary>
    public abstract Vector4 Bounds();
    /// <summary>Whether the world point lies inside.</summary>
    public abstract bool Contains(Vector2 worldPoint);
}
