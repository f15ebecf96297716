/*
 * Turns rig JSON into the indexed form that animators play. Load reads the text, Parse
 * deserializes it, and Compile swaps bone, part and sprite names for indices and objects, checking
 * them as it goes; the private constructor then builds the draw order and the name lookups. Order
 * matters: atlases load before sprites are resolved, and bones and parts are indexed before the
 * skins and animations that refer to them. The arrays are handed out uncopied, so a write to one
 * would reach every animator sharing the rig.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>
/// A compiled rig: bones, parts in draw order, skins and animations, with sprites resolved.
/// Shared by every <see cref="RigAnimator"/> that plays it; never changed after loading.
/// </summary>
public sealed class RigData
{
    /// <summary>
    /// The file classes hold public fields, which System.Text.Json skips unless IncludeFields is
    /// set. Member names must match in exact case.
    /// </summary>
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    private readonly Dictionary<string, RigAnimation> animationsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigSkin> skinsByName = new(StringComparer.Ordinal);

    public string Name { get; }
    public RigBone[] Bones { get; }
    public RigPart[] Parts { get; }
    /// <summary>Part indices, back to front.</summary>
    public int[] DrawOrder { get; }
    public RigSkin[] Skins { get; }
    public RigAnimation[] Animations { get; }

    private RigData(string name, RigBone[] bones, RigPart[] parts, RigSkin[] skins, RigAnimation[] animations)
    {
        Name = name; Bones = bones; Parts = parts; Skins = skins; Animations = animations;
        // Part orders 5, 0, 5 give 1, 0, 2: lowest order first, with the index settling ties.
        DrawOrder = Enumerable.Range(0, parts.Length).OrderBy(i => parts[i].Order).ThenBy(i => i).ToArray();
        foreach (var a in animations)
            if (!animationsByName.TryAdd(a.Name, a)) throw new InvalidDataException($"{name}: animation '{a.Name}' appears twice");
        foreach (var s in skins)
            if (!skinsByName.TryAdd(s.Name, s)) throw new InvalidDataException($"{name}: skin '{s.Name}' appears twice");
    }

    public RigAnimation? FindAnimation(string name) => animationsByName.GetValueOrDefault(name);
    public RigSkin? FindSkin(string name) => skinsByName.GetValueOrDefault(name);

    /// <summary>
    /// Compares in exact case and returns -1 for an unknown name, so callers must test the result
    /// before indexing with it.
    /// </summary>
    public int FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b.Index;
        return -1;
    }

    public int FindPart(string name)
    {
        foreach (var p in Parts) if (p.Name == name) return p.Index;
        return -1;
    }

    /// <summary>Loads a rig file through the asset store: its atlases first, then its sprites by name.</summary>
    public static RigData Load(AssetStore assets, string relativePath)
    {
        var file = Parse(assets.LoadText(relativePath), relativePath);
        // Atlas paths are relative to the rig's folder: "rigs/a.json" naming "a.atlas" loads
        // "rigs/a.atlas". The Path methods can yield backslashes on Windows, hence the replacement
        // below.
        var folder = Path.GetDirectoryName(relativePath) ?? "";
        foreach (var atlas in file.atlases)
            assets.LoadAtlas(Path.Combine(folder, atlas).Replace('\\', '/'));
        return Compile(file, assets.Sprite, relativePath);
    }

    /// <summary>
    /// A text holding only the JSON literal null deserializes to null and is reported as empty;
    /// malformed JSON is rethrown with the source path and the parser's exception inside.
    /// </summary>
    public static RigFile Parse(string text, string source)
    {
        try { return JsonSerializer.Deserialize<RigFile>(text, json) ?? throw new InvalidDataException("empty"); }
        catch (JsonException ex) { throw new InvalidDataException($"{source}: not a valid rig ({ex.Message})", ex); }
    }

    /// <summary>Builds the runtime rig. A sprite name that <paramref name="sprites"/> cannot resolve is an error.</summary>
    public static RigData Compile(RigFile file, Func<string, Sprite?> sprites, string source = "rig")
    {
        // An empty name is legal and gives null, a part with no picture until a skin or key
        // supplies one. Only a non-empty name has to resolve.
        Sprite? Resolve(string name, string where)
        {
            if (string.IsNullOrEmpty(name)) return null;
            return sprites(name) ?? throw new InvalidDataException($"{source}: {where} names sprite '{name}', which no atlas holds");
        }

        var bones = new RigBone[file.bones.Count];
        var boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < bones.Length; i++)
        {
            var f = file.bones[i];
            // Stays -1 when no parent is named. A bone's own name is added only after this
            // look-up, so it cannot be its own parent and a parent's index is lower than its
            // child's, which lets EvaluatePose chain the matrices in one pass.
            var parent = -1;
            if (!string.IsNullOrEmpty(f.parent) && !boneIndex.TryGetValue(f.parent, out parent))
                throw new InvalidDataException($"{source}: bone '{f.name}' has parent '{f.parent}' listed after it or missing");
            if (!boneIndex.TryAdd(f.name, i)) throw new InvalidDataException($"{source}: bone '{f.name}' appears twice");
            bones[i] = new RigBone { Name = f.name, Index = i, Parent = parent, X = f.x, Y = f.y, Rotation = f.rotation, ScaleX = f.scaleX, ScaleY = f.scaleY };
        }

        var parts = new RigPart[file.parts.Count];
        var partIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parts.Length; i++)
        {
            var f = file.parts[i];
            if (!boneIndex.TryGetValue(f.bone, out var bone)) throw new InvalidDataException($"{source}: part '{f.name}' sits on unknown bone '{f.bone}'");
            if (!partIndex.TryAdd(f.name, i)) throw new InvalidDataException($"{source}: part '{f.name}' appears twice");
            // Local can be worked out once because timelines key a part's visibility, sprite and
            // colour but not its placement. Scale applies first, then rotation, then the offset
            // from the bone.
            parts[i] = new RigPart
            {
                Name = f.name, Index = i, Bone = bone, Sprite = Resolve(f.sprite, $"part '{f.name}'"),
                X = f.x, Y = f.y, Rotation = f.rotation, ScaleX = f.scaleX, ScaleY = f.scaleY,
                Order = f.order, Color = ParseColor(f.color, source), Visible = f.visible,
                Local = Matrix3x2.CreateScale(f.scaleX, f.scaleY) * Matrix3x2.CreateRotation(f.rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(f.x, f.y),
            };
        }

        var skins = new RigSkin[file.skins.Count];
        for (var i = 0; i < skins.Length; i++)
        {
            var f = file.skins[i];
            // The two arrays run parallel. RigAnimator.SetSkin applies them in order, so the last
            // entry for a repeated part wins, and a null sprite hides the part.
            var idx = new int[f.parts.Count];
            var spr = new Sprite?[f.parts.Count];
            for (var j = 0; j < idx.Length; j++)
            {
                if (!partIndex.TryGetValue(f.parts[j].part, out idx[j]))
                    throw new InvalidDataException($"{source}: skin '{f.name}' swaps unknown part '{f.parts[j].part}'");
                spr[j] = Resolve(f.parts[j].sprite, $"skin '{f.name}'");
            }
            skins[i] = new RigSkin { Name = f.name, Parts = idx, Sprites = spr };
        }

        var animations = new RigAnimation[file.animations.Count];
        for (var i = 0; i < animations.Length; i++)
            animations[i] = CompileAnimation(file.animations[i], boneIndex, partIndex, Resolve, source);

        return new RigData(file.name, bones, parts, skins, animations);
    }

    private static RigAnimation CompileAnimation(RigAnimationFile f, Dictionary<string, int> boneIndex, Dictionary<string, int> partIndex,
        Func<string, string, Sprite?> resolve, string source)
    {
        var where = $"{source}: animation '{f.name}'";
        var timelines = new List<RigTimeline>();
        // Null or empty key lists make no timeline, so each one built here has a first key and
        // RigAnimator.Apply can read Times[0] unchecked. The values per key must match the
        // channels Apply samples: one for rotation, two for position and scale.
        foreach (var bt in f.bones)
        {
            if (!boneIndex.TryGetValue(bt.bone, out var b)) throw new InvalidDataException($"{where} keys unknown bone '{bt.bone}'");
            if (bt.rotate is { Count: > 0 }) timelines.Add(Numeric(RigTimelineKind.Rotate, b, bt.rotate, k => [k.angle]));
            if (bt.translate is { Count: > 0 }) timelines.Add(Numeric(RigTimelineKind.Translate, b, bt.translate, k => [k.x, k.y]));
            if (bt.scale is { Count: > 0 }) timelines.Add(Numeric(RigTimelineKind.Scale, b, bt.scale, k => [k.x, k.y]));
        }
        foreach (var pt in f.parts)
        {
            if (!partIndex.TryGetValue(pt.part, out var p)) throw new InvalidDataException($"{where} keys unknown part '{pt.part}'");
            // A key that leaves out "on" counts as visible; only an explicit false gives 0.
            if (pt.visible is { Count: > 0 })
                timelines.Add(Numeric(RigTimelineKind.Visible, p, pt.visible, k => [k.on == false ? 0f : 1f], stepped: true));
            // A key without a colour means opaque white. The component order matches the channels
            // 0 to 3 that Apply reads.
            if (pt.color is { Count: > 0 })
                timelines.Add(Numeric(RigTimelineKind.Color, p, pt.color, k => { var c = ParseColor(k.color ?? "#FFFFFFFF", where); return [c.R, c.G, c.B, c.A]; }));
            if (pt.sprite is { Count: > 0 })
            {
                // Sprites cannot be blended, so the keys are stepped, the numeric values stay
                // empty and the pictures get their own array parallel to the times.
                var keys = pt.sprite.OrderBy(k => k.time).ToList();
                timelines.Add(new RigTimeline(RigTimelineKind.Sprite, p, keys.Select(k => k.time).ToArray(), Array.Empty<float>(),
                    keys.Select(_ => RigEase.Stepped).ToArray(), keys.Select(k => resolve(k.sprite ?? "", $"{where} part '{pt.part}'")).ToArray()));
            }
        }
        // FireEvents stops at the first time past its range, so times must ascend; the stable sort
        // keeps file order for equal ones. An event exactly at the duration is accepted and fires
        // just before OnComplete.
        var events = f.events.OrderBy(e => e.time).ToList();
        foreach (var e in events)
            if (e.time < 0 || e.time > f.duration) throw new InvalidDataException($"{where}: event '{e.name}' at {e.time} lies outside 0..{f.duration}");
        return new RigAnimation(f.name, f.duration, f.loop, timelines.ToArray(), events.Select(e => e.time).ToArray(), events.Select(e => e.name).ToArray());
    }

    /// <summary>
    /// Flattens keys into parallel arrays: (time 0.5: 3, 4) and (time 0: 1, 2) become times 0, 0.5
    /// and values 1, 2, 3, 4. With stepped set, any ease named by a key is ignored.
    /// </summary>
    private static RigTimeline Numeric(RigTimelineKind kind, int target, List<RigKeyFile> keys, Func<RigKeyFile, float[]> values, bool stepped = false)
    {
        var sorted = keys.OrderBy(k => k.time).ToList();
        return new RigTimeline(kind, target, sorted.Select(k => k.time).ToArray(), sorted.SelectMany(values).ToArray(),
            sorted.Select(k => stepped ? RigEase.Stepped : RigEasing.Parse(k.ease)).ToArray());
    }

    private static Color ParseColor(string hex, string where)
    {
        try { return Color.FromHex(hex); }
        catch (FormatException) { throw new InvalidDataException($"{where}: bad colour '{hex}'"); }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({Bones.Length} bones, {Parts.Length} parts, {Animations.Length} animations)");
}
