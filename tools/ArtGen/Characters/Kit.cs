using YardSiege.ArtGen.Core;
using YardSiege.ArtGen.Rigs;
using YardSiege.Engine;

namespace YardSiege.ArtGen.Characters;

/// <summary>One character being built: its sprite book (one atlas), its rig, and the parts it draws.</summary>
public sealed class Kit
{
    public const float CharacterPpu = 256f;

    public string Name { get; }
    public SpriteBook Book { get; }
    public RigBuilder Rig { get; }
    public float Ppu { get; }
    public List<string> Parts { get; } = new();

    public Kit(string name, float ppu = CharacterPpu)
    {
        Name = name; Ppu = ppu;
        Book = new SpriteBook(name);
        Rig = new RigBuilder(name, name + ".atlas.json");
    }

    public string S(string sprite) => $"{Name}/{sprite}";

    /// <summary>Draws a part's sprite and hangs it on a bone (offset in design units, y up).</summary>
    public Kit Part(string part, string bone, int order, Action<Ink> draw, float x = 0, float y = 0, float rotation = 0, bool visible = true, float line = 3.2f)
    {
        if (!Book.Has(S(part))) Book.Part(S(part), Ppu, draw, line);
        Rig.Part(part, bone, S(part), order, x, y, rotation, 1, 1, visible);
        Parts.Add(part);
        return this;
    }

    /// <summary>A part that shows nothing until a skin or key gives it a sprite.</summary>
    public Kit EmptyPart(string part, string bone, int order, float x = 0, float y = 0)
    {
        Rig.Part(part, bone, "", order, x, y);
        Parts.Add(part);
        return this;
    }

    /// <summary>An extra sprite for skins and sprite keys; returns its full name.</summary>
    public string Sprite(string sprite, Action<Ink> draw, float line = 3.2f)
    {
        var n = S(sprite);
        if (!Book.Has(n)) Book.Part(n, Ppu, draw, line);
        return n;
    }

    public RigBoneFile Bone(string name) => Rig.File.bones.First(b => b.name == name);

    /// <summary>Points a one-segment arm (hanging length <paramref name="len"/>) from its shoulder toward a target in chest space.</summary>
    public void ArmTo(string arm, string hand, float tx, float ty, float len = Skeleton.ArmLen, float maxStretch = 1.15f)
    {
        var b = Bone(arm);
        var dx = tx - b.x * 100; var dy = ty - b.y * 100;
        var dist = MathF.Sqrt(dx * dx + dy * dy);
        var s = Math.Clamp(dist / len, 0.45f, maxStretch);
        // (len·sinθ, −len·cosθ) is the hand offset of an arm turned by θ.
        var theta = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
        b.rotation = RigBuilder.R(theta);
        b.scaleY = RigBuilder.R(s);
        var h = Bone(hand);
        h.scaleY = RigBuilder.R(1f / s);
    }
}
