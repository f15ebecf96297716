namespace YardSiege.Engine;

/// <summary>How a tween follows the life of the entity it is linked to.</summary>
public enum TweenLink : byte
{
    /// <summary>Killed (without completing) when the entity is destroyed. The default for tweens of an entity.</summary>
    KillOnDestroy,
    /// <summary>Killed as soon as the entity is inactive in the hierarchy, or destroyed.</summary>
    KillOnInactive,
    /// <summary>Holds still while the entity is inactive; killed when it is destroyed.</summary>
    PauseOnInactive,
}
