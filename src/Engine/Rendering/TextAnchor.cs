using System.Numerics;

namespace YardSiege.Engine;

/// <summary>Where an alignment puts the anchor point inside a text box: (0,0) top-left .. (1,1) bottom-right.</summary>
public static class TextAnchor
{
    public static Vector2 Of(TextAlign align) => new(
        (align & TextAlign.Right) != 0 ? 1f : (align & TextAlign.Center) != 0 ? 0.5f : 0f,
        (align & TextAlign.Bottom) != 0 ? 1f : (align & TextAlign.Middle) != 0 ? 0.5f : 0f);
}
