using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using Texture = YardSiege.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace YardSiege.Desktop;

/// <summary>
/// GPU copies of the engine's textures plus white silhouettes for outlines. A texture first asked for starts
/// decoding on a worker thread (all of a frame's new textures decode in parallel) and is uploaded on the main
/// thread on the first draw after it is ready; until then it draws nothing, so a large atlas never holds up a
/// frame. With <c>waitForImages</c> (screenshots) a draw waits for its textures instead, so pictures are exact.
/// </summary>
internal sealed class TextureCache
{
    private readonly GraphicsDevice device;
    private readonly Logger log;
    private readonly bool waitForImages;
    private readonly Dictionary<Texture, Texture2D> silhouettes = new();
    private readonly Dictionary<Texture, Task<DecodedImage>> decoding = new();
    private readonly HashSet<string> failed = new();
    private readonly SemaphoreSlim decodeSlots = new(2);

    public Texture2D White { get; }
    /// <summary>Textures asked for whose pictures are still decoding.</summary>
    public int Pending => decoding.Count;

    public TextureCache(GraphicsDevice device, Logger log, bool waitForImages)
    {
        this.device = device;
        this.log = log;
        this.waitForImages = waitForImages;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
    }

    public Texture2D? Get(Texture t)
    {
        if (t.Native is Texture2D tex) return tex;
        if (failed.Contains(t.Path)) return null;
        if (!decoding.TryGetValue(t, out var task))
        {
            var path = t.Path;
            task = Task.Run(async () =>
            {
                // A few at a time: each decoded page is up to 16 MB until it is uploaded, and a battle asks for many at once.
                await decodeSlots.WaitAsync().ConfigureAwait(false);
                try { return DecodedImage.Read(path); }
                finally { decodeSlots.Release(); }
            });
            decoding[t] = task;
        }
        if (!task.IsCompleted && !waitForImages) return null;
        decoding.Remove(t);
        try
        {
            var image = task.GetAwaiter().GetResult();
            tex = new Texture2D(device, image.Width, image.Height);
            tex.SetData(image.Pixels);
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
