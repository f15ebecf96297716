/*
 * Collects bones, parts, skins and animations into one RigFile and turns it into JSON.
 * RigBuilder's adding methods return the builder for chaining, except Anim, which hands out an
 * AnimBuilder that writes its keys straight into the animation already stored in the file. Bones
 * and parts must be added before a key names them, because AnimBuilder asks the RigBuilder whether
 * they exist. ToJson belongs at the end, as it tidies the collected data and then serializes it.
 */
using System.Text.Json;
using YardSiege.ArtGen.Core;
using YardSiege.Engine;

namespace YardSiege.ArtGen.Rigs;

/// <summary>Builds a <see cref="RigFile"/> in code. Positions here are design units (100 per world unit, y up).</summary>
public sealed class RigBuilder
{
    public RigFile File { get; } = new();
    private readonly Dictionary<string, AnimBuilder> anims = new(StringComparer.Ordinal);

    public RigBuilder(string name, params string[] atlases)
    {
        File.name = name;
        File.atlases.AddRange(atlases);
    }

    /// <summary>
    /// Design units become world units here: x = 37 is stored as 0.37. Rotation is rounded as well,
    /// while the scales are kept as given.
    /// </summary>
    public RigBuilder Bone(string name, string? parent, float x, float y, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        File.bones.Add(new RigBoneFile { name = name, parent = parent, x = R(x / 100), y = R(y / 100), rotation = R(rotation), scaleX = scaleX, scaleY = scaleY });
        return this;
    }

    /// <summary>
    /// An exact, case-sensitive search of the bones added so far, which is why bones have to come
    /// before their keys.
    /// </summary>
    public bool HasBone(string name) => File.bones.Any(b => b.name == name);
    public bool HasPart(string name) => File.parts.Any(b => b.name == name);

    public RigBuilder Part(string name, string bone, string sprite, int order, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1, bool visible = true)
    {
        File.parts.Add(new RigPartFile { name = name, bone = bone, sprite = sprite, order = order, x = R(x / 100), y = R(y / 100), rotation = R(rotation), scaleX = scaleX, scaleY = scaleY, visible = visible });
        return this;
    }

    public RigBuilder Skin(string name, params (string Part, string Sprite)[] swaps)
    {
        var s = new RigSkinFile { name = name };
        foreach (var (p, sp) in swaps) s.parts.Add(new RigSkinEntryFile { part = p, sprite = sp });
        File.skins.Add(s);
        return this;
    }

    /// <summary>
    /// The animation joins the file before it has any keys, so the order of these calls is the
    /// order in File.animations, and the first call makes element 0.
    /// </summary>
    public AnimBuilder Anim(string name, float duration, bool loop)
    {
        var a = new RigAnimationFile { name = name, duration = R(duration), loop = loop };
        File.animations.Add(a);
        var b = new AnimBuilder(a, this);
        anims[name] = b;
        return b;
    }

    /// <summary>
    /// Adding 0 turns negative zero into plain zero: -0.00001 rounds to -0, and -0 + 0 gives 0, so
    /// no "-0" reaches the JSON.
    /// </summary>
    public static float R(float v) => MathF.Round(v, 4) + 0f;

    public string ToJson()
    {
        foreach (var a in File.animations)
        {
            // Drops bone timelines that have no channel at all. A channel counts once its list
            // exists, even if that list is empty.
            a.bones = a.bones.Where(t => t.rotate != null || t.translate != null || t.scale != null).ToList();
            // The sort is stable, so events at the same time keep the order they were added in.
            // Keys inside the timelines are not sorted and stay in call order.
            a.events = a.events.OrderBy(e => e.time).ToList();
        }
        return JsonSerializer.Serialize(File, AtlasPacker.Json);
    }
}

/// <summary>Keys for one animation. Times in seconds; translations in design units (y up); angles in degrees.</summary>
public sealed class AnimBuilder
{
    private readonly RigAnimationFile anim;
    private readonly RigBuilder rig;

    internal AnimBuilder(RigAnimationFile anim, RigBuilder rig) { this.anim = anim; this.rig = rig; }

