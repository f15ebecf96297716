namespace YardSiege.Engine;

/// <summary>A bone's set-up pose, local to its parent (world units, degrees counter-clockwise).</summary>
public sealed class RigBone
{
    public string Name = "";
    public int Index;
    /// <summary>−1 for a root; always lower than <see cref="Index"/>.</summary>
    public int Parent = -1;
    public float X, Y, Rotation, ScaleX = 1, ScaleY = 1;
}
