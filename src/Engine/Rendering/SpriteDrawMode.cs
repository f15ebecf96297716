namespace YardSiege.Engine;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode : byte
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>The sprite repeats over <see cref="SpriteRenderer.Size"/>; the last row and column are cut.</summary>
    Tiled,
    /// <summary>Nine-slice stretch to <see cref="SpriteRenderer.Size"/> using the sprite's borders.</summary>
    Sliced,
    /// <summary>
    /// The whole sprite stretched to <see cref="SpriteRenderer.Size"/> as one quad: for small pieces drawn by
    /// the hundred (health bars), where one item beats nine and the corners are too small to see stretch.
    /// </summary>
    Stretched,
}