    public float Duration => anim.duration;

    /// <summary>
    /// Finds the bone's timeline or adds one, so Rot, Move and Scale on the same bone share a
    /// single entry. An unknown bone throws with the rig and animation named, which stops a
    /// mistyped name while the rig is being built.
    /// </summary>
    private RigBoneTimelineFile BoneLine(string bone)
    {
        if (!rig.HasBone(bone)) throw new InvalidOperationException($"{rig.File.name}/{anim.name}: no bone {bone}");
        var t = anim.bones.FirstOrDefault(b => b.bone == bone);
        if (t == null) { t = new RigBoneTimelineFile { bone = bone }; anim.bones.Add(t); }
        return t;
    }

    private RigPartTimelineFile PartLine(string part)
    {
        if (!rig.HasPart(part)) throw new InvalidOperationException($"{rig.File.name}/{anim.name}: no part {part}");
        var t = anim.parts.FirstOrDefault(b => b.part == part);
        if (t == null) { t = new RigPartTimelineFile { part = part }; anim.parts.Add(t); }
        return t;
    }

    /// <summary>Rotation keys: time, angle pairs; <paramref name="ease"/> for every segment.</summary>
    public AnimBuilder Rot(string bone, string ease, params float[] ta)
    {
        // A second call for the same bone appends to the existing list and does not replace it.
        var list = BoneLine(bone).rotate ??= new();
        // (0, 0, 0.5, 12) gives angle 0 at 0 s and angle 12 at 0.5 s. The count must be even, or
        // ta[i + 1] runs past the end and throws.
        for (var i = 0; i < ta.Length; i += 2) list.Add(new RigKeyFile { time = RigBuilder.R(ta[i]), angle = RigBuilder.R(ta[i + 1]), ease = ease });
        return this;
    }

    /// <summary>Translation keys: time, x, y triples in design units.</summary>
    public AnimBuilder Move(string bone, string ease, params float[] txy)
    {
        var list = BoneLine(bone).translate ??= new();
        // (0.2, 50, -20) becomes a key at 0.2 s with x = 0.5 and y = -0.2. The count must be a
        // multiple of three.
        for (var i = 0; i < txy.Length; i += 3) list.Add(new RigKeyFile { time = RigBuilder.R(txy[i]), x = RigBuilder.R(txy[i + 1] / 100), y = RigBuilder.R(txy[i + 2] / 100), ease = ease });
        return this;
    }

    /// <summary>Scale keys: time, sx, sy triples.</summary>
    public AnimBuilder Scale(string bone, string ease, params float[] txy)
    {
        var list = BoneLine(bone).scale ??= new();
        // Scale factors are ratios, so they are not divided by 100 as the translations are.
        for (var i = 0; i < txy.Length; i += 3) list.Add(new RigKeyFile { time = RigBuilder.R(txy[i]), x = RigBuilder.R(txy[i + 1]), y = RigBuilder.R(txy[i + 2]), ease = ease });
        return this;
    }

    /// <summary>
    /// Visibility and sprite keys take no ease: each sets a state at its time, with nothing between
    /// two keys to blend.
    /// </summary>
    public AnimBuilder Show(string part, float time, bool on)
    {
        (PartLine(part).visible ??= new()).Add(new RigKeyFile { time = RigBuilder.R(time), on = on });
        return this;
    }

    public AnimBuilder Swap(string part, float time, string sprite)
    {
        (PartLine(part).sprite ??= new()).Add(new RigKeyFile { time = RigBuilder.R(time), sprite = sprite });
        return this;
    }

    /// <summary>Colour keys "#RRGGBBAA" at times.</summary>
    public AnimBuilder Tint(string part, string ease, params (float T, string Color)[] keys)
    {
        var list = PartLine(part).color ??= new();
        foreach (var (t, c) in keys) list.Add(new RigKeyFile { time = RigBuilder.R(t), color = c, ease = ease });
        return this;
    }

    public AnimBuilder Event(float time, string name)
    {
        anim.events.Add(new RigEventFile { time = RigBuilder.R(time), name = name });
        return this;
    }
}
