using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A trigger collider. While enabled it is registered with the world's <see cref="PhysicsSystem"/>, which
/// begins and ends contacts between physics steps; a collider that is disabled, deactivated or destroyed
/// ends its contacts at once. The tag compared by game code is the entity's tag.
/// Only <see cref="BoxCollider"/> and <see cref="CircleCollider"/> derive from this; game code that needs
/// its own collider derives from one of those and uses <see cref="OnColliderEnabled"/> /
/// <see cref="OnColliderDisabled"/>, because registration must not depend on a base call.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the entity's local space (scaled and rotated with it).</summary>
    public Vector2 Offset;
    /// <summary>Slot in the physics system's registry while registered, else −1.</summary>
    internal int physicsId = -1;
    internal PhysicsSystem? physics;
    // The contact filter's group for the tag last seen (see ContactFilter.GroupOf).
    internal string? filterTag;
    internal int filterVersion = -1;
    internal int filterGroup;

    private protected Collider() { }

    public string Tag => Entity.Tag;
    public bool CompareTag(string tag) => Entity.Tag == tag;

    /// <summary>Registered with a physics system, so it takes part in contacts and taps.</summary>
    public bool IsRegistered => physics != null;

    /// <summary>World position of the shape's centre.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Offset, Transform.WorldMatrix);

    /// <summary>World-space bounds: min x, min y, max x, max y.</summary>
    public Vector4 Bounds()
    {
        var s = WorldShape();
        var min = s.Min;
        var max = s.Max;
        return new(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Whether the world point lies inside (edges included).</summary>
    public bool Contains(Vector2 worldPoint) => WorldShape().Contains(worldPoint);

    /// <summary>Whether this collider and <paramref name="other"/> are in a contact that has begun and not ended.</summary>
    public bool IsTouching(Collider other) => physics != null && physics.AreTouching(this, other);

    /// <summary>The shape in world space, from the entity's current transform.</summary>
    internal abstract ColliderShape WorldShape();

    protected sealed override void OnEnabled()
    {
        World.GetSystem<PhysicsSystem>()?.Register(this);
        OnColliderEnabled();
    }

    protected sealed override void OnDisabled()
    {
        physics?.Unregister(this);
        OnColliderDisabled();
    }

    /// <summary>After the collider has been registered (each time it is enabled).</summary>
    protected virtual void OnColliderEnabled() { }
    /// <summary>After the collider's contacts have ended (each time it is disabled, deactivated or destroyed).</summary>
    protected virtual void OnColliderDisabled() { }
}
