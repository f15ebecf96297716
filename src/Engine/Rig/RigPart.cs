using System.Numerics;

namespace YardSiege.Engine;

/// <summary>A drawn piece: a sprite placed on a bone, with its set-up look.</summary>
public sealed class RigPart
{
    public string Name = "";
    public int Index;
    public int Bone;
    public Sprite? Sprite;
    public float X, Y, Rotation, ScaleX = 1, ScaleY = 1;
    public int Order;
    public Color Color = Color.White;
    public bool Visible = true;
    /// <summary>The part's placement on its bone.</summary>
    public Matrix3x2 Local;
}
