namespace YardSiege.Engine;

/// <summary>Sprite swaps of one skin: the listed parts show these sprites (null hides the part).</summary>
public sealed class RigSkin
{
    public string Name = "";
    public int[] Parts = Array.Empty<int>();
    public Sprite?[] Sprites = Array.Empty<Sprite?>();
}
