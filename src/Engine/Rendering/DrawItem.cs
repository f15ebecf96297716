using System.Numerics;

namespace YardSiege.Engine;

public enum DrawKind : byte { Sprite, Text }

[Flags]
public enum TextAlign : byte
{
    Left = 0, Center = 1, Right = 2,
    Top = 0, Middle = 4, Bottom = 8,
    MiddleCenter = Center | Middle,
}

/// <summary>
/// One thing for the host to draw, in reference-canvas pixels (1080 × 1920, y down).
/// Sprites: the texture region is drawn with its pivot at <see cref="Position"/>, stretched to
/// <see cref="Size"/>, rotated clockwise by <see cref="Rotation"/> radians.
/// Text: laid out inside the box of <see cref="Size"/> whose top-left is <see cref="Position"/>.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public int Layer;
    public int Order;
    internal int sequence;

    public Texture? Texture;
    public int SrcX, SrcY, SrcW, SrcH;
    public Vector2 Position;
    public Vector2 Size;
    /// <summary>Pivot within the destination, (0,0) top-left .. (1,1) bottom-right.</summary>
    public Vector2 Pivot;
    public float Rotation;
    public bool FlipX, FlipY;
    public Color Color;
    /// <summary>Alpha 0: no outline. Otherwise a silhouette ring of this colour, <see cref="OutlineWidth"/> px wide.</summary>
    public Color Outline;
    public float OutlineWidth;

    public string? Text;
    public int Font;
    public float FontSize;
    public TextAlign Align;
    public bool Rich;
    public bool Wrap;

    /// <summary>Clip rectangle in canvas pixels when <see cref="Clipped"/>.</summary>
    public bool Clipped;
    public Vector4 Clip;
}
