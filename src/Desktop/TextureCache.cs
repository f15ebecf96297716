using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using Texture = YardSiege.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace YardSiege.Desktop;

/// <summary>GPU copies of the engine's textures, loaded on first draw, plus white silhouettes for outlines.</summary>
internal sealed class TextureCache
{
    private readonly GraphicsDevice device;
    private readonly Logger log;
    private readonly Dictionary<Texture, Texture2D> silhouettes = new();
    private readonly HashSet<string> failed = new();

    public Texture2D White { get; }

    public TextureCache(GraphicsDevice device, Logger log)
    {
        this.device = device;
        this.log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
    }

    public Texture2D? Get(Texture t)
    {
        if (t.Native is Texture2D tex) return tex;
        if (failed.Contains(t.Path)) return null;
        try
        {
            tex = Texture2D.FromFile(device, t.Path);
            t.Native = tex;
            return tex;
        }
        catch (Exception ex)
        {
            failed.Add(t.Path);
            log.Error($"Cannot load image {t.Path}: {ex.Message}");
            return null;
        }
    }

    public Texture2D? Silhouette(Texture t)
    {
        if (silhouettes.TryGetValue(t, out var s)) return s;
        var tex = Get(t);
        if (tex == null) return null;
        var data = new XnaColor[tex.Width * tex.Height];
        tex.GetData(data);
        for (var i = 0; i < data.Length; i++) data[i] = new XnaColor((byte)255, (byte)255, (byte)255, data[i].A);
        s = new Texture2D(device, tex.Width, tex.Height);
        s.SetData(data);
        silhouettes[t] = s;
        return s;
    }
}
