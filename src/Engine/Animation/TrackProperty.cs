namespace YardSiege.Engine;

/// <summary>What a clip track drives on its entity.</summary>
public enum TrackProperty : byte
{
    LocalPosition,
    LocalScale,
    /// <summary>Local z-rotation in degrees.</summary>
    LocalRotation,
    /// <summary>The whole colour of the entity's first <see cref="IColorTarget"/>.</summary>
    Color,
    /// <summary>Only the alpha of that colour.</summary>
    Alpha,
}
