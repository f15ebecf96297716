using System.Numerics;
using System.Text.Json;

namespace YardSiege.Engine;

/// <summary>
/// Files under the assets folder: text, textures (size read from the PNG header), sprites from atlas
/// JSON files or whole PNGs, audio clips. Everything is loaded by path relative to the root.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Texture> textures = new();
    private readonly Dictionary<string, Sprite> sprites = new();
    private readonly Dictionary<string, AudioClip> clips = new();
    private readonly Dictionary<string, Task<AtlasFile>> atlasesAhead = new();
    // Rigs and templates ask for the atlases the start already loaded: a file's sprites never replace earlier
    // names, so reading it again could add nothing.
    private readonly HashSet<string> atlasesLoaded = new(StringComparer.Ordinal);
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    public string Root { get; }

    public AssetStore(string root) { Root = root; }

    public string FullPath(string relative) => Path.Combine(Root, relative.Replace('\\', '/'));
    public bool Exists(string relative) => File.Exists(FullPath(relative));
    public string LoadText(string relative) => File.ReadAllText(FullPath(relative));

    public Texture Texture(string relative)
    {
        if (textures.TryGetValue(relative, out var t)) return t;
        var (w, h) = PngSize(FullPath(relative));
        t = new Texture(FullPath(relative), w, h);
        textures[relative] = t;
        return t;
    }

    public IEnumerable<Texture> LoadedTextures => textures.Values;

    /// <summary>Loads every "*.atlas.json" under the folder; later files do not replace earlier names.</summary>
    public int LoadAtlases(string folder)
    {
        var dir = FullPath(folder);
        if (!Directory.Exists(dir)) return 0;
        var n = 0;
        foreach (var file in Directory.GetFiles(dir, "*.atlas.json", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            n += LoadAtlas(rel);
        }
        return n;
    }

    /// <summary>
    /// Starts reading every atlas file under the folder on a worker thread; the <see cref="LoadAtlas"/> calls
    /// that follow take those parses instead of reading on the caller's thread. Errors surface in LoadAtlas.
    /// </summary>
    public void ReadAtlasesAhead(string folder)
    {
        var dir = FullPath(folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.GetFiles(dir, "*.atlas.json", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            if (!atlasesAhead.ContainsKey(rel)) atlasesAhead[rel] = Task.Run(() => ParseAtlas(rel));
        }
    }

    public int LoadAtlas(string relative)
    {
        if (atlasesLoaded.Contains(relative)) return 0;
        var atlas = atlasesAhead.Remove(relative, out var ahead) ? ahead.GetAwaiter().GetResult() : ParseAtlas(relative);
        var texRel = Path.Combine(Path.GetDirectoryName(relative) ?? "", atlas.texture).Replace('\\', '/');
        var tex = Texture(texRel);
        var n = 0;
        foreach (var s in atlas.sprites)
        {
            if (sprites.ContainsKey(s.name)) continue;
            if (s.x < 0 || s.y < 0 || s.w <= 0 || s.h <= 0 || s.x + s.w > tex.Width || s.y + s.h > tex.Height)
                throw new InvalidDataException($"{relative}: sprite '{s.name}' lies outside its texture");
            var sp = new Sprite(s.name, tex, s.x, s.y, s.w, s.h) { Pivot = new(s.pivotX, s.pivotY), PixelsPerUnit = s.ppu };
            if (s.border is { Length: 4 } b) sp.Border = new Vector4(b[0], b[1], b[2], b[3]);
            sprites[s.name] = sp;
            n++;
        }
        atlasesLoaded.Add(relative);
        return n;
    }

    /// <summary>A sprite by atlas name, else a whole PNG "art/&lt;name&gt;.png"; null when neither exists.</summary>
    public Sprite? Sprite(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        var rel = name.EndsWith(".png", StringComparison.Ordinal) ? name : $"art/{name}.png";
        if (!Exists(rel)) return null;
        var t = Texture(rel);
        s = new Sprite(name, t, 0, 0, t.Width, t.Height);
        sprites[name] = s;
        return s;
    }

    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;
    public IEnumerable<string> SpriteNames => sprites.Keys;

    public AudioClip? Clip(string relative)
    {
        if (clips.TryGetValue(relative, out var c)) return c;
        var full = FullPath(relative);
        if (!File.Exists(full)) return null;
        c = new AudioClip(Path.GetFileNameWithoutExtension(relative), full, WavLength(full));
        clips[relative] = c;
        return c;
    }

    /// <summary>Width and height from a PNG's IHDR chunk.</summary>
    public static (int W, int H) PngSize(string path)
    {
        var head = new byte[24];
        using (var f = File.OpenRead(path))
            if (f.Read(head) != 24) throw new InvalidDataException($"{path}: too short for a PNG");
        if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
            throw new InvalidDataException($"{path}: not a PNG");
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    /// <summary>Length in seconds of a PCM WAV file (0 when the header cannot be read).</summary>
    public static float WavLength(string path)
    {
        try
        {
            using var r = new BinaryReader(File.OpenRead(path));
            if (new string(r.ReadChars(4)) != "RIFF") return 0;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return 0;
            int byteRate = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                var id = new string(r.ReadChars(4));
                var size = r.ReadInt32();
                if (id == "fmt ") { r.ReadInt16(); r.ReadInt16(); r.ReadInt32(); byteRate = r.ReadInt32(); r.BaseStream.Seek(size - 12, SeekOrigin.Current); }
                else if (id == "data") return byteRate > 0 ? (float)size / byteRate : 0;
                else r.BaseStream.Seek(size, SeekOrigin.Current);
            }
        }
        catch (IOException) { }
        return 0;
    }

    private AtlasFile ParseAtlas(string relative)
    {
        try { return JsonSerializer.Deserialize<AtlasFile>(LoadText(relative), json) ?? throw new InvalidDataException("empty"); }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            throw new InvalidDataException($"{relative}: not a valid atlas ({ex.Message})", ex);
        }
    }
}
