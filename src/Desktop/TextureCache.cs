using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using Texture = YardSiege.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace YardSiege.Desktop;

/// <summary>
/// GPU copies of the engine's textures plus white silhouettes for outlines. A texture first asked for starts
/// decoding on a worker thread (all of a frame's new textures decode in parallel) and is uploaded on the main
/// thread on the first draw after it is ready; until then it draws nothing, so a large atlas never holds up a
/// frame. Frames wait for their textures instead until one has been drawn complete (the window shows nothing
/// before that anyway), and always with <c>waitForImages</c> (screenshots), so pictures are exact.
/// Pages are decoded at the size the window draws them: at half the canvas or less, at half their size; a
/// window that grows past that decodes them again at full size and draws the smaller copy until then.
/// Pictures the game will draw soon (<see cref="DrawSoon"/>) start decoding at once and are uploaded at the start of
/// the first frame after they are ready.
/// </summary>
internal sealed class TextureCache
{
    private readonly GraphicsDevice device;
    private readonly Logger log;
    private readonly bool waitForImages;
    private bool shownComplete;
    private int wantedShrink = 1;
    private readonly Dictionary<Texture, (Task<DecodedImage> Image, int Shrink)> decoding = new();
    private readonly Dictionary<Texture, (Task<DecodedImage> Image, int Shrink)> ahead = new();
    private readonly List<Texture> aheadDone = new();
    private readonly HashSet<string> failed = new();
    private readonly List<HostTexture> retired = new();
    private readonly SemaphoreSlim decodeSlots = new(2);

    public HostTexture White { get; }
    /// <summary>Textures asked for whose pictures are still decoding.</summary>
    public int Pending => decoding.Count;

    public TextureCache(GraphicsDevice device, Logger log, bool waitForImages)
    {
        this.device = device;
        this.log = log;
        this.waitForImages = waitForImages;
        var white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        White = new HostTexture(white, 1);
    }

    /// <summary>
    /// Starts a frame drawn at <paramref name="screenPerCanvasPixel"/> (the letterbox's scale): copies replaced
    /// during the last frame are freed now that no batch holds them.
    /// </summary>
    public void BeginFrame(float screenPerCanvasPixel)
    {
        DrawAt(screenPerCanvasPixel);
        foreach (var t in retired) t.Dispose();
        retired.Clear();
        UploadAhead();
    }

    /// <summary>The size pages are decoded at from now on, from the letterbox's scale.</summary>
    public void DrawAt(float screenPerCanvasPixel) => wantedShrink = screenPerCanvasPixel <= 0.5f ? 2 : 1;

    /// <summary>Decodes a picture the game will draw soon, and uploads it when ready, before any frame asks for it.</summary>
    public void DrawSoon(Texture t)
    {
        if (t.Native == null && !failed.Contains(t.Path) && !decoding.ContainsKey(t) && !ahead.ContainsKey(t)) ahead[t] = StartDecode(t);
    }

    private void UploadAhead()
    {
        foreach (var (t, job) in ahead)
            if (job.Image.IsCompleted) aheadDone.Add(t);
        foreach (var t in aheadDone)
        {
            Upload(t, ahead[t], t.Native as HostTexture);
            ahead.Remove(t);
        }
        aheadDone.Clear();
    }

    /// <summary>Ends a frame: once one has drawn every texture it asked for, later frames stop waiting for theirs.</summary>
    public void EndFrame()
    {
        if (decoding.Count == 0) shownComplete = true;
    }

    private (Task<DecodedImage>, int) StartDecode(Texture t)
    {
        var path = t.Path;
        var shrink = wantedShrink;
        return (Task.Run(async () =>
        {
            // A few at a time: each decoded page is up to 16 MB until it is uploaded, and a battle asks for many at once.
            await decodeSlots.WaitAsync().ConfigureAwait(false);
            try { return DecodedImage.Read(path, shrink); }
            finally { decodeSlots.Release(); }
        }), shrink);
    }

    public HostTexture? Get(Texture t)
    {
        var have = t.Native as HostTexture;
        if (have != null && (have.Shrink <= wantedShrink || failed.Contains(t.Path))) return have;
        if (have == null && failed.Contains(t.Path)) return null;
        if (!decoding.TryGetValue(t, out var job)) decoding[t] = job = ahead.Remove(t, out var early) ? early : StartDecode(t);
        if (!job.Image.IsCompleted && !(waitForImages || (!shownComplete && have == null))) return have;
        decoding.Remove(t);
        return Upload(t, job, have);
    }

    private HostTexture? Upload(Texture t, (Task<DecodedImage> Image, int Shrink) job, HostTexture? have)
    {
        try
        {
            var image = job.Image.GetAwaiter().GetResult();
            var tex = new Texture2D(device, image.Width, image.Height);
            tex.SetData(image.Pixels);
            var host = new HostTexture(tex, job.Shrink, image.Opaque);
            if (have != null) retired.Add(have);
            t.Native = host;
            return host;
        }
        catch (Exception ex)
        {
            failed.Add(t.Path);
            log.Error($"Cannot load image {t.Path}: {ex.Message}");
            return have;
        }
    }

    public Texture2D? Silhouette(Texture t)
    {
        var host = Get(t);
        if (host == null) return null;
        if (host.Silhouette != null) return host.Silhouette;
        var tex = host.Gpu;
        var data = new XnaColor[tex.Width * tex.Height];
        tex.GetData(data);
        for (var i = 0; i < data.Length; i++) data[i] = new XnaColor((byte)255, (byte)255, (byte)255, data[i].A);
        var s = new Texture2D(device, tex.Width, tex.Height);
        s.SetData(data);
        host.Silhouette = s;
        return s;
    }
}
