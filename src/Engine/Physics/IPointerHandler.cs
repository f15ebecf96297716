namespace YardSiege.Engine;

/// <summary>
/// Taps on a collider: a component implementing this, on an entity with a collider, hears presses that land
/// on that collider (and not on a UI control). Read positions from <see cref="World.Pointer"/>.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down on this entity's collider, the topmost one under it.</summary>
    void OnPointerDown();
    /// <summary>The pointer that went down here was released, wherever it is now.</summary>
    void OnPointerUp();
    /// <summary>Released over the same collider it went down on (after <see cref="OnPointerUp"/>).</summary>
    void OnPointerClick();
}
